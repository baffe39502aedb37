using System.Reflection;

namespace NetCafe.Tests.Core;

/// <summary>The title screen's warm-up runs on another thread, so it must leave everything of the game thread alone.</summary>
[Collection("Engine")]
public sealed class 存档预热测试 : 引擎测试
{
    private static object? 已有的(Type 单例类型) =>
        typeof(单例模式<>).MakeGenericType(单例类型).GetField("_单例", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null);

    [Fact]
    public void 预热不碰店铺_登记处_也不抽随机数()
    {
        存档预热.预热();

        Assert.Null(已有的(typeof(玩家)));
        Assert.Null(已有的(typeof(资源)));
        Assert.Null(已有的(typeof(寻路)));
        Assert.Empty(随机.整数调用);
        Assert.Empty(日志.行);
    }
}
