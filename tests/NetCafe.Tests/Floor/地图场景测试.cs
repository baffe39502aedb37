using System.Numerics;
using NetCafe.Hosting;
using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Floor;

/// <summary>The shop floor as the player uses it: renting areas, zooming and dragging, customers coming in, trash.</summary>
[Collection("Engine")]
public sealed class 地图场景测试 : 开店测试
{
    private SceneObject 解锁按钮(int k) => S.地块(k).Find("未解锁/解锁按钮")!;

    private static bool 十字路口(int i, int j) => i is 2 or 3 || j is 2 or 3;

    [Fact]
    public void 正好500块租下第二块地_钱归零_下一块地报价2000租金500_过道能走了()
    {
        P.钱 = 500;
        S.点(解锁按钮(3));

        Assert.Equal(0, P.钱);
        Assert.Equal("0", S.Host.Text(金钱));
        SceneObject 第二块 = S.地块(3);
        Assert.Equal("已解锁地图", 第二块.Name);
        Assert.False(显示着(第二块.Find("未解锁")!));
        Assert.Equal(Enumerable.Repeat("素材/空地", 4), Enumerable.Range(1, 4).Select(n => 图片(S.槽位(3, n))));

        SceneObject 第三块 = S.地块(4);
        Assert.True(显示着(第三块.Find("未解锁")!));
        Assert.Equal("装修费2000", 文字(第三块.Find("未解锁/解锁价格")!));
        Assert.Equal("租金500", 文字(第三块.Find("未解锁/每月租金")!));

        for (int i = 0; i < 6; i++)
        {
            for (int j = 0; j < 6; j++)
                Assert.Equal(十字路口(i, j), P.店铺地图[6 + i, j].可移动);
        }
    }

    [Fact]
    public void 差一块钱点租下什么都不发生_只提示钱不够()
    {
        P.钱 = 499;
        S.点(解锁按钮(3));

        Assert.Equal(499, P.钱);
        Assert.True(显示着(S.地块(3).Find("未解锁")!));
        Assert.False(P.地图区域[1].已解锁);
        Assert.False(P.店铺地图[8, 2].可移动);
        Assert.True(S.Host.IsShown("游戏/提示消息"));
        Assert.Equal("钱不够", S.Host.Text("游戏/提示消息/Text"));
    }

    [Fact]
    public void 九块地按顺序一块块租下_租完最后一块就不再有报价()
    {
        int[] 顺序 = [3, 4, 7, 8, 5, 2, 1, 0];
        P.钱 = 10_000_000;
        long 花费 = 0;
        foreach (int k in 顺序)
        {
            Assert.Equal(1, Enumerable.Range(0, 9).Count(i => 显示着(S.地块(i).Find("未解锁")!)));
            Assert.True(显示着(S.地块(k).Find("未解锁")!));
            // The view may have to move so that the offer is on the screen, as a player would drag it.
            S.Host.Click(缩小);
            S.Host.Click(缩小);
            花费 += P.地图区域[P.解锁区域].解锁价格;
            S.点(解锁按钮(k));
        }

        Assert.Equal(9, P.解锁区域);
        Assert.Equal(10_000_000 - 花费, P.钱);
        Assert.All(Enumerable.Range(0, 9), i => Assert.False(显示着(S.地块(i).Find("未解锁")!)));
        Assert.All(P.店铺地图.Cast<地图格子>(), c => Assert.Equal(十字路口(c.x % 6, c.y % 6) || (c.x, c.y) is (0, 4) or (1, 4), c.可移动));
    }

    [Theory]
    [InlineData(2, new[] { "缩小" }, 1, 1.6f, 650, 600)]
    [InlineData(2, new[] { "缩小", "缩小" }, 0, 0.8f, 0, 0)]
    [InlineData(2, new[] { "缩小", "缩小", "缩小" }, 0, 0.8f, 0, 0)]
    [InlineData(2, new[] { "放大" }, 2, 2.4f, 1000, 900)]
    [InlineData(0, new[] { "放大" }, 1, 1.6f, 650, 600)]
    public void 放大缩小在三档之间_到头停住_每次都回到默认视角(int 起始, string[] 点击, int 档, float 比例, int x, int y)
    {
        Prefs.SetInt(偏好键.大小, 起始);
        S.离开游戏();
        S.开始();
        // Moved away from the default, so that a click at the end of the range visibly resets it.
        S.Host.DragFrom(new Vector2(540, 1080), new Vector2(700, 1000));

        foreach (string 按钮 in 点击)
            S.Host.Click("游戏/场景/" + 按钮);

        Assert.Equal(档, Prefs.GetInt(偏好键.大小));
        foreach (string 路径 in new[] { 地图, 角色容器 })
        {
            RectTransform t = S.Host.Find(路径).Transform;
            Assert.Equal(new Vector2(比例), t.LocalScale);
            Assert.Equal(new Vector2(x, y), t.AnchoredPosition);
        }
    }

    [Theory]
    [InlineData(0, 3000, 3000, 0, 0)]
    [InlineData(1, 20, 0, 600, 600)]
    [InlineData(1, -3000, -3000, -650, -650)]
    [InlineData(1, 3000, 3000, 600, 650)]
    [InlineData(1, -300, -100, 390, 540)]
    [InlineData(2, 3000, 3000, 1000, 900)]
    [InlineData(2, -3000, -3000, -1000, -900)]
    public void 拖动地图不出范围_角色层跟着一起动(int 档, float dx, float dy, float x, float y)
    {
        Prefs.SetInt(偏好键.大小, 档);
        S.离开游戏();
        S.开始();
        var 起点 = new Vector2(540, 1080);

        S.Host.DragFrom(起点, 起点 + new Vector2(dx, dy));

        Vector2 位置 = 游戏会话.位置(S.Host.Find(地图));
        Assert.InRange(位置.X, x - 40, x + 40);
        Assert.InRange(位置.Y, y - 40, y + 40);
        Assert.Equal(位置, 游戏会话.位置(S.Host.Find(角色容器)));
    }

    // Zoomed in (the default, or one step out), the floor reaches under the window's side bars; a click there once rented the next area.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void 放大时在窗口两边的黑边里点_拖_滚轮都碰不到地图(int 缩小次数)
    {
        for (int i = 0; i < 缩小次数; i++)
            S.Host.Click(缩小);
        // Renting the second area puts the next offer to its right, where the bar covers it.
        S.点(解锁按钮(3));
        P.钱 = 100_000;
        Vector2 视角 = 位置(S.Host.Find(地图));
        int 已解锁 = P.解锁区域;

        // 55 pixels into the bar of an 800 × 900 window are 132 units.
        foreach (float x in new[] { -132f, -5f, Screen.Width + 5f, Screen.Width + 132f })
        {
            for (float y = 0; y <= Screen.Height; y += 15)
            {
                var 黑边 = new Vector2(x, y);
                Assert.Null(S.Host.ClickAt(黑边));
                S.Host.Engine.Pointer.Scroll(黑边, 1f);
            }
            S.Host.DragFrom(new Vector2(x, 1080), new Vector2(540, 1080));
        }

        Assert.Equal((100_000L, 已解锁), (P.钱, P.解锁区域));
        Assert.Equal(视角, 位置(S.Host.Find(地图)));
    }

    [Theory]
    [InlineData(2600, 5)]
    [InlineData(2599, 5)]
    [InlineData(500, 1)]
    [InlineData(499, 0)]
    public void 每小时按人气放客人进门_间隔均匀_第一位整点就到(int 人气, int 人数)
    {
        人气调到(0, 人气);
        (P.时, P.分) = (0, 59);
        S.直到(() => P.时 == 1);
        // Customers walk off and leave again within the hour, so arrivals are told by the customers first seen
        // (a figure that left comes back as the next customer: another life of the same object).
        var 见过 = new HashSet<(SceneObject, int)>(S.顾客们().Select(c => (c, c.Incarnation)));
        var 到达帧 = new List<int>();
        var 进门处 = new List<Vector2>();
        int 帧 = 0;
        while (P.时 == 1)
        {
            S.Host.Frames(1);
            帧++;
            foreach (SceneObject c in S.顾客们())
            {
                if (!见过.Add((c, c.Incarnation)))
                    continue;
                到达帧.Add(帧);
                进门处.Add(位置(c));
            }
        }

        Assert.Equal(人数, 到达帧.Count);
        Assert.True(到达帧.Count == 0 || 到达帧[0] <= 2, "the first customer of the hour comes at once");
        if (人数 > 1)
        {
            // 60 scaled seconds shared by the hour's arrivals, at 60 frames a second.
            int 间隔 = 60 * 60 / 人数;
            for (int i = 1; i < 人数; i++)
                Assert.InRange(到达帧[i] - 到达帧[i - 1], 间隔 - 3, 间隔 + 3);
        }
        // Placed at the entrance; by the time the frame is over it may have taken its first step.
        Assert.All(进门处, p => Assert.InRange(Vector2.Distance(new Vector2(150, 10), p), 0f, 顾客参数.速度 / 60f + 0.01f));
    }

    [Fact]
    public void 垃圾只落在能走的格子上_不在第0行第0列_图片是四种之一()
    {
        var 图片们 = new HashSet<string>();
        for (int i = 0; i < 200; i++)
        {
            P.垃圾 += 1;
            资源.单例.地图场景!.生成垃圾();
        }

        List<SceneObject> 垃圾 = S.垃圾们();
        Assert.Equal(200, 垃圾.Count);
        foreach (SceneObject lj in 垃圾)
        {
            Vector2 p = 位置(lj);
            (int x, int y) = 地面.所在格(p);
            Assert.Equal(地面.参考点(x, y), p);
            Assert.True(x >= 1 && y >= 1 && P.店铺地图[x, y].可移动, $"trash on ({x}, {y})");
            Assert.Equal(new Vector2(40, 40), lj.Transform.SizeDelta);
            Assert.NotNull(lj.GetComponent<Button>());
            图片们.Add(图片(lj)!);
        }
        Assert.Equal(new[] { "素材/垃圾/垃圾1", "素材/垃圾/垃圾2", "素材/垃圾/垃圾3", "素材/垃圾/垃圾4" }, 图片们.Order());
    }

    [Fact]
    public void 没有可放的格子就不放垃圾_也不把它算进地上的数量()
    {
        foreach (地图格子 c in P.店铺地图)
            c.可移动 = false;
        P.垃圾 = 1;

        资源.单例.地图场景!.生成垃圾();

        Assert.Empty(S.垃圾们());
        Assert.Equal(0, P.垃圾);
    }

    /// <summary>Runs the clock at 8 times speed until at least this much trash lies on the floor.</summary>
    private void 等到垃圾(int 块数)
    {
        游戏会话.八倍速(S.Host);
        for (int 分钟 = 0; P.垃圾 < 块数; 分钟++)
        {
            Assert.True(分钟 < 5000, $"only {P.垃圾} pieces after {分钟} game minutes");
            S.走分钟(1);
        }
    }

    private void 地上的垃圾和数量一致()
    {
        List<SceneObject> 垃圾 = S.垃圾们();
        Assert.Equal(P.垃圾, 垃圾.Count);
        foreach (SceneObject lj in 垃圾)
        {
            Vector2 p = 位置(lj);
            int x = (int)((p.Y - 10) / 70), y = (int)((p.X - 10) / 70);
            Assert.True(x >= 1 && y >= 1 && P.店铺地图[x, y].可移动, $"trash on ({x}, {y})");
        }
    }

    // Entering the game cleared the trash from the floor but kept its count, so at the cap of 20 none ever came back.
    [Fact]
    public void 离开再进_地上的垃圾和数量一致_时钟照样接着生垃圾()
    {
        等到垃圾(3);
        地上的垃圾和数量一致();
        int 块数 = P.垃圾;

        for (int 回 = 0; 回 < 2; 回++)
        {
            S.离开游戏();
            S.开始();
            Assert.Equal(块数, P.垃圾);
            地上的垃圾和数量一致();
        }

        等到垃圾(块数 + 1);
        地上的垃圾和数量一致();
    }

    [Fact]
    public void 存档坏了重开的新店地上没有上一家的垃圾()
    {
        等到垃圾(1);
        S.离开游戏();
        File.WriteAllText(S.存档文件, "坏了");
        S.开始();
        S.Host.Click("首页/提示/卡片/按钮");

        Assert.Equal(0, P.垃圾);
        地上的垃圾和数量一致();
    }

    [Fact]
    public void 存档坏了重开一家小店_上一家租过的地块不再留着能用的租下按钮和机器()
    {
        S.点(解锁按钮(3));
        Assert.Equal(2500, P.钱);
        S.离开游戏();
        File.WriteAllText(S.存档文件, "坏了");
        S.开始();
        Assert.True(S.Host.IsShown("首页/提示"));
        S.Host.Click("首页/提示/卡片/按钮");

        Assert.Equal(3000, P.钱);
        SceneObject 第二块 = S.地块(3), 第三块 = S.地块(4);
        Assert.True(显示着(第二块.Find("未解锁")!));
        Assert.False(第二块.Find("设备")!.ActiveSelf);
        Assert.NotEqual("已解锁地图", 第二块.Name);
        Assert.Equal(0f, 第三块.GetComponent<FadeGroup>()!.Alpha);
        Assert.False(第三块.Find("未解锁")!.ActiveSelf);

        P.钱 = 100_000;
        S.Host.ClickAt(HeadlessHost.Center(第三块.Find("未解锁/解锁按钮")!));
        Assert.Equal(100_000, P.钱);
        Assert.Equal(1, P.解锁区域);
    }
}
