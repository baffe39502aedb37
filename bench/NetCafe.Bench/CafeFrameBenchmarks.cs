using System.Numerics;
using BenchmarkDotNet.Attributes;
using NetCafe.Hosting;
using NetCafe.Platform;

namespace NetCafe.Bench;

/// <summary>
/// One frame of the fully developed café (nine areas, 34 machines at the top level, all staff, broken machines
/// pulsing): steady, with nobody on the floor, and with 64 figures copied from the character template
/// walking the walkways.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class CafeFrameBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(0, 64)]
    public int Walkers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { FrameTime = 1f / 60f });
        满店.布置(_host);
        SceneObject container = _host.Find("游戏/场景/地图层/角色容器");
        SceneObject template = Assets.LoadTemplate("预制体/角色");
        for (int i = 0; i < Walkers; i++)
        {
            SceneObject figure = SceneObject.Instantiate(template, container);
            figure.Transform.AnchoredPosition = new Vector2(150, 10);
            figure.AddComponent<Walker>();
        }
        _host.Frames(200);
    }

    [Benchmark]
    public void Frame()
    {
        _host.Engine.Step(1f / 60f);
        // Kept inside one game hour, so no arrivals start and no monthly save lands in the measurement.
        满店.停住来客();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
