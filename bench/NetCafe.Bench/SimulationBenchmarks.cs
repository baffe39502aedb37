using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;

namespace NetCafe.Bench;

/// <summary>
/// What <c>--simulate</c> costs: game days of the autoplayer's café at 8× (12960 frames of 1/60 s a day and the
/// player's clicks and drags between them), in a café a month old (still renting and upgrading) and in one of
/// eight months (nine areas, VR rigs). Each invocation plays three game days and the café plays on from one
/// invocation to the next, as a long run does; the inverse of the mean is the game days simulated per second
/// of one core (the run is single-threaded).
/// </summary>
[Config(typeof(Jobs))]
[MemoryDiagnoser]
public class SimulationBenchmarks
{
    private 自动模拟 _sim = null!;

    private sealed class Jobs : ManualConfig
    {
        public Jobs() => AddJob(Job.ShortRun.WithInvocationCount(1).WithUnrollFactor(1).WithIterationCount(5));
    }

    [Params(30, 240)]
    public int StartDay { get; set; }

    [Params("hand", "staff")]
    public string Strategy { get; set; } = "hand";

    [GlobalSetup]
    public void Setup()
    {
        if (!自动模拟.读策略(Strategy, out 策略 how, out int? leftOut))
            throw new InvalidOperationException($"'{Strategy}' is no strategy of the autoplayer");
        _sim = new 自动模拟(种子: 1, how, leftOut);
        _sim.玩到(StartDay);
    }

    private const int DaysPerInvoke = 3;

    [Benchmark(OperationsPerInvoke = DaysPerInvoke)]
    public void GameDay() => _sim.玩到(自动模拟.已过天数 + DaysPerInvoke);

    [GlobalCleanup]
    public void Cleanup() => _sim.Dispose();
}
