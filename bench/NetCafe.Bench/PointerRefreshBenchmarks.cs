using BenchmarkDotNet.Attributes;
using NetCafe.Hosting;

namespace NetCafe.Bench;

/// <summary>
/// What the desktop adds to every frame so that a still pointer sees the scene change under it: one hit test
/// of the developed café from the middle of the screen (over the floor, behind every panel and bar), and
/// the hover kept where it is.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class PointerRefreshBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { FrameTime = 1f / 60f });
        满店.布置(_host);
        _host.Frames(10);
        _host.Engine.Pointer.Move(new System.Numerics.Vector2(540, 1080));
        if (_host.Engine.HitTest(new System.Numerics.Vector2(540, 1080)) is null)
            throw new InvalidOperationException("nothing under the middle of the screen: the measurement would be of an empty walk");
    }

    [Benchmark]
    public void Refresh() => _host.Engine.Pointer.Refresh();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
