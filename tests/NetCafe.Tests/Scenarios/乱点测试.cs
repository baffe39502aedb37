using System.Numerics;
using NetCafe.Hosting;
using NetCafe.Tests.Fuzz;

namespace NetCafe.Tests.Scenarios;

/// <summary>
/// A hand that clicks, drags and turns the wheel anywhere, at random, with a panel open over a busy floor,
/// while the floor's rules are watched every frame: no figure off the grid, none left standing on a cell
/// it can't walk on, and the trash count that of the pieces lying there. A longer run sets the frames per
/// panel: <c>NETCAFE_RANDOM_POINTER_FRAMES=20000</c>.
/// </summary>
[Collection("Engine")]
public sealed class 乱点测试
{
    private const int 默认帧数 = 6000;

    // Longer than any wait a figure makes on such a cell (a refused drop's two seconds) and its walk off it.
    private const float 最长停留秒 = 6f;

    private static int 帧数 => 模糊.数目("NETCAFE_RANDOM_POINTER_FRAMES", 默认帧数);

    public static TheoryData<string> 面板 => ["无", "购买", "升级", "招聘", "活动", "周刊"];

    [Theory]
    [MemberData(nameof(面板))]
    public void 面板开着时乱点乱拖乱滚_地上的规矩每一帧都守着(string 面板名)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Seed = 面板名.GetHashCode(StringComparison.Ordinal) & 0xffff });
        开一家热闹的店(host);
        var 手 = new Random(面板名.Length * 7919 + 24);
        var 停在不可走处 = new Dictionary<SceneObject, float>();
        int 开着的帧 = 0, 最多顾客 = 0;

        for (int 帧 = 0; 帧 < 帧数; 帧++)
        {
            if (host.IsShown(满店.开始游戏))
                host.Click(满店.开始游戏);
            // A click beside a panel closes it; the hand opens it again at once.
            打开(host, 面板名);
            if (开着(host, 面板名))
                开着的帧++;
            if (手.NextDouble() < 0.3)
                乱来一下(host, 手);
            host.Frames(1);
            最多顾客 = Math.Max(最多顾客, 检查地面(host, 停在不可走处));
        }
        // The hand met what it was meant to: the panel up much of the time (the purchase list needs an empty slot
        // in view, and the zoom and the map's drags move them away), over a floor of customers.
        Assert.True(开着的帧 > 帧数 / 4, $"the panel was open {开着的帧} of {帧数} frames");
        Assert.True(最多顾客 >= 15, $"at most {最多顾客} customers on the floor");
    }

    private static bool 开着(HeadlessHost host, string 面板名) => 面板名 switch
    {
        "购买" => host.IsShown("游戏/设备面板/购买列表"),
        "升级" => host.IsShown("游戏/设备面板/升级设备"),
        "招聘" => host.IsShown("游戏/招聘面板"),
        "活动" => host.IsShown("游戏/活动面板"),
        "周刊" => host.IsShown("游戏/周刊面板"),
        _ => true,
    };

    /// <summary>A developed café at the height of its trade: most slots fitted, every post hired, customers streaming in.</summary>
    private static void 开一家热闹的店(HeadlessHost host)
    {
        满店.开张(host);
        玩家 p = 玩家.单例;
        // Two empty slots for the purchase panel, and no broken machine to hide the upgrade panel behind a repair.
        p.地图区域[1].位置4.回收();
        p.地图区域[2].位置3.回收();
        foreach (地图区域 区域 in p.地图区域)
        {
            foreach (设备 sb in 区域.位置列表())
                sb.损坏 = false;
        }
        host.Click(满店.离开);
        host.Click(满店.开始游戏);
        p._临时人气 = 40_000;
        p.开店规则.重置();
        host.RunFor(20);
    }

    private static void 打开(HeadlessHost host, string 面板名)
    {
        if (host.IsShown("首页"))
            return;
        if (开着(host, 面板名))
            return;
        switch (面板名)
        {
            case "购买":
                SceneObject 空地 = 槽位(host, 设备种类.空地);
                if (空地.GetComponent<店内设备>() is null)
                    卖掉一台(host);
                else
                    host.ClickAt(HeadlessHost.Center(空地));
                break;
            case "升级":
                host.ClickAt(HeadlessHost.Center(槽位(host, 设备种类.台式)));
                break;
            case "招聘" or "活动" or "周刊":
                host.Click("游戏/场景/底部/" + 面板名);
                break;
        }
    }

    /// <summary>The hand has bought up every empty slot in view: it sells a machine back, as a player makes room.</summary>
    private static void 卖掉一台(HeadlessHost host)
    {
        SceneObject 机器 = 槽位(host, 设备种类.台式);
        if (机器.GetComponent<店内设备>() is null)
            return;
        host.ClickAt(HeadlessHost.Center(机器));
        if (!host.IsShown(升级面板))
            return;
        host.Click(升级面板 + "/详情/左侧/按钮");
        if (host.IsShown(游戏会话.确认))
            host.Click(游戏会话.确认);
    }

    private const string 升级面板 = "游戏/设备面板/升级设备";

    /// <summary>The first shown slot of an unlocked area holding a device of the type, or any machine for a machine type.</summary>
    private static SceneObject 槽位(HeadlessHost host, int 类型)
    {
        SceneObject 地图 = host.Find(游戏会话.地图);
        foreach (地图区域 区域 in 玩家.单例.地图区域.Where(a => a.已解锁))
        {
            设备[] 位置 = 区域.位置列表();
            for (int n = 0; n < 4; n++)
            {
                bool 合适 = 类型 == 设备种类.空地 ? 位置[n].设备类型 == 设备种类.空地 : 设备种类.是机器(位置[n].设备类型) && !位置[n].损坏;
                SceneObject 槽 = 游戏会话.槽位(host, 区域.索引, n + 1);
                if (合适 && host.Engine.HitTest(HeadlessHost.Center(槽)) == 槽)
                    return 槽;
            }
        }
        // Nothing of the kind in view: a click on the floor's middle does for this round.
        return 地图;
    }

    private static void 乱来一下(HeadlessHost host, Random 手)
    {
        Vector2 点() => new((float)(手.NextDouble() * 1080), (float)(手.NextDouble() * 2160));
        switch (手.Next(3))
        {
            case 0:
                host.ClickAt(点());
                break;
            case 1:
                // A drag of a few mouse-sized steps, a frame apart, towards somewhere else.
                Vector2 起 = 点();
                Vector2 终 = 起 + new Vector2((float)(手.NextDouble() - 0.5) * 600, (float)(手.NextDouble() - 0.5) * 600);
                host.DragFrom(起, Vector2.Lerp(起, 终, 0.5f), 终);
                break;
            default:
                host.Engine.Pointer.Scroll(点(), 手.Next(-3, 4));
                break;
        }
    }

    /// <summary>Checks the floor's rules; returns how many customers stand there.</summary>
    private static int 检查地面(HeadlessHost host, Dictionary<SceneObject, float> 停在不可走处)
    {
        玩家 p = 玩家.单例;
        SceneObject 容器 = host.Find(游戏会话.角色容器);
        int 垃圾块数 = 0, 顾客数 = 0;
        float dt = host.Engine.DeltaTime;
        foreach (SceneObject o in 容器.Children)
        {
            if (o.IsGone)
                continue;
            if (o.Name == "垃圾")
            {
                垃圾块数++;
                continue;
            }
            if (o.GetComponent<顾客>() is not null)
                顾客数++;
            (int x, int y) = 地面.所在格(o.Transform.AnchoredPosition);
            Assert.True(地面.在网格内(x, y), $"{o.Path} stands off the grid on ({x}, {y})");
            if (p.店铺地图[x, y].可移动)
            {
                停在不可走处.Remove(o);
                continue;
            }
            float 秒 = 停在不可走处.GetValueOrDefault(o) + dt;
            停在不可走处[o] = 秒;
            Assert.True(秒 <= 最长停留秒, $"{o.Path} ({o.GetComponent<地面角色>()?.GetType().Name}) has stood on the unwalkable cell ({x}, {y}) for {秒:F1} s");
        }
        Assert.Equal(垃圾块数, p.垃圾);
        return 顾客数;
    }
}
