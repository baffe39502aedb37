using System.Runtime.CompilerServices;
using FontStashSharp;
using NetCafe.Platform;
using Vector2 = System.Numerics.Vector2;
using XColor = Microsoft.Xna.Framework.Color;
using XRectangle = Microsoft.Xna.Framework.Rectangle;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace NetCafe.Desktop;

/// <summary>
/// Draws <see cref="Text"/>s from the shipped font at the exact pixel size they take on the screen,
/// with no batch scaling, so they stay crisp at every window size. A rotated text keeps its scale but is
/// laid upright in its rotated box's bounds (the game rotates no texts). Line breaks are worked out
/// once per change of text, size or width.
/// </summary>
internal sealed class TextRenderer : IDisposable
{
    private const string FontPath = "字体/NetCafeKai-Bold.ttf";

    private static readonly XVector2[] s_outlineDirections =
    [
        new(-1f, 0f), new(1f, 0f), new(0f, -1f), new(0f, 1f),
        new(-0.7071f, -0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, 0.7071f),
    ];

    private readonly Canvas _canvas;
    private readonly FontSystem _fonts;
    private readonly ConditionalWeakTable<Text, Layout> _layouts = [];

    public TextRenderer(Canvas canvas, IResourceStore resources)
    {
        _canvas = canvas;
        string file = resources.FilePath(FontPath) is { } f && File.Exists(f)
            ? f
            : throw new FileNotFoundException($"The game's font {FontPath} is missing from the resources; reinstall or rebuild the game.");
        // Chinese glyphs at several sizes fill a small atlas fast.
        _fonts = new FontSystem(new FontSystemSettings { TextureWidth = 2048, TextureHeight = 2048, PremultiplyAlpha = true })
        {
            // A missing glyph shows as a box instead of silently vanishing.
            DefaultCharacter = '□',
        };
        _fonts.AddFont(File.ReadAllBytes(file));
    }

    public void Draw(Text text, float alpha)
    {
        if (string.IsNullOrEmpty(text.Value))
            return;
        XColor fill = Canvas.Premultiplied(text.Color, alpha);
        XColor outline = text.OutlineColor is { } oc ? Canvas.Premultiplied(oc, alpha) : default;
        if (fill.A == 0 && outline.A == 0)
            return;
        RectTransform t = text.Transform;
        (Vector2 min, Vector2 size) = t.LocalRect;
        var px = new PixelTransform(t, _canvas.Box);
        int pixelSize = (int)MathF.Round(text.FontSize * px.ScaleY);
        if (pixelSize < 1)
            return;
        XRectangle rect = px.Bounds(min, size);
        DynamicSpriteFont font = _fonts.GetFont(pixelSize);
        Layout layout = LayoutOf(text, font, pixelSize, rect.Width);

        int lineHeight = font.LineHeight;
        int total = lineHeight * layout.Lines.Count;
        float top = text.Alignment switch
        {
            TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight => rect.Top,
            TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight => rect.Bottom - total,
            _ => rect.Top + (rect.Height - total) / 2f,
        };
        if (outline.A > 0)
        {
            float width = MathF.Max(1f, MathF.Round(text.OutlineWidth * px.ScaleY));
            foreach (XVector2 d in s_outlineDirections)
                DrawLines(font, layout, text.Alignment, rect, top, lineHeight, Round(d * width), outline);
        }
        if (fill.A > 0)
            DrawLines(font, layout, text.Alignment, rect, top, lineHeight, XVector2.Zero, fill);
    }

    private void DrawLines(DynamicSpriteFont font, Layout layout, TextAlign align, XRectangle rect, float top, int lineHeight, XVector2 offset, XColor color)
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
            var position = new XVector2(MathF.Round(x), MathF.Round(top + i * lineHeight)) + offset;
            font.DrawText(_canvas.Batch, layout.Lines[i], position, color);
        }
    }

    private static XVector2 Round(XVector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));

    private Layout LayoutOf(Text text, DynamicSpriteFont font, int pixelSize, int width)
    {
        if (!_layouts.TryGetValue(text, out Layout? layout))
        {
            layout = new Layout();
            _layouts.Add(text, layout);
        }
        if (ReferenceEquals(layout.Value, text.Value) && layout.PixelSize == pixelSize && layout.Width == width && layout.Wrap == text.Wrap)
            return layout;
        layout.Value = text.Value;
        layout.PixelSize = pixelSize;
        layout.Width = width;
        layout.Wrap = text.Wrap;
        // A pixel of slack: a text measured exactly as wide as its box still fits on one line.
        LineBreaker.Break(text.Value, font, width + 1f, text.Wrap, layout.Lines);
        layout.Widths.Clear();
        foreach (string line in layout.Lines)
            layout.Widths.Add(line.Length == 0 ? 0f : font.MeasureString(line).X);
        return layout;
    }

    public void Dispose() => _fonts.Dispose();

    private sealed class Layout
    {
        public string? Value;
        public int PixelSize;
        public int Width;
        public bool Wrap;
        public readonly List<string> Lines = [];
        public readonly List<float> Widths = [];
    }
}
