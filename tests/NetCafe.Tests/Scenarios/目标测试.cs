/*
 * Plays a café through the headless host and checks what reaching a goal changes: the goal line,
 * the card, the sound and the numbers in P.已达成目标. 买台式 and 拖客人坐下 make the player's moves with
 * clicks and drags, while some tests write money or ledger entries straight into P to reach a
 * state quickly. The host then runs for some frames or seconds before the goals are checked. Two
 * tests leave and restart the program, one to see progress kept, the other to load a save with no
 * goal record.
 */
using NetCafe.Hosting;
using Newtonsoft.Json.Linq;
using NetCafe.Tests.Support;
using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Scenarios;

/// <summary>The café's goals as a player meets them: the line under the top bar, the card, the panel, the save.</summary>
[Collection("Engine")]
public sealed class 目标测试 : 开店测试
{
    private const string 目标行 = "游戏/场景/目标行";
    private const string 目标卡 = "游戏/场景/目标卡";
    private const string 目标按钮 = "游戏/场景/底部/目标";
    private const string 目标列表 = "游戏/目标面板/目标/目标列表";
    private const string 购买行 = "游戏/设备面板/购买列表/设备类型";

    private string 行文字 => S.Host.Text(目标行 + "/名称");

    /// <summary>
    /// The slot must be empty, since an occupied one opens the upgrade panel instead of the list.
    /// The row is found by its title, so the list's order does not matter.
    /// </summary>
    private void 买台式(int 槽位)
    {
        S.点(S.槽位(6, 槽位));
        S.点(S.行们(购买行).Single(r => 文字(r.Find("设备标题/Text")!) == "台式主机").Find("设备标题/按钮")!);
    }

    /// <summary>Drags waiting customers onto the slot until one of them sits down there.</summary>
    private void 拖客人坐下(SceneObject 槽)
    {
        for (int 试 = 0; 试 < 40; 试++)
        {
            S.直到(() => S.顾客们().Any(c => c.GetComponent<顾客>()!.状态 == 顾客状态.空闲), 60 * 600);
            顾客 gk = S.顾客们().Select(c => c.GetComponent<顾客>()!).First(c => c.状态 == 顾客状态.空闲);
            S.Host.DragFrom(HeadlessHost.Center(gk.SceneObject), HeadlessHost.Center(槽));
            if (gk.状态 == 顾客状态.上机)
                return;
            // A drag may end without the customer sitting down, so some frames pass before the
            // next try picks an idle customer again.
            S.Host.Frames(30);
        }
        throw new Xunit.Sdk.XunitException("no customer would sit at the desktop");
    }

    [Fact]
    public void 目标依次达成_每个都有卡片和声音_离开再进来进度还在且不再弹卡()
    {
        Assert.Equal("目标：开张大吉", 行文字);

        买台式(3);
        S.Host.Frames(30);

        Assert.True(S.Host.IsShown(目标卡));
        Assert.Equal("开张大吉", S.Host.Text(目标卡 + "/名称"));
        Assert.Contains(S.Host.Sounds.Played, p => p.Path == 音效.目标);
        Assert.Equal("目标：亲手招待", 行文字);

        拖客人坐下(S.槽位(6, 3));
        // Outlasts the first card's stay, so the card read next is the second goal's.
        S.Host.RunFor(目标追踪.卡片停留 + 0.5f);

        Assert.Equal("亲手招待", S.Host.Text(目标卡 + "/名称"));
        Assert.Equal([1, 目标表.亲手招待], P.已达成目标);
        Assert.Equal("目标：干净整洁", 行文字);

        S.离开游戏();
        S.重开程序();
        进店(S.Host);
        S.Host.RunFor(1);

        Assert.Equal([1, 目标表.亲手招待], P.已达成目标);
        Assert.Equal("目标：干净整洁", 行文字);
        Assert.False(S.Host.IsShown(目标卡));

        S.Host.Click(目标按钮);
        List<SceneObject> 行 = S.行们(目标列表);
        Assert.Equal(目标表.全部.Length, 行.Count);
        Assert.Equal(["已完成", "已完成", "进行中", "未完成"], 行.Take(4).Select(r => 文字(r.Find("状态")!)));
        Assert.Equal($"已完成 2 / {目标表.全部.Length} 个目标", S.Host.Text("游戏/目标面板/说明"));
    }

    [Fact]
    public void 同时达成几个目标_卡片一张接一张_每张都响一声()
    {
        P.开账(P.钱 + 100_000);
        买台式(3);
        S.点(S.第二块租下按钮);
        S.Host.Frames(30);

        var 见过 = new List<string>();
        // Looks at the card on each frame, for up to 1800 frames, and notes a name only when it
        // differs from the last one noted, so a card that stays up counts once.
        for (int i = 0; i < 3 * 60 * 10 && 见过.Count < 2; i++)
        {
            S.Host.Frames(1);
            string 名 = S.Host.Text(目标卡 + "/名称");
            if (S.Host.IsShown(目标卡) && (见过.Count == 0 || 见过[^1] != 名))
                见过.Add(名);
        }

        Assert.Equal(["开张大吉", "扩张"], 见过);
        Assert.Equal(2, S.Host.Sounds.Played.Count(p => p.Path == 音效.目标));
    }

    // The line floats over the floor: a name or a bubble passing under it must not read through its words.
    [Fact]
    public void 目标行的底几乎不透光_地上的字透不过来()
    {
        // Layers multiply: two that cover 0.8 and 0.6 let 0.2 × 0.4 = 0.08 through, which passes
        // the limit of 0.1.
        float 透光 = 1f;
        foreach (Image 底 in new[] { S.Host.Find(目标行) }.Concat(S.Host.Find(目标行).Children).Select(o => o.GetComponent<Image>()).OfType<Image>())
        {
            var png = NetCafe.Tests.Desktop.PngImage.Read(Path.Combine(RepoPaths.Resources, 底.Sprite!.Path + ".png"));
            float 盖住 = png.Pixel(png.Width / 2, png.Height / 2).A / 255f * 底.Color.A;
            透光 *= 1f - 盖住;
        }
        Assert.True(透光 <= 0.1f, $"{透光:P0} of the floor shows through the goal line");
    }

    [Fact]
    public void 月入一万只算营业收入_看视频和卖机器的钱不算()
    {
        const int 月入一万 = 17;
        买台式(3);
        for (int i = 0; i < 3; i++)
        {
            S.Host.Click(视频);
            S.Host.Frames(1);
        }
        S.点(S.槽位(6, 3));
        S.Host.Click("游戏/设备面板/升级设备/详情/左侧/按钮");
        S.Host.Click(确认);
        S.Host.RunFor(2);

        Assert.Equal(30_000, P.今日.收支[(int)收支项.视频]);
        Assert.True(P.今日.收支[(int)收支项.回收] > 0);
        Assert.DoesNotContain(月入一万, P.已达成目标);

        // What the money's tooltip calls this month's business: seats, snacks and the takings while away.
        P.收支(收支项.上机, 6_000);
        // 6000 + 3999 is 9999, one short of the goal, so the single coin from snacks below must
        // tip it. The machine is already sold, so no seat in it can add takings in between.
        P.收支(收支项.离线收入, 3_999);
        S.Host.RunFor(2);
        Assert.DoesNotContain(月入一万, P.已达成目标);
        P.收支(收支项.零食, 1);
        S.Host.RunFor(2);
        Assert.Contains(月入一万, P.已达成目标);
    }

    [Fact]
    public void 没有目标进度的旧存档_店里已经做到的目标算完成_不弹卡片()
    {
        S.离开游戏();
        Assert.Contains("\"已达成目标\"", 像样的店.存档文本);
        JObject 存档 = JObject.Parse(像样的店.存档文本);
        // The list is built first because removing properties while walking the tree would disturb
        // the walk.
        foreach (JProperty p in 存档.Descendants().OfType<JProperty>().Where(p => p.Name == "已达成目标").ToList())
            p.Remove();
        File.WriteAllText(S.存档文件, 存档.ToString());

        S.重开程序();
        S.开始();
        S.Host.RunFor(2);

        // Two areas, desktops with one upgraded in both ways, a console, a clerk: what the café shows it did.
        Assert.Equal([1, 6, 7, 9, 10], P.已达成目标.Order());
        Assert.False(S.Host.IsShown(目标卡));
        Assert.DoesNotContain(S.Host.Sounds.Played, p => p.Path == 音效.目标);
        // The line names the first goal still open, even though later ones are already reached.
        Assert.Equal("目标：亲手招待", 行文字);
    }
}
