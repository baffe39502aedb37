/*
 * Paints four pieces of floor litter as vector shapes on 40 by 40 canvases. All hands each painter
 * over as a delegate next to its sprite name and size, so listing the sprites draws nothing by
 * itself. The painters share no state, and each works from back to front: shadow first, then the
 * body, then details that cover what lies beneath, so the order of calls is part of the picture.
 */
using SkiaSharp;
using static NetCafe.AssetGen.Shapes;

namespace NetCafe.AssetGen;

// Litter customers leave on the floor, seen from above: four shapes with distinct colours so staff
// and player spot them on the dark carpet.
static class Trash
{
    public static IEnumerable<Sprite> All()
    {
        yield return new("垃圾/垃圾1", 40, 40, Slice.None, "trash: crumpled paper", Paper);
        yield return new("垃圾/垃圾2", 40, 40, Slice.None, "trash: drink can", Can);
        yield return new("垃圾/垃圾3", 40, 40, Slice.None, "trash: noodle cup", Noodles);
        yield return new("垃圾/垃圾4", 40, 40, Slice.None, "trash: banana peel", Banana);
    }

    static void Paper(SKCanvas c)
    {
        using var ball = Polygon(
            new SKPoint(20, 5), new SKPoint(28, 8), new SKPoint(34, 14), new SKPoint(33, 23), new SKPoint(29, 31),
            new SKPoint(20, 34), new SKPoint(11, 31), new SKPoint(6, 23), new SKPoint(8, 13), new SKPoint(13, 8));
        Shadow(c, ball, 2, 2, 0.45f);
        // Stroking as well as filling pushes the outline 1 unit past the polygon and rounds its
        // corners, so the top point at y 5 reaches y 4.
        using var round = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 2, StrokeJoin = SKStrokeJoin.Round, Color = Palette.Paper };
        c.DrawPath(ball, round);
        using var crease = Stroke(Palette.SteelLight, 1.4f);
        c.DrawLine(12, 14, 20, 19, crease);
        c.DrawLine(20, 19, 28, 12, crease);
        c.DrawLine(20, 19, 18, 30, crease);
        c.DrawLine(20, 19, 31, 24, crease);
        c.DrawLine(9, 24, 15, 22, crease);
        // Shares the edge from (20, 19) to (28, 12) with a crease and covers the half of that line
        // on its own side.
        using var fold = Polygon(new SKPoint(20, 19), new SKPoint(28, 12), new SKPoint(33, 20));
        FillPath(c, fold, Palette.CreamShade);
        using var ink = Stroke(Palette.NeonBlue.WithAlpha(0.6f), 1.2f);
        c.DrawLine(10, 17, 15, 19, ink);
    }

    static void Can(SKCanvas c)
    {
        using var body = Circle(20, 20, 14);
        Shadow(c, body, 2, 2, 0.45f);
        FillPath(c, body, Palette.Red.Darker(0.1f));
        FillCircle(c, 20, 20, 12, Palette.SteelLight);
        FillCircle(c, 20, 20, 10, Palette.SteelLight.Lighter(0.3f));
        using var rim = Stroke(Palette.Steel, 1.2f);
        c.DrawCircle(20, 20, 10, rim);
        // Ring pull and the opening.
        FillRound(c, new SKRect(15, 10, 25, 16), 3, Palette.SteelDark);
        using var tab = Stroke(Palette.Steel, 2);
        c.DrawOval(new SKRect(16, 17, 24, 25), tab);
        using var stripe = Stroke(Palette.White.WithAlpha(0.8f), 2);
        // Radius 13 with a 2 wide stroke fills the red ring between radii 12 and 14. Angles run
        // clockwise from the right, so 110 to 170 is the lower left.
        c.DrawArc(new SKRect(7, 7, 33, 33), 110, 60, false, stripe);
    }

    static void Noodles(SKCanvas c)
    {
        using var cup = Circle(20, 21, 15);
        Shadow(c, cup, 2, 2, 0.45f);
        FillPath(c, cup, Palette.Red);
        FillCircle(c, 20, 21, 12.5f, Palette.Cream);
        FillCircle(c, 20, 21, 11, new SKColor(0xC9, 0x7B, 0x3A));
        using var noodle = Stroke(new SKColor(0xF6, 0xD7, 0x7C), 1.8f);
        // Each arc is 3 narrower and 2 lower at the top, while the bottom stays at 29: widths go
        // 18, 15, 12, 9.
        for (var i = 0; i < 4; i++)
            c.DrawArc(new SKRect(11 + i * 1.5f, 13 + i * 2, 29 - i * 1.5f, 29), 200 + i * 20, 120, false, noodle);
        // Half-peeled lid folded back.
        using var lid = new SKPath();
        // Follows the cup's own rim, and Close adds a straight chord, giving a segment rather than
        // a wedge. It hides the noodles above the chord.
        lid.AddArc(new SKRect(5, 6, 35, 36), 190, 130);
        lid.Close();
        FillPath(c, lid, Palette.Paper);
        FillCircle(c, 26, 11, 2.5f, Palette.Red);
        using var chop = Stroke(Palette.WoodLight, 2.2f);
        c.DrawLine(6, 34, 30, 16, chop);
        c.DrawLine(9, 36, 33, 19, chop);
    }

    static void Banana(SKCanvas c)
    {
        var yellow = new SKColor(0xFF, 0xD9, 0x3D);
        c.Save();
        // Puts the origin at the stem end, so the flaps can turn around (0, 0).
        c.Translate(20, 21);
        // Three flaps splayed unevenly, as a peel lands, around the stem end.
        foreach (var (angle, length) in new[] { (-40f, 1f), (75f, 0.85f), (190f, 0.95f) })
        {
            using var petal = new SKPath();
            petal.MoveTo(-3, 0);
            petal.CubicTo(-7, -8, -4, -15, 1, -17);
            petal.CubicTo(4, -12, 5, -6, 3, 0);
            petal.Close();
            // Keeps one flap's turn and stretch from adding to the next.
            c.Save();
            c.RotateDegrees(angle);
            // Scaling after the rotation call stretches the flap along its own axis: at length
            // 0.85 the tip lies 17 * 0.935, about 15.9, from the centre.
            c.Scale(1.15f, length * 1.1f);
            Shadow(c, petal, 1.5f, 1.5f, 0.4f);
            FillPath(c, petal, yellow);
            using var inside = new SKPath();
            inside.MoveTo(-1.5f, -2);
            inside.CubicTo(-4, -8, -2, -12, 1, -13);
            inside.CubicTo(2.5f, -9, 2.5f, -5, 1.5f, -2);
            inside.Close();
            FillPath(c, inside, Palette.Cream);
            c.Restore();
        }
        // Covers the flaps' bases, which reach about 3.5 to either side of the centre.
        FillCircle(c, 0, 0, 5, yellow.Darker(0.1f));
        using var stem = Stroke(new SKColor(0x6B, 0x4A, 0x22), 3.5f);
        c.DrawLine(0, 0, 5, 6, stem);
        c.Restore();
    }
}
