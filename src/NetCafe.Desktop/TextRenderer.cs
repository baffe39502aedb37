using System.Runtime.CompilerServices;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using NetCafe.Platform;
using Vector2 = System.Numerics.Vector2;
using XColor = Microsoft.Xna.Framework.Color;
using XRectangle = Microsoft.Xna.Framework.Rectangle;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace NetCafe.Desktop;

/// <summary>
/// Draws <see cref="Text"/>s from the shipped font at the exact pixel size they take on the screen,
/// with no batch scaling, so they stay crisp at every window size. A rotated text keeps its scale but is
/// laid upright in its rotated box's bounds (the game rotates no texts). A text is broken into lines
/// and its glyphs looked up only when its string, size or wrap width changes; moving it costs nothing
/// more. Glyphs live in the sprite atlas's free rows, so texts and sprites share one batch. An outline
/// is the glyphs drawn again at small offsets in the outline colour, the library's own stroke being
/// black only; that is done once into the atlas, and the outlined text drawn from there as one quad.
/// </summary>
internal sealed class TextRenderer : IDisposable
{
    private const string FontPath = "字体/NetCafeKai-Bold.ttf";

    private readonly Canvas _canvas;
    private readonly FontSystem _fonts;
    private readonly GlyphRecorder _recorder;
    private readonly OutlineCache _outlines;
    private readonly ConditionalWeakTable<Text, Layout> _layouts = [];

    public TextRenderer(Canvas canvas, IResourceStore resources, SpriteAtlas atlas)
    {
        _canvas = canvas;
        _recorder = new GlyphRecorder(canvas.Device);
        _outlines = new OutlineCache(canvas, atlas);
        string file = resources.FilePath(FontPath) is { } f && File.Exists(f)
            ? f
            : throw new FileNotFoundException($"The game's font {FontPath} is missing from the resources; reinstall or rebuild the game.");
        // Chinese glyphs at several sizes fill an atlas fast: should the atlas's free rows run out, the
        // font goes on in a texture of its own of this size.
        _fonts = new FontSystem(new FontSystemSettings
        {
            TextureWidth = 2048,
            TextureHeight = 2048,
            PremultiplyAlpha = true,
            ExistingTexture = atlas.Texture,
            ExistingTextureUsedSpace = new XRectangle(0, 0, atlas.Texture.Width, _outlines.UsedHeight),
        })
        {
            // A missing glyph shows as a box instead of silently vanishing.
            DefaultCharacter = '□',
        };
        _fonts.AddFont(File.ReadAllBytes(file));
    }

    /// <summary>How many times a text has been broken into lines and its glyphs looked up, since the start.</summary>
    public long LayoutsMade { get; private set; }

    /// <inheritdoc cref="OutlineCache.PicturesMade"/>
    public long OutlinesMade => _outlines.PicturesMade;

    /// <summary>
    /// Lays the text out if it changed, places its lines for this frame and finds every pixel its glyphs and
    /// outline can touch; false when nothing of it would show.
    /// </summary>
    public bool Place(Text text, ref DrawItem item)
    {
        if (string.IsNullOrEmpty(text.Value))
            return false;
        float alpha = Alpha(text, item);
        XColor fill = Canvas.Premultiplied(text.Color.WithAlpha(1f), alpha);
        XColor outline = text.OutlineColor is { } oc ? Canvas.Premultiplied(oc, alpha) : default;
        if (fill.A == 0 && outline.A == 0)
            return false;
        RectTransform t = text.Transform;
        (Vector2 min, Vector2 size) = t.LocalRect;
        var px = new PixelTransform(t, _canvas.Box);
        int pixelSize = (int)MathF.Round(text.FontSize * px.ScaleY);
        if (pixelSize < 1)
            return false;
        XRectangle rect = px.Bounds(min, size);
        DynamicSpriteFont font = _fonts.GetFont(pixelSize);
        // The exact width, not the rounded bounds: those change by a pixel as the text moves.
        Layout layout = LayoutOf(text, font, pixelSize, size.X * px.ScaleX);
        if (layout.Quads.Count == 0)
            return false;

        int lineHeight = font.LineHeight;
        int total = lineHeight * layout.Lines.Count;
        float top = text.Alignment switch
        {
            TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight => rect.Top,
            TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight => rect.Bottom - total,
            _ => rect.Top + (rect.Height - total) / 2f,
        };
        float width = outline.A > 0 ? MathF.Max(1f, MathF.Round(text.OutlineWidth * px.ScaleY)) : 0f;
        XRectangle reach = Reach(rect, layout.WidestLine, top, total, width);
        if (!reach.Intersects(item.Scissor))
            return false;
        PlaceLines(layout, text.Alignment, rect, top, lineHeight);
        layout.Outline = (int)width;
        item.Placed = layout;
        item.Color = fill;
        item.Outline = outline;
        item.Reach = XRectangle.Intersect(XRectangle.Union(reach, GlyphReach(layout, (int)width)), item.Scissor);
        item.Cover = XRectangle.Empty;
        return true;
    }

    /// <summary>Draws a text <see cref="Place"/> placed.</summary>
    public void Draw(in DrawItem item)
    {
        var text = (Text)item.Part;
        var layout = (Layout)item.Placed!;
        XColor fill = item.Color, outline = item.Outline;
        int width = layout.Outline;
        if (outline.A > 0 && DrawOutlined(text, layout, width, Alpha(text, item)))
            return;
        if (outline.A > 0)
            GlyphPainter.DrawOutline(_canvas.Batch, layout.Quads, layout.Origins, XVector2.Zero, width, outline);
        if (fill.A > 0)
            GlyphPainter.Draw(_canvas.Batch, layout.Quads, layout.Origins, XVector2.Zero, fill);
    }

    /// <summary>
    /// The text's own alpha fades it whole, outline included, as a fade group over it would: a text that
    /// fades by its colour then keeps its cached outlined picture instead of having it drawn anew each frame.
    /// </summary>
    private static float Alpha(Text text, in DrawItem item) => item.Alpha * text.Color.A;

    /// <summary>Where the placed glyphs themselves land, with their outline and a pixel for filtering.</summary>
    private static XRectangle GlyphReach(Layout layout, int outline)
    {
        float left = float.MaxValue, right = float.MinValue;
        for (int i = 0; i < layout.Origins.Count; i++)
        {
            left = MathF.Min(left, layout.Origins[i].X);
            right = MathF.Max(right, layout.Origins[i].X);
        }
        int margin = outline + 1;
        int x = (int)MathF.Floor(left + layout.GlyphsLeft) - margin;
        int y = (int)MathF.Floor(layout.Origins[0].Y + layout.GlyphsTop) - margin;
        int r = (int)MathF.Ceiling(right + layout.GlyphsRight) + margin;
        int b = (int)MathF.Ceiling(layout.Origins[^1].Y + layout.GlyphsBottom) + margin;
        return new XRectangle(x, y, r - x, b - y);
    }

    /// <summary>Draws the outlined text's cached picture; when it is not made yet, asks for it and returns false.</summary>
    private bool DrawOutlined(Text text, Layout layout, int width, float alpha)
    {
        // The picture holds the text's own colours; a fade then dims the whole of it.
        XColor fill = Canvas.Premultiplied(text.Color.WithAlpha(1f), 1f);
        XColor outline = Canvas.Premultiplied(text.OutlineColor!.Value, 1f);
        OutlinedPicture picture = layout.Picture ??= new OutlinedPicture();
        if (!picture.Describes(layout.Number, layout.Origins, fill, outline, width))
            picture.Describe(layout.Number, layout.Quads, layout.Origins, fill, outline, width);
        else if (picture.IsMade(_outlines.Generation))
        {
            float a = Math.Clamp(alpha, 0f, 1f);
            _canvas.Batch.Draw(_outlines.Texture, layout.Origins[0] + picture.Corner, picture.Region, new XColor(a, a, a, a));
            return true;
        }
        _outlines.Want(picture);
        return false;
    }

    /// <summary>Makes the outlined texts' pictures asked for in the last frame; call before a frame starts.</summary>
    public void MakeWantedOutlines() => _outlines.MakeWanted();

    /// <summary>Where the text's glyphs can land: its box widened by lines longer than it, its lines' height, the outline.</summary>
    private static XRectangle Reach(XRectangle rect, float widest, float top, int total, float outline)
    {
        int over = (int)MathF.Ceiling(MathF.Max(0f, widest - rect.Width) / 2f);
        int margin = (int)outline + 1;
        int y = (int)MathF.Floor(MathF.Min(rect.Top, top));
        int bottom = (int)MathF.Ceiling(MathF.Max(rect.Bottom, top + total));
        return new XRectangle(rect.Left - over * 2 - margin, y - margin, rect.Width + over * 4 + 2 * margin, bottom - y + 2 * margin);
    }

    private static void PlaceLines(Layout layout, TextAlign align, XRectangle rect, float top, int lineHeight)
    {
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            float w = layout.Widths[i];
            float x = align switch
            {
                TextAlign.UpperLeft or TextAlign.MiddleLeft or TextAlign.LowerLeft => rect.Left,
                TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => rect.Right - w,
                _ => rect.Left + (rect.Width - w) / 2f,
            };
            // Whole pixels, or the glyphs are resampled and blur.
            layout.Origins[i] = new XVector2(MathF.Round(x), MathF.Round(top + i * lineHeight));
        }
    }

    private Layout LayoutOf(Text text, DynamicSpriteFont font, int pixelSize, float width)
    {
        if (!_layouts.TryGetValue(text, out Layout? layout))
        {
            layout = new Layout();
            _layouts.Add(text, layout);
        }
        string value = text.Value;
        if (layout.PixelSize == pixelSize && layout.Width == width && layout.Wrap == text.Wrap && string.Equals(layout.Value, value, StringComparison.Ordinal))
            return layout;
        LayoutsMade++;
        layout.Number = LayoutsMade;
        layout.Value = value;
        layout.PixelSize = pixelSize;
        layout.Width = width;
        layout.Wrap = text.Wrap;
        // A pixel of slack: a text measured exactly as wide as its box still fits on one line.
        LineBreaker.Break(value, font, width + 1f, text.Wrap, layout.Lines);
        layout.Widths.Clear();
        layout.Origins.Clear();
        layout.Quads.Clear();
        layout.WidestLine = 0f;
        layout.GlyphsLeft = layout.GlyphsTop = float.MaxValue;
        layout.GlyphsRight = layout.GlyphsBottom = float.MinValue;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            string line = layout.Lines[i];
            float w = line.Length == 0 ? 0f : font.MeasureString(line).X;
            layout.Widths.Add(w);
            layout.WidestLine = MathF.Max(layout.WidestLine, w);
            layout.Origins.Add(XVector2.Zero);
            if (line.Length > 0)
                _recorder.Record(font, line, i, layout.Quads);
        }
        foreach (GlyphQuad q in layout.Quads)
        {
            layout.GlyphsLeft = MathF.Min(layout.GlyphsLeft, q.Offset.X);
            layout.GlyphsTop = MathF.Min(layout.GlyphsTop, q.Offset.Y);
            layout.GlyphsRight = MathF.Max(layout.GlyphsRight, q.Offset.X + q.Source.Width * q.Scale.X);
            layout.GlyphsBottom = MathF.Max(layout.GlyphsBottom, q.Offset.Y + q.Source.Height * q.Scale.Y);
        }
        return layout;
    }

    public void Dispose()
    {
        _outlines.Dispose();
        _fonts.Dispose();
    }

    private sealed class Layout
    {
        public string? Value;
        public int PixelSize;
        public float Width = float.NaN;
        public bool Wrap;
        public float WidestLine;
        // The glyphs' extent from their own line's origin, over all lines.
        public float GlyphsLeft, GlyphsTop, GlyphsRight, GlyphsBottom;
        // The outline's width in pixels this frame.
        public int Outline;
        // Tells a cached outline whether the glyphs it was drawn from are still these.
        public long Number;
        public OutlinedPicture? Picture;
        public readonly List<string> Lines = [];
        public readonly List<float> Widths = [];
        public readonly List<XVector2> Origins = [];
        public readonly List<GlyphQuad> Quads = [];
    }
}
