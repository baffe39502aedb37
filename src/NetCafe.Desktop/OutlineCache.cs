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

    // The scratch's rows: wide enough for several names side by side, narrow enough to clear quickly.
    private const int ScratchWidth = 512;

    // Between pictures in the scratch, so that no glyph's filtered edge reaches a neighbour.
    private const int Gap = 2;

    private readonly Canvas _canvas;
    private readonly RenderTarget2D _atlas;
    private readonly int _bandTop;
    private readonly List<OutlinedPicture> _wanted = [];
    private readonly List<Placed> _batch = [];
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
        for (int next = 0; next < _wanted.Count;)
            next = MakeBatch(next);
        _wanted.Clear();
        if (previous == 1)
            device.SetRenderTarget(_target[0].RenderTarget as RenderTarget2D);
        else
            device.SetRenderTarget(null);
    }

    /// <summary>
    /// The wanted pictures from <paramref name="first"/> on, as many as the scratch holds side by side, drawn
    /// into it in one pass and copied into the band in another: each switch of the render target makes the
    /// device finish what it was drawing, some tenths of a millisecond with a software renderer, so a
    /// switch per picture made a frame that met five new names late by milliseconds. Returns where the next
    /// batch starts.
    /// </summary>
    private int MakeBatch(int first)
    {
        int shelfWidth = ScratchWidth;
        for (int i = first; i < _wanted.Count; i++)
            shelfWidth = Math.Max(shelfWidth, Math.Min(_wanted[i].Width, _atlas.Width));
        int x = 0, y = 0, row = 0, usedWidth = 0;
        int next = first;
        _batch.Clear();
        for (; next < _wanted.Count; next++)
        {
            OutlinedPicture p = _wanted[next];
            if (p.Width > _atlas.Width || p.Height > BandHeight)
            {
                p.Wanted = false;
                continue;
            }
            if (x > 0 && x + p.Width > shelfWidth)
            {
                x = 0;
                y += row + Gap;
                row = 0;
            }
            if (y + p.Height > BandHeight)
                break;
            p.Wanted = false;
            if (!_packer.TryPlace(p.Width, p.Height, out int bx, out int by))
            {
                // Pictures placed before in this batch are then of the old generation: they are asked for again.
                _packer = new SkylinePacker(_atlas.Width, BandHeight);
                Generation++;
                _packer.TryPlace(p.Width, p.Height, out bx, out by);
            }
            _batch.Add(new Placed(p, new XRectangle(x, y, p.Width, p.Height), new XRectangle(bx, _bandTop + by, p.Width, p.Height), Generation));
            x += p.Width + Gap;
            row = Math.Max(row, p.Height);
            usedWidth = Math.Max(usedWidth, x);
        }
        if (_batch.Count > 0)
            Make(usedWidth, y + row);
        return next;
    }

    /// <summary>
    /// The glyphs go to a scratch target first: the atlas they are read from cannot be drawn into at
    /// the same time. Then each picture of the scratch replaces its rectangle of the atlas, transparent
    /// texels included, as whatever was there before is stale.
    /// </summary>
    private void Make(int width, int height)
    {
        GraphicsDevice device = _canvas.Device;
        SpriteBatch batch = _canvas.Batch;
        RenderTarget2D scratch = Scratch(width, height);
        device.SetRenderTarget(scratch);
        device.Clear(XColor.Transparent);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        foreach (Placed placed in _batch)
            placed.Picture.DrawInto(batch, new XVector2(placed.InScratch.X, placed.InScratch.Y));
        batch.End();

        device.SetRenderTarget(_atlas);
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        foreach (Placed placed in _batch)
            batch.Draw(scratch, new XVector2(placed.InBand.X, placed.InBand.Y), placed.InScratch, XColor.White);
        batch.End();
        foreach (Placed placed in _batch)
            placed.Picture.Made(placed.InBand, placed.Generation);
        PicturesMade += _batch.Count;
        _batch.Clear();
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

    private readonly record struct Placed(OutlinedPicture Picture, XRectangle InScratch, XRectangle InBand, int Generation);

    public void Dispose() => _scratch?.Dispose();
}
