using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XRectangle = Microsoft.Xna.Framework.Rectangle;

namespace NetCafe.Desktop;

/// <summary>
/// The sprite batch and the state every draw shares: premultiplied alpha blending, deferred order
/// (our tree order), and the current scissor rectangle. Everything is drawn with the scissor test on;
/// outside any clip the scissor is the stage, so nothing spills into the letterbox bars.
/// </summary>
internal sealed class Canvas : IDisposable
{
    // A bound state object cannot be changed, so the one we need is made once.
    private readonly RasterizerState _rasterizer = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    private bool _begun;
    private XRectangle _scissor;

    public Canvas(GraphicsDevice device)
    {
        Device = device;
        Batch = new SpriteBatch(device);
    }

    public GraphicsDevice Device { get; }

    public SpriteBatch Batch { get; }

    public RasterizerState Rasterizer => _rasterizer;

    public Letterbox Box { get; private set; }

    public void BeginFrame(Letterbox box, XRectangle scissor)
    {
        Box = box;
        _scissor = scissor;
        Device.ScissorRectangle = scissor;
        Begin();
    }

    public void EndFrame() => End();

    /// <summary>A new clip needs its own batch: the scissor is read when the batch is flushed.</summary>
    public void SetScissor(XRectangle scissor)
    {
        if (scissor == _scissor)
            return;
        End();
        _scissor = scissor;
        Device.ScissorRectangle = scissor;
        Begin();
    }

    public void Begin()
    {
        if (_begun)
            return;
        Batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _rasterizer);
        _begun = true;
    }

    public void End()
    {
        if (!_begun)
            return;
        Batch.End();
        _begun = false;
    }

    /// <summary>Our straight colour times an alpha, premultiplied as the blend state expects.</summary>
    public static XColor Premultiplied(NetCafe.Platform.Color c, float alpha)
    {
        float a = Math.Clamp(c.A * alpha, 0f, 1f);
        return new XColor(c.R * a, c.G * a, c.B * a, a);
    }

    public void Dispose()
    {
        Batch.Dispose();
        _rasterizer.Dispose();
    }
}
