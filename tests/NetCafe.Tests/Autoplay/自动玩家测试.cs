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
}
