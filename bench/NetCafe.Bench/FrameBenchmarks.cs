/*
 * Measures one engine step plus one hit test on a scene built by hand, with the host's Boot option
 * off. Setup makes a scaled map object and puts the figures under it, each with an image, a text
 * child and a Walker. Every Frame call then steps the engine, which drives the walkers' movement
 * and their timed sequences, and hit tests a fixed point. The scene is built once per parameter
 * value, so the figures walk on from one invocation to the next.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using NetCafe.Hosting;
using NetCafe.Platform;

namespace NetCafe.Bench;

/// <summary>
/// The cost of one engine frame with a busy floor: a few hundred figures, each walking every frame
/// and running a timed sequence, plus hit tests as the pointer hovers.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(300)]
    public int Figures { get; set; }

    /// <summary>
    /// Nested, so inside this class the name means this type and not the namespace's own Walker,
    /// which needs the café's map and path finder.
    /// </summary>
    private sealed class Walker : Component
    {
        private Vector2 _target;

        protected internal override void OnCreate()
        {
            _target = new Vector2(Rng.Range(0, 1080), Rng.Range(0, 2160));
            StartSequence(Blink());
        }

        protected internal override void OnUpdate()
        {
            Vector2 p = Mathf.MoveTowards(Transform.AnchoredPosition, _target, 50f * Time.DeltaTime);
            Transform.AnchoredPosition = p;
            // Exact equality works because MoveTowards returns the target itself once it is within
            // one step; the next frame then heads for a new point.
            if (p == _target)
                _target = new Vector2(Rng.Range(0, 1080), Rng.Range(0, 2160));
        }

        private IEnumerator Blink()
        {
            while (true)
            {
                yield return Wait(3f);
                // Passes back the state the figure already has, so the sequence costs its resume
                // and call without hiding anyone.
                SceneObject.SetActive(SceneObject.ActiveSelf);
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessOptions { Boot = false });
        var map = new SceneObject("地图");
        map.Transform.SizeDelta = new Vector2(1260, 1260);
        map.Transform.LocalScale = new Vector2(1.6f);
        for (int i = 0; i < Figures; i++)
        {
            var figure = new SceneObject("角色", map);
            figure.Transform.SetAnchor(Vector2.Zero);
            figure.Transform.Pivot = Vector2.Zero;
            figure.Transform.SizeDelta = new Vector2(47, 47);
            figure.AddComponent<Image>();
            new SceneObject("气泡", figure).AddComponent<Text>().Value = "想玩台式";
            figure.AddComponent<Walker>();
        }
    }

    [Benchmark]
    public object? Frame()
    {
        _host.Engine.Step(1f / 60f);
        // Returned so that BenchmarkDotNet consumes the result and the hit test can't be optimised
        // away.
        return _host.Engine.HitTest(new Vector2(540, 1080));
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
