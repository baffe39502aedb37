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

    /// <summary>The outline, then the fill on top, as a text is drawn straight, the picture's top-left corner at <paramref name="at"/>.</summary>
    public void DrawInto(SpriteBatch batch, XVector2 at)
    {
        XVector2 shift = at - Corner;
        if (_outline.A > 0)
            GlyphPainter.DrawOutline(batch, _quads, _lines, shift, _width, _outline);
        if (_fill.A > 0)
            GlyphPainter.Draw(batch, _quads, _lines, shift, _fill);
    }

    public void Made(XRectangle region, int generation)
    {
        _region = region;
        _generation = generation;
    }
}
