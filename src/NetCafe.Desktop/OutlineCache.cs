using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XRectangle = Microsoft.Xna.Framework.Rectangle;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace NetCafe.Desktop;

/// <summary>
/// Outlined texts drawn once, outline and fill together, into a band of the atlas, so that each frame
/// draws them as one quad from the same texture as everything else. A text asks for its picture while
/// it is drawn (and is drawn glyph by glyph meanwhile, which looks the same); the pictures asked for are
/// made before the next frame starts, because changing the render target in the middle of a frame
/// would lose what was drawn so far. When the band is full it starts over: every picture is made again
/// as its text asks.
/// </summary>
internal sealed class OutlineCache : IDisposable
{
    /// <summary>Rows of the atlas kept for outlined texts, below the sprites.</summary>
    public const int BandHeight = 768;

    private readonly Canvas _canvas;
    private readonly RenderTarget2D _atlas;
    private readonly int _bandTop;
    private readonly List<OutlinedPicture> _wanted = [];
    private readonly RenderTargetBinding[] _target = new RenderTargetBinding[1];
    private SkylinePacker _packer;
    private RenderTarget2D? _scratch;

    public OutlineCache(Canvas canvas, SpriteAtlas atlas)
    {
        _canvas = canvas;
        _atlas = atlas.Texture;
        _bandTop = atlas.UsedHeight;
        _packer = new SkylinePacker(_atlas.Width, BandHeight);
    }

    /// <summary>The rows from the top that the sprites and this band take; glyphs go below.</summary>
    public int UsedHeight => _bandTop + BandHeight;

    /// <summary>Bumped whenever the band starts over: a picture made before is gone.</summary>
    public int Generation { get; private set; }

    public Texture2D Texture => _atlas;

    /// <summary>How many pictures have been drawn into the band, since the start.</summary>
    public long PicturesMade { get; private set; }

    /// <summary>Asks for a picture of the text as it now stands; it is there from the next frame on.</summary>
    public void Want(OutlinedPicture picture)
    {
        if (!picture.Wanted)
        {
            picture.Wanted = true;
            _wanted.Add(picture);
        }
    }

    /// <summary>Makes the pictures asked for. Runs before a frame starts, with the frame's own target set.</summary>
    public void MakeWanted()
    {
        if (_wanted.Count == 0)
            return;
        GraphicsDevice device = _canvas.Device;
        int previous = device.RenderTargetCount;
        if (previous == 1)
            device.GetRenderTargets(_target);
        for (int i = 0; i < _wanted.Count; i++)
        {
            OutlinedPicture p = _wanted[i];
            p.Wanted = false;
            if (p.Width > _atlas.Width || p.Height > BandHeight)
                continue;
            if (!_packer.TryPlace(p.Width, p.Height, out int x, out int y))
            {
                _packer = new SkylinePacker(_atlas.Width, BandHeight);
                Generation++;
                _packer.TryPlace(p.Width, p.Height, out x, out y);
            }
            Make(p, new XRectangle(x, _bandTop + y, p.Width, p.Height));
        }
        _wanted.Clear();
        if (previous == 1)
            device.SetRenderTarget(_target[0].RenderTarget as RenderTarget2D);
        else
            device.SetRenderTarget(null);
    }

    /// <summary>
    /// The glyphs go to a scratch target first: the atlas they are read from cannot be drawn into at
    /// the same time. Then the scratch replaces the picture's rectangle of the atlas, transparent
    /// texels included, as whatever was there before is stale.
    /// </summary>
    private void Make(OutlinedPicture p, XRectangle into)
    {
        GraphicsDevice device = _canvas.Device;
        SpriteBatch batch = _canvas.Batch;
        RenderTarget2D scratch = Scratch(p.Width, p.Height);
        device.SetRenderTarget(scratch);
        device.Clear(XColor.Transparent);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        p.DrawInto(batch);
        batch.End();

        device.SetRenderTarget(_atlas);
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        batch.Draw(scratch, new XVector2(into.X, into.Y), new XRectangle(0, 0, p.Width, p.Height), XColor.White);
        batch.End();
        p.Made(into, Generation);
        PicturesMade++;
    }

    private RenderTarget2D Scratch(int width, int height)
    {
        if (_scratch is { } s && s.Width >= width && s.Height >= height)
            return s;
        int w = Math.Max(width, _scratch?.Width ?? 256), h = Math.Max(height, _scratch?.Height ?? 64);
        _scratch?.Dispose();
        _scratch = new RenderTarget2D(_canvas.Device, w, h, false, SurfaceFormat.Color, DepthFormat.None);
        return _scratch;
    }

    public void Dispose() => _scratch?.Dispose();
}
