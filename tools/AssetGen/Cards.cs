using SkiaSharp;
using static NetCafe.AssetGen.Shapes;

namespace NetCafe.AssetGen;

// Rounded cards and chunky buttons. Corners are uniform and every decoration stays inside the corner
// band, so each of these can be nine-sliced with border = margin + radius (+ lip for buttons).
static class Cards
{
    // A card with a soft shadow, a face gradient and a rim.
    public static void Card(SKCanvas c, int w, int h, float margin, float radius, SKColor face, SKColor rim, float rimWidth = 3)
    {
        var r = new SKRect(margin, margin - 1, w - margin, h - margin - 2);
        using var shape = RoundRect(r, radius);
        Shadow(c, shape, 3, margin / 2.5f, 0.35f);
        using var fill = Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), face.Lighter(0.25f), face);
        c.DrawPath(shape, fill);
        var inset = new SKRect(r.Left + rimWidth / 2, r.Top + rimWidth / 2, r.Right - rimWidth / 2, r.Bottom - rimWidth / 2);
        using var edge = Stroke(rim, rimWidth);
        c.DrawRoundRect(inset, radius - rimWidth / 2, radius - rimWidth / 2, edge);
    }

    // A raised button: face over a darker lip, the way a keycap looks from the front.
    public static void Button(SKCanvas c, int w, int h, float margin, float radius, float lip, SKColor face, SKColor deep)
    {
        var outer = new SKRect(margin, margin, w - margin, h - margin);
        using var whole = RoundRect(outer, radius);
        Shadow(c, whole, 2, 2.5f, 0.4f);
        FillPath(c, whole, deep);
        var top = new SKRect(outer.Left, outer.Top, outer.Right, outer.Bottom - lip);
        using var faceShape = RoundRect(top, radius);
        using var fill = Linear(new SKPoint(0, top.Top), new SKPoint(0, top.Bottom), face.Lighter(0.3f), face);
        c.DrawPath(faceShape, fill);
        // Gloss along the top edge.
        using var gloss = Stroke(Palette.White.WithAlpha(0.45f), 3);
        c.DrawLine(top.Left + radius, top.Top + 5, top.Right - radius, top.Top + 5, gloss);
    }

    // A round, raised button with room for an icon; returns the centre of its face.
    public static SKPoint RoundButton(SKCanvas c, int size, SKColor face, SKColor deep, float lip = 7)
    {
        var r = size / 2f - 5;
        var cx = size / 2f;
        var cy = size / 2f - lip / 2;
        using var whole = Circle(cx, cy + lip, r);
        Shadow(c, whole, 2, 3, 0.45f);
        FillPath(c, whole, deep);
        FillCircle(c, cx, cy, r, Palette.White);
        using var fill = Linear(new SKPoint(0, cy - r), new SKPoint(0, cy + r), face.Lighter(0.3f), face);
        c.DrawCircle(cx, cy, r - 4, fill);
        using var gloss = Stroke(Palette.White.WithAlpha(0.4f), 4);
        c.DrawArc(new SKRect(cx - r + 10, cy - r + 10, cx + r - 10, cy + r - 10), 205, 60, false, gloss);
        return new SKPoint(cx, cy);
    }
}
