using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using NetCafe.Hosting;

namespace NetCafe.Bench;

/// <summary>
/// Saving and restoring the full café: warm, and as the first save or restore of a fresh process (one
/// measurement per process; the set-up runs neither the serializer nor the restore itself). A fresh process
/// is measured cold, and after the title screen's warm-up has run, as it has by the time a player clicks.
/// </summary>
[Config(typeof(Jobs))]
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private HeadlessHost _host = null!;

    private sealed class Jobs : ManualConfig
    {
        public Jobs()
        {
            AddJob(Job.ShortRun.WithId("Warm"));
            AddJob(Job.Default.WithStrategy(RunStrategy.ColdStart).WithLaunchCount(8).WithWarmupCount(0).WithIterationCount(1).WithId("FirstOfProcess"));
        }
    }

    [Params(false, true)]
    public bool TitleWarmUp { get; set; }

    [GlobalSetup(Target = nameof(Save))]
    public void SetupSave()
    {
        _host = Boot(null);
        满店.开张(_host);
    }

    [GlobalSetup(Target = nameof(Restore))]
    public void SetupRestore()
    {
        if (!System.IO.File.Exists(FullCafeSave.File))
            throw new InvalidOperationException($"no full café save at {FullCafeSave.File}: run the benchmarks through their program, which writes it first");
        _host = Boot(FullCafeSave.Folder);
    }

    private HeadlessHost Boot(string? data)
    {
        if (!TitleWarmUp)
            存档预热.跳过();
        var host = new HeadlessHost(new HeadlessOptions { DataFolder = data });
        存档预热.开始().Wait();
        return host;
    }

    [Benchmark]
    public bool Save() => 存档类.存档();

    [Benchmark]
    public bool Restore() => 存档类.读档(out _);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
