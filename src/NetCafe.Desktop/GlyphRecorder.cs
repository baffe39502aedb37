using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XRectangle = Microsoft.Xna.Framework.Rectangle;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace NetCafe.Desktop;

/// <summary>
/// Stands in for the sprite batch while the font lays out a line, keeping each glyph's quad instead of
/// drawing it, so the line is drawn later, as often as needed, without asking the font again.
/// </summary>
internal sealed class GlyphRecorder(GraphicsDevice device) : IFontStashRenderer
{
    private List<GlyphQuad>? _quads;
    private int _line;

    public GraphicsDevice GraphicsDevice { get; } = device;

    public void Record(FontStashSharp.SpriteFontBase font, string text, int line, List<GlyphQuad> quads)
    {
        _quads = quads;
        _line = line;
        font.DrawText(this, text, XVector2.Zero, XColor.White);
        _quads = null;
    }

    public void Draw(Texture2D texture, XVector2 pos, XRectangle? src, XColor color, float rotation, XVector2 scale, float depth) =>
        _quads?.Add(new GlyphQuad(texture, src ?? new XRectangle(0, 0, texture.Width, texture.Height), pos, scale, _line));
}
