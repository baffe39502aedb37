/*
 * Lets the autoplayer run a café from a fixed seed and judges it by the state it leaves behind.
 * One test starts from a new café and counts seatings through a callback during play; the other
 * first builds a full café by hand, then plays three days to see a machine replaced.
 */
using NetCafe.Tests.Support;

namespace NetCafe.Tests.Autoplay;

/// <summary>The autoplayer on a fresh café: it gets going by clicks and drags alone, and the staff strategy hires.</summary>
[Collection("Engine")]
public sealed class 自动玩家测试
{
    [Theory]
    [InlineData(策略.亲手)]
    [InlineData(策略.员工)]
    public void 玩五天_买了机器_有顾客坐下_都是按出来的(策略 策略)
    {
        using var sim = new 自动模拟(种子: 7, 策略);
        玩家 p = 玩家.单例;
        int 上座 = 0;
        var 坐着的 = new HashSet<设备>(ReferenceEqualityComparer.Instance);
        sim.玩到(5, () =>
        {
            foreach (地图区域 a in p.地图区域)
            {
                foreach (设备 sb in a.位置列表())
                {
                    // Add succeeds only when the machine was not yet noted as taken, and a free
                    // machine is forgotten again, so one sitting counts once: taken, taken, free,
                    // taken makes 2.
                    if (sb.配置 is not null && !sb.可上机 && 坐着的.Add(sb))
                        上座++;
                    else if (sb.可上机)
                        坐着的.Remove(sb);
                }
            }
        });

        Assert.Equal(5, 自动模拟.已过天数);
        Assert.True(sim.玩家.手.次数 > 10, $"only {sim.玩家.手.次数} presses");
        Assert.Contains(p.地图区域[0].位置列表(), sb => sb.配置 is not null);
        Assert.True(上座 > 20, $"only {上座} customers sat down");
        if (策略 == 策略.员工)
            Assert.NotNull(p.有员工(岗位.前台));
        else
            Assert.Empty(p.已招募员工列表);
    }

    // Recycling asks first: the autoplayer must answer the question, or a full café never gets its first rig.
    [Fact]
    public void 满店到第七个月_回收一台最弱的换上VR()
    {
        using var sim = new 自动模拟(种子: 5, 策略.亲手);
        玩家 p = 玩家.单例;
        int n = 0;
        foreach (地图区域 a in p.地图区域)
        {
            a.已解锁 = true;
            foreach (设备 sb in a.位置列表())
            {
                // Slots are numbered from 1, hence the + 1. n alternates the two kinds, and
                // filling the free slots leaves recycling as the way to make room for a rig.
                if (sb.可建造 && sb.可点击)
                    游戏会话.装机器(Array.IndexOf(p.地图区域, a), Array.IndexOf(a.位置列表(), sb) + 1, n++ % 2 == 0 ? 设备种类.台式 : 设备种类.单机);
            }
        }
        p.解锁区块();
        资源.单例.地图场景!.初始化地图场景();
        // Months count from 0, so this is the seventh, the first in which customers may wish for
        // VR.
        p.月 = 6;
        p.开账(5_000_000);

        // The argument is a day to reach, not a length, so the three days are added to those
        // already passed.
        sim.玩到(自动模拟.已过天数 + 3);

        Assert.Contains(p.地图区域.SelectMany(a => a.位置列表()), sb => sb.设备类型 == 设备种类.VR);
        Assert.True(p.每日记录.Sum(r => r.收支[(int)收支项.回收]) > 0, "no machine was recycled for the rig");
        Assert.Equal(0, sim.玩家.没做成);
    }
}
