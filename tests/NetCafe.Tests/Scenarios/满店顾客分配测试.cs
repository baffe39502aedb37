using NetCafe.Hosting;

namespace NetCafe.Tests.Scenarios;

/// <summary>
/// Ten game minutes of a full café with sixty customers and every post hired: figures plan walks, sit, play,
/// ask for snacks and leave, and all of it together stays within 64 allocated bytes a frame on average.
/// </summary>
[Collection("Engine")]
public sealed class 满店顾客分配测试
{
    [Fact]
    public void 六十位顾客的十分钟平均每帧分配不到64字节()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 1f / 60f });
        满店.布置(host);
        for (int i = 0; i < 60; i++)
        {
            资源.单例.地图场景!.顾客进店();
            // Half a second apart over half a minute, as a busy hour brings them: the first are seated by then.
            host.Frames(30);
        }
        List<顾客> 顾客们 = host.Find("游戏/场景/地图层/角色容器").Children
            .Select(c => c.GetComponent<顾客>()).OfType<顾客>().ToList();
        // A customer the front desk had nothing left for may have given up and gone by now.
        Assert.True(顾客们.Count(g => g.IsAlive) >= 55);

        long 分配 = 游戏会话.帧分配(host, 600);

        Assert.True(分配 / 600.0 < 64, $"{分配 / 600.0:F1} bytes a frame");
        // The floor was full all along: some seated and playing, the rest on their way to a machine.
        Assert.True(顾客们.Count(g => g.IsAlive) >= 55);
        Assert.Contains(顾客们, g => g.状态 == 顾客状态.上机);
        Assert.True(顾客们.Count(g => g.状态 == 顾客状态.走路) >= 30);
    }
}
