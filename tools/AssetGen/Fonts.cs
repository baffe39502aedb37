using SkiaSharp;

namespace NetCafe.AssetGen;

// The game's own shipped font, so numerals on badges match the texts the game draws.
sealed class Fonts(string path)
{
    public SKTypeface Kai { get; } = SKTypeface.FromFile(path)
        ?? throw new FileNotFoundException("shipped UI font missing", path);

    // Draws text centred on (x, y), measured by its ink bounds so digits sit optically centred.
    public void Centred(SKCanvas c, string text, float x, float y, float size, SKColor colour, SKColor? outline = null, float outlineWidth = 0)
    {
        using var font = new SKFont(Kai, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        font.MeasureText(text, out var bounds);
        var ox = x - bounds.MidX;
        var oy = y - bounds.MidY;
        if (outline is { } o)
        {
            using var stroke = Shapes.Stroke(o, outlineWidth);
            c.DrawText(text, ox, oy, SKTextAlign.Left, font, stroke);
        }
        using var fill = Shapes.Fill(colour);
        c.DrawText(text, ox, oy, SKTextAlign.Left, font, fill);
    }
}
