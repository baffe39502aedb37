using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace NetCafe.Desktop;

/// <summary>Draws laid-out glyphs, and outlines as the glyphs again at eight small offsets in the outline colour.</summary>
internal static class GlyphPainter
{
    private static readonly XVector2[] s_directions =
    [
        new(-1f, 0f), new(1f, 0f), new(0f, -1f), new(0f, 1f),
        new(-0.7071f, -0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, 0.7071f),
    ];

    /// <summary>Each glyph at its line's origin plus <paramref name="offset"/>.</summary>
    public static void Draw(SpriteBatch batch, List<GlyphQuad> quads, List<XVector2> origins, XVector2 offset, XColor color)
    {
        for (int i = 0; i < quads.Count; i++)
        {
            GlyphQuad q = quads[i];
            batch.Draw(q.Texture, origins[q.Line] + q.Offset + offset, q.Source, color, 0f, XVector2.Zero, q.Scale, SpriteEffects.None, 0f);
        }
    }

    /// <summary>The outline <paramref name="width"/> pixels wide; offsets are whole pixels, or the copies blur.</summary>
    public static void DrawOutline(SpriteBatch batch, List<GlyphQuad> quads, List<XVector2> origins, XVector2 offset, int width, XColor color)
    {
        foreach (XVector2 d in s_directions)
            Draw(batch, quads, origins, offset + new XVector2(MathF.Round(d.X * width), MathF.Round(d.Y * width)), color);
    }
}
