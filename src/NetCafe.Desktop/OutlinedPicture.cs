using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XRectangle = Microsoft.Xna.Framework.Rectangle;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace NetCafe.Desktop;

/// <summary>
/// One outlined text's picture in the <see cref="OutlineCache"/>: what it was made from (the glyphs,
/// where the lines stand to one another, the colours and the outline's width) and where it lies.
/// </summary>
internal sealed class OutlinedPicture
{
    private static readonly XVector2[] s_directions =
    [
        new(-1f, 0f), new(1f, 0f), new(0f, -1f), new(0f, 1f),
        new(-0.7071f, -0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, 0.7071f),
    ];

    private readonly List<GlyphQuad> _quads = [];
    private readonly List<XVector2> _lines = [];
    private XColor _fill;
    private XColor _outline;
    private int _width;
    private long _layout = -1;
    private int _generation = -1;
    private XRectangle _region;

    /// <summary>Waiting in the cache's list to be made.</summary>
    public bool Wanted { get; set; }

    /// <summary>The picture's top-left corner from the first line's origin.</summary>
    public XVector2 Corner { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public XRectangle Region => _region;

    /// <summary>Whether the picture is in the cache, made in its current <paramref name="generation"/>.</summary>
    public bool IsMade(int generation) => _generation == generation;

    /// <summary>
    /// Whether the picture was (or is to be) made from the layout numbered <paramref name="layout"/>
    /// with these lines, colours and outline; false means it must be described anew.
    /// </summary>
    public bool Describes(long layout, List<XVector2> origins, XColor fill, XColor outline, int width)
    {
        if (layout != _layout || fill != _fill || outline != _outline || width != _width || origins.Count != _lines.Count)
            return false;
        for (int i = 0; i < origins.Count; i++)
        {
            if (origins[i] - origins[0] != _lines[i])
                return false;
        }
        return true;
    }

    /// <summary>Takes what the picture is to show; it is not there until the cache has made it.</summary>
    public void Describe(long layout, List<GlyphQuad> quads, List<XVector2> origins, XColor fill, XColor outline, int width)
    {
        _layout = layout;
        _quads.Clear();
        _quads.AddRange(quads);
        _lines.Clear();
        for (int i = 0; i < origins.Count; i++)
            _lines.Add(origins[i] - origins[0]);
        _fill = fill;
        _outline = outline;
        _width = width;
        _generation = -1;

        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (GlyphQuad q in _quads)
        {
            XVector2 p = _lines[q.Line] + q.Offset;
            left = MathF.Min(left, p.X);
            top = MathF.Min(top, p.Y);
            right = MathF.Max(right, p.X + q.Source.Width * q.Scale.X);
            bottom = MathF.Max(bottom, p.Y + q.Source.Height * q.Scale.Y);
        }
        // Whole pixels around the outline's reach, so the glyphs keep the same fractions of a pixel.
        int margin = width + 1;
        int x = (int)MathF.Floor(left) - margin, y = (int)MathF.Floor(top) - margin;
        Corner = new XVector2(x, y);
        Width = Math.Max(1, (int)MathF.Ceiling(right) + margin - x);
        Height = Math.Max(1, (int)MathF.Ceiling(bottom) + margin - y);
    }

    /// <summary>The outline as the glyphs at small offsets in the outline colour, then the fill on top, as a text is drawn straight.</summary>
    public void DrawInto(SpriteBatch batch)
    {
        XVector2 shift = -Corner;
        if (_outline.A > 0)
        {
            foreach (XVector2 d in s_directions)
                Draw(batch, shift + Round(d * _width), _outline);
        }
        if (_fill.A > 0)
            Draw(batch, shift, _fill);
    }

    public static void DrawStraight(SpriteBatch batch, List<GlyphQuad> quads, List<XVector2> origins, XVector2 offset, XColor color)
    {
        for (int i = 0; i < quads.Count; i++)
        {
            GlyphQuad q = quads[i];
            batch.Draw(q.Texture, origins[q.Line] + q.Offset + offset, q.Source, color, 0f, XVector2.Zero, q.Scale, SpriteEffects.None, 0f);
        }
    }

    /// <summary>Draws the outline straight, glyph by glyph, while the picture is not made yet.</summary>
    public static void DrawOutlineStraight(SpriteBatch batch, List<GlyphQuad> quads, List<XVector2> origins, int width, XColor outline)
    {
        foreach (XVector2 d in s_directions)
            DrawStraight(batch, quads, origins, Round(d * width), outline);
    }

    public void Made(XRectangle region, int generation)
    {
        _region = region;
        _generation = generation;
    }

    private void Draw(SpriteBatch batch, XVector2 shift, XColor color) => DrawStraight(batch, _quads, _lines, shift, color);

    private static XVector2 Round(XVector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));
}
