using System.Numerics;
using NetCafe.Hosting;

namespace NetCafe.Tests.Agents;

/// <summary>
/// Over many hours of a busy café with every post hired and a player dragging and clicking at random, a
/// seated customer's machine is never marked free, and no two seated customers share one.
/// </summary>
[Collection("Engine")]
public sealed class 座位性质测试
{
    public static TheoryData<int> 种子 => [1, 2, 3, 4, 5, 6, 7, 8];

    [Theory]
    [MemberData(nameof(种子))]
    public void 坐着的顾客的机器从不算空闲(int 种子)
    {
        var 手 = new Random(种子);
        using var s = new 游戏会话(seed: 种子);
        s.开店();
        开一家店(s, 手);
        // Eight times as fast, in frames of a thirtieth of a second: an hour is 225 frames.
        s.Host.FrameTime = 1f / 30f;
        游戏会话.八倍速(s.Host);
        s.Host.Click(游戏会话.缩小);
        s.Host.Click(游戏会话.缩小);

        int 坐过 = 0;
        for (int 帧 = 0; 帧 < 225 * 16; 帧++)
        {
            if (手.Next(20) == 0)
                随手操作(s, 手);
            s.Host.Frames(1);
            坐过 += 检查(s);
        }
        Assert.True(坐过 > 1000, $"only {坐过} seated customer-frames: the café was too quiet to tell");
    }

    private static void 开一家店(游戏会话 s, Random 手)
    {
        玩家 p = 玩家.单例;
        int 区域数 = 手.Next(1, 5);
        for (int k = 0; k < 区域数; k++)
            p.地图区域[k].已解锁 = true;
        p.解锁区块();
        foreach (地图区域 区域 in p.地图区域)
        {
            if (!区域.已解锁)
                continue;
            foreach (设备 sb in 区域.位置列表())
            {
                if (sb.设备类型 is 设备种类.前台 or 设备种类.货架 || 手.Next(5) == 0)
                    continue;
                int 类型 = 手.Next(设备种类.台式, 设备种类.单机 + 1);
                List<电脑配置> 可选 = 资源.单例.配置升级列表.Where(c => c.游戏类型 == 类型 && c.配置等级 <= 3).ToList();
                sb.选择设备(可选[手.Next(可选.Count)], new 配套设施(类型, 0));
            }
        }
        for (int v = 0; v < 岗位.数量; v++)
            p.已招募员工列表.Add(new 员工(v));
        p._临时人气 = 手.Next(5000, 30000);
        // Entering again lays the rented areas out and places the staff.
        s.离开游戏();
        s.开始();
        p.开店规则.重置();
    }

    /// <summary>What a restless player does: drags a customer onto a slot or the floor, clicks a customer or a slot.</summary>
    private static void 随手操作(游戏会话 s, Random 手)
    {
        List<SceneObject> 顾客们 = s.顾客们();
        List<SceneObject> 槽位 = 玩家.单例.全部设备;
        if (顾客们.Count == 0 || 槽位.Count == 0)
            return;
        SceneObject gk = 顾客们[手.Next(顾客们.Count)];
        SceneObject 槽 = 槽位[手.Next(槽位.Count)];
        switch (手.Next(3))
        {
            case 0:
                s.Host.DragFrom(HeadlessHost.Center(gk), HeadlessHost.Center(槽) + new Vector2(手.Next(-60, 60), 手.Next(-60, 60)));
                break;
            case 1:
                s.点(gk);
                break;
            default:
                s.点(槽);
                break;
        }
    }

    private static int 检查(游戏会话 s)
    {
        var 有人的 = new HashSet<设备>();
        foreach (SceneObject o in s.顾客们())
        {
            顾客 gk = o.GetComponent<顾客>()!;
            if (gk.状态 != 顾客状态.上机)
                continue;
            Assert.False(gk.上机设备.可上机, "a seated customer's machine is marked free");
            Assert.True(有人的.Add(gk.上机设备), "two seated customers share a machine");
        }
        return 有人的.Count;
    }
}
