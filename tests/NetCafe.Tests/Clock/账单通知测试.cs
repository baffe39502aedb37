using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Clock;

/// <summary>The month's bill, shown under the top bar with its parts, and the money change floating by the money.</summary>
[Collection("Engine")]
public sealed class 账单通知测试 : 开店测试
{
    private const string 通知 = "游戏/场景/账单通知";
    private const string 飘字 = "游戏/场景/顶部背景/金钱飘字";

    [Fact]
    public void 三块地一个员工_月底通知写明房租工资和水电_钱旁飘出红色的总数_几秒后消失()
    {
        P.钱 = 100_000;
        // The third block lies beyond the first view; renting it is not what this is about.
        S.点(S.第二块租下按钮);
        P.地图区域[2].已解锁 = true;
        Assert.Equal(3, P.解锁区域);
        var yg = new 员工(岗位.保安);
        P.已招募员工列表.Add(yg);
        (P.日, P.时, P.分) = (29, 23, 59);
        S.Host.Frames(1);

        S.走分钟(1);
        S.Host.Frames(1);

        // Rents of the first three areas in unlock order: 0 + 200 + 500.
        int 总数 = 700 + yg.工资 + 1000;
        Assert.True(S.Host.IsShown(通知));
        Assert.Equal($"本月账单 -{总数}", S.Host.Text(通知 + "/标题"));
        Assert.Equal($"房租 700　工资 {yg.工资}　水电杂费 1000", S.Host.Text(通知 + "/明细"));
        Assert.Contains(S.Host.Sounds.Played, p => p.Path == 音效.账单);
        Text 最新 = S.Host.Find(飘字).GetComponent<金钱飘字>()!.飘着的().Last();
        Assert.Equal($"-{总数}", 最新.Value);
        Assert.Equal(金钱飘字.支出色.WithAlpha(1f), 最新.Color.WithAlpha(1f));

        // Real seconds, so the same at any speed: still there just before the end, gone after.
        S.Host.RunFor(账单通知.停留 - 0.5f);
        Assert.True(S.Host.IsShown(通知));
        S.Host.RunFor(1f);
        Assert.False(S.Host.IsShown(通知));
    }

    // Changes a few frames apart started on one spot and read as one smudge.
    [Fact]
    public void 连着三次刷新应聘者_三个减一百一行一个_不叠在一起()
    {
        S.Host.Click("游戏/场景/底部/招聘");
        SceneObject 行 = S.行们("游戏/招聘面板/员工面板/员工列表")[0];
        for (int i = 0; i < 3; i++)
        {
            S.点(行.Find("刷新按钮")!);
            S.Host.Frames(2);
        }

        List<Text> 飘着 = S.Host.Find(飘字).GetComponent<金钱飘字>()!.飘着的().ToList();
        Assert.Equal(["-100", "-100", "-100"], 飘着.Select(t => t.Value));
        for (int k = 0; k < 10; k++)
        {
            float[] 高 = 飘着.Select(t => t.Transform.AnchoredPosition.Y).ToArray();
            // They drift down: the older a label, the further down it is, a line below the next.
            Assert.True(高[0] <= 高[1] - 金钱飘字.行距 + 0.01f && 高[1] <= 高[2] - 金钱飘字.行距 + 0.01f, string.Join(", ", 高));
            S.Host.Frames(3);
        }
    }

    [Fact]
    public void 收钱飘绿色加号并响金币声_租地飘红色减号并响购买声()
    {
        资源.单例.游戏场景!.花钱(-15, 收支项.上机);
        Text 收 = S.Host.Find(飘字).GetComponent<金钱飘字>()!.飘着的().Last();
        Assert.Equal(("+15", 金钱飘字.收入色), (收.Value, 收.Color));
        Assert.Equal(音效.金币, S.Host.Sounds.Played[^1].Path);

        S.点(S.第二块租下按钮);
        Text 花 = S.Host.Find(飘字).GetComponent<金钱飘字>()!.飘着的().Last();
        Assert.Equal(("-500", 金钱飘字.支出色), (花.Value, 花.Color));
        Assert.Contains(S.Host.Sounds.Played, p => p.Path == 音效.购买);
    }

    [Fact]
    public void 飘字在飘_账单在显示时_一帧也不分配内存()
    {
        P.开店规则.当前小时可进店人数 = 0;
        资源.单例.游戏场景!.花钱(-15, 收支项.上机);
        资源.单例.游戏场景!.账单已付(200, 0, 1000);
        S.走分钟(1);
        S.Host.Frames(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Within one game minute, so the clock's once-a-minute work stays out of it.
        S.Host.Frames(30);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(S.Host.IsShown(通知));
    }
}
