using System.Reflection;
using NetCafe.Platform;

namespace NetCafe.Tests.Core;

/// <summary>The title screen's warm-up runs on another thread, so it must leave everything of the game thread alone.</summary>
[Collection("Engine")]
public sealed class 存档预热测试 : 引擎测试
{
    // Reads the engine's table of single objects without making one, as asking for it would.
    private static bool 已有(Type 类型) =>
        ((Dictionary<Type, object>)typeof(Engine).GetField("_singles", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(Engine.Current)!).ContainsKey(类型);

    [Fact]
    public void 预热不碰店铺_登记处_也不抽随机数()
    {
        存档预热.预热();

        Assert.False(已有(typeof(玩家)));
        Assert.False(已有(typeof(资源)));
        Assert.False(已有(typeof(寻路)));
        Assert.Empty(随机.整数调用);
        Assert.Empty(日志);
    }
}
