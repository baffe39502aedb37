using BenchmarkDotNet.Attributes;
using NetCafe.Hosting;

namespace NetCafe.Bench;

/// <summary>
/// The full café as it lives, the game's own arrivals running: one operation is one game hour of headless
/// frames of 1/60 s at the given speed, so the mean is the CPU time of a game hour (its inverse the
/// game-hours per CPU-second) and the allocation that of the hour. With customers, every hour lets in 60 of
/// them, which keeps some sixty in the shop; without, nobody comes in and only staff and trash move.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class LivingCafeBenchmarks
{
    private const int 每小时来客 = 60;

    private HeadlessHost _host = null!;

    [Params(0, 60)]
    public int Customers { get; set; }

    [Params(1, 8)]
    public int Speed { get; set; }

    /// <summary>Frames the last operation ran: the hour's frames, for bytes and time a frame.</summary>
    public int FramesPerHour { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { FrameTime = 1f / 60f });
        满店.布置(_host);
        玩家 p = 玩家.单例;
        p.日 = 1;
        p.时 = 9;
        p.垃圾 = 0;
        for (int 次 = 1; 次 < Speed; 次 *= 2)
            _host.Click("游戏/场景/倍速");
        // Nobody points at the floor, as in a simulation: a pointer resting on it lays the crowd out for its hover.
        _host.Engine.Pointer.Leave();
        // Three game hours for the pools and every text to be what a busy hour needs.
        for (int i = 0; i < 3; i++)
            GameHour();
        int 在店 = _host.Find("游戏/场景/地图层/角色容器").Children.Count(c => c.IsAlive && c.GetComponent<顾客>() is not null);
        Console.WriteLine($"// {Customers} customers at {Speed}x: {在店} in the shop, {FramesPerHour} frames a game hour");
    }

    [Benchmark]
    public int GameHour()
    {
        玩家 p = 玩家.单例;
        // Kept within the month (no bill, no monthly save) and the day, whatever the number of iterations.
        if (p.时 >= 22)
            (p.日, p.时) = (1, 9);
        Arrivals(p);
        int 时 = p.时, 帧 = 0;
        while (p.时 == 时)
        {
            _host.Engine.Step(1f / 60f);
            帧++;
        }
        FramesPerHour = 帧;
        return 帧;
    }

    private void Arrivals(玩家 p)
    {
        店铺规则 规则 = p.开店规则;
        规则.当前小时可进店人数 = Customers == 0 ? 0 : 每小时来客;
        规则.顾客进店时间间隔 = 60f / 每小时来客;
        规则.下一个顾客进店倒计时 = 0;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
