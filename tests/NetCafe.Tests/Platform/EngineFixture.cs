using System.Numerics;
using NetCafe.Hosting;

namespace NetCafe.Tests.Platform;

/// <summary>A headless engine over the test fixtures' resources, with nothing loaded.</summary>
public abstract class EngineFixture : IDisposable
{
    protected EngineFixture()
    {
        ComponentTypes.Register(typeof(Fixtures.计数组件).Assembly);
        Host = new HeadlessHost(new HeadlessOptions
        {
            Boot = false,
            ResourceRoot = Path.Combine(AppContext.BaseDirectory, "fixture-resources"),
        });
    }

    internal HeadlessHost Host { get; }

    /// <summary>A plain hittable box under a parent, anchored at the parent's lower-left corner.</summary>
    private protected static SceneObject Box(string name, SceneObject? parent, float x, float y, float w, float h)
    {
        var o = new SceneObject(name, parent);
        o.Transform.SetAnchor(Vector2.Zero);
        o.Transform.Pivot = Vector2.Zero;
        o.Transform.AnchoredPosition = new Vector2(x, y);
        o.Transform.SizeDelta = new Vector2(w, h);
        o.AddComponent<Image>();
        return o;
    }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
