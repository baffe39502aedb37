using BenchmarkDotNet.Attributes;
using NetCafe.Hosting;

namespace NetCafe.Bench;

/// <summary>
/// The simulation frame of a full café: all nine areas rented with a machine in every slot but the front
/// desk and the shelf, all four posts hired, and sixty customers on the floor: the first seated and playing,
/// the rest walking to the machines the front desk gives them; after one leave and continue and after a
/// hundred, which must not make the frame dearer. One operation is ten game minutes at normal
/// speed (600 frames of 1/60 s), reported per frame; every iteration starts from a fresh café, so the floor
/// stays full.
/// </summary>
[MemoryDiagnoser]
public class CustomerFloorBenchmarks
{
    private const int FramesPerOperation = 600;

    private HeadlessHost _host = null!;

    [Params(60)]
    public int Customers { get; set; }

    /// <summary>Times the café was left and continued before the customers came: the frame must not grow with them.</summary>
    [Params(1, 100)]
    public int Continues { get; set; }

    [IterationSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { FrameTime = 1f / 60f });
        满店.布置(_host);
        for (int i = 0; i < Continues; i++)
        {
            _host.Click(满店.离开);
            _host.Click(满店.开始游戏);
        }
        满店.停住来客();
        for (int i = 0; i < Customers; i++)
        {
            资源.单例.地图场景!.顾客进店();
            // Half a second apart over half a minute, as a busy hour brings them: the first are seated by then.
            _host.Frames(30);
        }
    }

    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    public void Frame()
    {
        for (int i = 0; i < FramesPerOperation; i++)
            _host.Engine.Step(1f / 60f);
    }

    [IterationCleanup]
    public void Cleanup() => _host.Dispose();
}
