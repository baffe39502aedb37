using NetCafe.Hosting;
using Xunit.Abstractions;

namespace NetCafe.Tests.Scenarios;

/// <summary>
/// The full café as it lives: customers let in by the popularity every game hour (over a hundred in the shop
/// at once), trash falling and picked up, snacks sold, staff at work, at
/// normal speed and at eight times. Once the pools have what a busy hour needs, nothing is allocated: the
/// money, the date and the hints over the figures are made into strings only when drawn, and a host that
/// draws nothing never makes them.
/// </summary>
[Collection("Engine")]
public sealed class 热闹满店分配测试(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void 客人来来往往的满店一个字节也不分配(int 倍速)
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 1f / 60f });
        满店.布置(host);
        玩家 p = 玩家.单例;
        // Early in the month, so no monthly bill or save lands in the run; trash may fall again.
        p.日 = 1;
        p.时 = 9;
        p.垃圾 = 0;
        p.开店规则.重置();
        for (int 次 = 1; 次 < 倍速; 次 *= 2)
            host.Click(游戏会话.倍速按钮);
        Assert.Equal(倍速, host.Engine.TimeScale);
        // Nobody points at the floor: a pointer resting on it lays the crowd out for its hover, as a window does.
        host.Engine.Pointer.Leave();

        // Six game hours for the pools to grow to a busy hour's size.
        运行游戏小时(host, 6);
        // The headless host writes down every sound played; emptied, its list has room for the run.
        host.Sounds.Played.Clear();
        long 钱 = p.钱;
        int 垃圾落下 = 0, 垃圾 = p.垃圾;
        Action 数垃圾 = () =>
        {
            垃圾落下 += p.垃圾 > 垃圾 ? 1 : 0;
            垃圾 = p.垃圾;
        };
        long 之前 = GC.GetAllocatedBytesForCurrentThread();
        int 帧 = 运行游戏小时(host, 3, 数垃圾);
        long 分配 = GC.GetAllocatedBytesForCurrentThread() - 之前;

        output.WriteLine($"{倍速}x: {分配} bytes over {帧} frames, {顾客在店(host)} customers in the shop, {垃圾落下} pieces of trash fell, money {钱} -> {p.钱}");
        Assert.True(顾客在店(host) >= 60, $"only {顾客在店(host)} customers");
        Assert.True(垃圾落下 >= 1, $"only {垃圾落下} pieces of trash fell");
        Assert.True(p.钱 > 钱, "nobody paid");
        Assert.Equal(0, 分配);
    }

    /// <summary>The title's stars come and go fifteen a second; once some ninety have shone at once, none is made again.</summary>
    [Fact]
    public void 首页的星星来来去去不分配()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 1f / 60f });
        host.Frames(60 * 10);
        long 分配 = 游戏会话.帧分配(host, 60 * 60);
        Assert.True(host.Find("首页/星空").Children.Count(c => c.IsAlive) >= 15);
        Assert.Equal(0, 分配);
    }

    private static int 顾客在店(HeadlessHost host) =>
        host.Find(游戏会话.角色容器).Children.Count(c => c.IsAlive && c.GetComponent<顾客>() is not null);

    private static int 运行游戏小时(HeadlessHost host, int 小时, Action? 每帧 = null)
    {
        玩家 p = 玩家.单例;
        int 帧 = 0;
        for (int h = 0; h < 小时; h++)
        {
            int 时 = p.时;
            while (p.时 == 时)
            {
                host.Frames(1);
                每帧?.Invoke();
                帧++;
            }
        }
        return 帧;
    }
}
