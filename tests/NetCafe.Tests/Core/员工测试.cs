/*
 * Checks how a new 员工 draws popularity, wage and portrait, and that its title and description
 * depend on the job code alone.
 */
namespace NetCafe.Tests.Core;

[Collection("Engine")]
public sealed class 员工测试 : 引擎测试
{
    /// <summary>
    /// Each threshold belongs to the lower band: 0.8 still draws from 15 to 50, 0.8000001 from 51
    /// to 100. The wage is (人气 - 5) × 100, so 15 gives 1000 and 500 gives 49500.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 15, 51, 15, 1000)]
    [InlineData(0.8f, true, 15, 51, 50, 4500)]
    [InlineData(0.8000001f, false, 51, 101, 51, 4600)]
    [InlineData(0.95f, true, 51, 101, 100, 9500)]
    [InlineData(0.99f, false, 101, 201, 101, 9600)]
    [InlineData(1f, true, 201, 501, 500, 49500)]
    public void 人气档位和工资(float r, bool 取最大, int 最小, int 上限, int 人气, int 工资)
    {
        随机.浮点.Enqueue(r);
        随机.整数取最大 = 取最大;
        var yg = new 员工(2);
        Assert.Equal([(最小, 上限), (1, 37)], 随机.整数调用);
        Assert.Equal((2, 人气, 工资), (yg.类型, yg.人气, yg.工资));
        Assert.Equal(取最大 ? 36 : 1, yg.头像);
    }

    [Theory]
    [InlineData(0, "前台", "自动安排顾客位置")]
    [InlineData(1, "保安", "自动抓住逃单顾客")]
    [InlineData(2, "高级网管", "自动修理设备兼帮顾客跑腿")]
    [InlineData(3, "清洁工", "自动清理垃圾")]
    public void 名称和介绍只看岗位_岗位代码和名称对得上(int 类型, string 名称, string 介绍)
    {
        Assert.Equal(类型, typeof(岗位).GetField(名称)!.GetValue(null));
        var 甲 = new 员工(类型);
        var 乙 = new 员工(类型);
        Assert.Equal((名称, 介绍), (甲.名称, 甲.介绍));
        Assert.Equal((名称, 介绍), (乙.名称, 乙.介绍));
    }
}
