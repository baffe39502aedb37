/*
 * Draws small pictograms straight onto the caller's canvas from fixed proportions scaled to the
 * requested size. Most methods compute `k = s / 60` and give coordinates as multiples of it around
 * (x, y), so a shape can be edited on a 60-unit grid whatever its final size; y grows downwards.
 * Layers are painted back to front, and parts in a `face` colour are painted over the shape rather
 * than cut out, so that colour has to match the background behind the icon. Nothing is kept
 * between calls, and `Hire` is the one icon built on another, `Person`.
 */
using SkiaSharp;
using static NetCafe.AssetGen.Shapes;

namespace NetCafe.AssetGen;

// Pictograms for buttons and markers. Each is drawn centred on (x, y) and fits a square of side s,
// in one colour, so a button can put it white on its own face colour.
static class Icons
{
    /// <summary>
    /// Builds an upright wrench around the origin on a 30-unit grid, then lets the canvas transform
    /// turn and place it.
    /// </summary>
    public static void Wrench(SKCanvas c, float x, float y, float s, SKColor fill, SKColor outline)
    {
        using var p = new SKPath();
        var k = s / 30f;
        // Open-ended head at the top right, handle running down-left.
        p.AddCircle(0, 0, 9 * k);
        // The handle starts at the head's centre, so the two contours overlap and fill as one
        // piece.
        p.AddRoundRect(new SKRect(-3.5f * k, 0, 3.5f * k, 26 * k), 3.5f * k, 3.5f * k);
        using var jaw = new SKPath();
        // The slot begins at -10, beyond the head's rim at -9, so the subtraction leaves the jaw
        // open instead of punching a closed hole.
        jaw.AddRect(new SKRect(-3.2f * k, -10 * k, 3.2f * k, -2 * k));
        using var wrench = p.Op(jaw, SKPathOp.Difference);
        c.Save();
        c.Translate(x, y);
        // Points pass through these transforms in reverse order: shifted up by 10, rotated, then
        // moved to (x, y). With k = 1 the head's centre lands at (-7.1, 7.1) from (x, y) and the
        // handle's end at (11.3, -11.3).
        c.RotateDegrees(-135);
        c.Translate(0, -10 * k);
        using var edge = Stroke(outline, 4 * k);
        // The outline is stroked before the fill, which covers its inner half: of the 4 units, 2
        // remain visible around the shape.
        c.DrawPath(wrench, edge);
        FillPath(c, wrench, fill);
        // Without the restore, whatever the caller draws next would be shifted and rotated too.
        c.Restore();
    }

    public static void Person(SKCanvas c, float x, float y, float s, SKColor col)
    {
        var k = s / 60f;
        // The head ends at -1 and the shoulders start at 2, so a gap of 3 units separates them
        // although both have the same colour.
        FillCircle(c, x, y - 12 * k, 11 * k, col);
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(x - 19 * k, y + 2 * k, x + 19 * k, y + 28 * k), 14 * k, 14 * k);
        FillPath(c, body, col);
    }

    public static void Hire(SKCanvas c, float x, float y, float s, SKColor col, SKColor face)
    {
        var k = s / 60f;
        // The figure is slightly smaller and moved left to make room for the badge, whose right
        // edge reaches 18 + 11 = 29 of the 30 units on that side.
        Person(c, x - 6 * k, y, s * 0.95f, col);
        // A plus badge: "add a member of staff".
        FillCircle(c, x + 18 * k, y + 14 * k, 11 * k, col);
        // Painting the face colour over the larger disc leaves a ring 2.5 units wide; the plus is
        // then drawn on the cleared middle.
        FillCircle(c, x + 18 * k, y + 14 * k, 8.5f * k, face);
        using var plus = Stroke(col, 3.2f * k);
        c.DrawLine(x + 13 * k, y + 14 * k, x + 23 * k, y + 14 * k, plus);
        c.DrawLine(x + 18 * k, y + 9 * k, x + 18 * k, y + 19 * k, plus);
    }

    public static void Megaphone(SKCanvas c, float x, float y, float s, SKColor col)
    {
        var k = s / 60f;
        using var horn = Polygon(
            new SKPoint(x - 16 * k, y - 8 * k), new SKPoint(x + 14 * k, y - 22 * k),
            new SKPoint(x + 14 * k, y + 18 * k), new SKPoint(x - 16 * k, y + 6 * k));
        // Fill and stroke together round the corners and push the horn's outline out by half the
        // stroke, 2.5 units, so it ends up larger than the polygon's points.
        using var round = new SKPaint { IsAntialias = true, Color = col, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 5 * k, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(horn, round);
        FillRound(c, new SKRect(x - 24 * k, y - 9 * k, x - 12 * k, y + 7 * k), 3 * k, col);
        using var handle = Stroke(col, 6 * k);
        c.DrawLine(x - 10 * k, y + 6 * k, x - 6 * k, y + 20 * k, handle);
        using var wave = Stroke(col, 3.5f * k);
        // Angles run clockwise from the right, so starting at -50 and sweeping 100 gives an arc
        // symmetric about the horn's direction.
        c.DrawArc(new SKRect(x + 10 * k, y - 12 * k, x + 28 * k, y + 8 * k), -50, 100, false, wave);
    }

    public static void Chart(SKCanvas c, float x, float y, float s, SKColor col)
    {
        var k = s / 60f;
        FillRound(c, new SKRect(x - 22 * k, y + 18 * k, x + 22 * k, y + 23 * k), 2.5f * k, col);
        // The bars share a bottom at 15, 3 units above the base line. Their heights of 17, 35 and
        // 24 make the middle one the tallest, and the star stands above it.
        FillRound(c, new SKRect(x - 19 * k, y - 2 * k, x - 9 * k, y + 15 * k), 2.5f * k, col);
        FillRound(c, new SKRect(x - 5 * k, y - 20 * k, x + 5 * k, y + 15 * k), 2.5f * k, col);
        FillRound(c, new SKRect(x + 9 * k, y - 9 * k, x + 19 * k, y + 15 * k), 2.5f * k, col);
        using var crown = Star(x, y - 26 * k, 6 * k, 3 * k);
        FillPath(c, crown, col);
    }

    // A pennant on a pole with a star on the cloth: a milestone to reach.
    public static void Flag(SKCanvas c, float x, float y, float s, SKColor col, SKColor face)
    {
        var k = s / 60f;
        FillRound(c, new SKRect(x - 20 * k, y - 26 * k, x - 14 * k, y + 26 * k), 3 * k, col);
        FillRound(c, new SKRect(x - 28 * k, y + 20 * k, x - 6 * k, y + 26 * k), 3 * k, col);
        using var cloth = Polygon(new SKPoint(x - 14 * k, y - 26 * k), new SKPoint(x + 26 * k, y - 14 * k), new SKPoint(x - 14 * k, y + 2 * k));
        FillPath(c, cloth, col);
        // The star must fit the narrowing cloth: at x = -2 the cloth reaches from -22.4 to -2.8,
        // so a centre at -12 with a radius of 7 stays inside.
        using var star = Star(x - 2 * k, y - 12 * k, 7 * k, 3 * k);
        FillPath(c, star, face);
    }

    // A rising line over two axes: the café's figures over its days.
    public static void LineChart(SKCanvas c, float x, float y, float s, SKColor col)
    {
        var k = s / 60f;
        using var axes = Stroke(col, 4.5f * k);
        c.DrawLine(x - 24 * k, y - 24 * k, x - 24 * k, y + 22 * k, axes);
        c.DrawLine(x - 24 * k, y + 22 * k, x + 26 * k, y + 22 * k, axes);
        using var line = Stroke(col, 5.5f * k);
        using var path = new SKPath();
        path.MoveTo(x - 16 * k, y + 10 * k);
        path.LineTo(x - 4 * k, y - 2 * k);
        path.LineTo(x + 6 * k, y + 6 * k);
        path.LineTo(x + 22 * k, y - 18 * k);
        // The join has to be set before the path is drawn; one path instead of separate lines lets
        // it round the bends.
        line.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(path, line);
        FillCircle(c, x + 22 * k, y - 18 * k, 5 * k, col);
    }

    public static void Gift(SKCanvas c, float x, float y, float s, SKColor col, SKColor face)
    {
        var k = s / 60f;
        // Film strip behind a gift box: "watch a video, get a present".
        FillRound(c, new SKRect(x - 24 * k, y - 6 * k, x + 24 * k, y + 22 * k), 4 * k, col);
        FillRound(c, new SKRect(x - 27 * k, y - 14 * k, x + 27 * k, y - 2 * k), 4 * k, col);
        // The ribbon goes over both box and lid in the face colour, so it splits them visually;
        // drawn earlier it would be covered.
        FillRound(c, new SKRect(x - 3.5f * k, y - 14 * k, x + 3.5f * k, y + 22 * k), 1, face);
        using var bow = Stroke(col, 5 * k);
        c.DrawOval(new SKRect(x - 15 * k, y - 25 * k, x - 1 * k, y - 15 * k), bow);
        c.DrawOval(new SKRect(x + 1 * k, y - 25 * k, x + 15 * k, y - 15 * k), bow);
        using var play = Polygon(new SKPoint(x + 10 * k, y + 1 * k), new SKPoint(x + 10 * k, y + 17 * k), new SKPoint(x + 22 * k, y + 9 * k));
        FillPath(c, play, face);
        // The film holes start at 1, 7 and 13 and are 3.5 high, so they sit below the lid's edge
        // at -2 and above the box's bottom at 22. Their corner radius is 1 pixel and does not
        // scale with k.
        for (var i = 0; i < 3; i++)
            FillRound(c, new SKRect(x - 20 * k, y + (1 + i * 6) * k, x - 14 * k, y + (4.5f + i * 6) * k), 1, face);
    }

    public static void Door(SKCanvas c, float x, float y, float s, SKColor col, SKColor face)
    {
        var k = s / 60f;
        using var frame = Stroke(col, 5 * k);
        c.DrawRoundRect(new SKRect(x - 18 * k, y - 24 * k, x + 10 * k, y + 24 * k), 3 * k, 3 * k, frame);
        // The leaf shares the frame's left edge as its hinge, while its free edge is narrower and
        // 4 units lower at the bottom, which makes it look swung open.
        using var leaf = Polygon(
            new SKPoint(x - 18 * k, y - 24 * k), new SKPoint(x - 2 * k, y - 18 * k),
            new SKPoint(x - 2 * k, y + 28 * k), new SKPoint(x - 18 * k, y + 24 * k));
        FillPath(c, leaf, col);
        FillCircle(c, x - 6 * k, y + 3 * k, 2.5f * k, face);
        using var arrow = Stroke(col, 5 * k);
        // The shaft ends at 24, inside the head that spans 18 to 28, so no gap shows between them.
        c.DrawLine(x + 4 * k, y, x + 24 * k, y, arrow);
        using var head = Polygon(new SKPoint(x + 28 * k, y), new SKPoint(x + 18 * k, y - 9 * k), new SKPoint(x + 18 * k, y + 9 * k));
        using var round = new SKPaint { IsAntialias = true, Color = col, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 3 * k, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(head, round);
    }

    public static void Magnifier(SKCanvas c, float x, float y, float s, SKColor col, bool plus)
    {
        var k = s / 60f;
        using var ring = Stroke(col, 6 * k);
        c.DrawCircle(x - 4 * k, y - 4 * k, 15 * k, ring);
        using var handle = Stroke(col, 8 * k);
        // The handle starts about 17 units from the lens centre, within the ring's stroke (12 to
        // 18), so it joins the ring without entering the glass.
        c.DrawLine(x + 8 * k, y + 8 * k, x + 19 * k, y + 19 * k, handle);
        using var sign = Stroke(col, 5 * k);
        c.DrawLine(x - 12 * k, y - 4 * k, x + 4 * k, y - 4 * k, sign);
        // The horizontal bar serves both signs; the vertical one is added only for zooming in.
        // Both reach 8 units from the lens centre, short of the ring's inner edge at 12.
        if (plus) c.DrawLine(x - 4 * k, y - 12 * k, x - 4 * k, y + 4 * k, sign);
    }

    public static void Cross(SKCanvas c, float x, float y, float s, SKColor col)
    {
        var h = s / 2f;
        // The thickness follows the size, so the proportions hold: a side of 50 gives strokes 11
        // wide.
        using var p = Stroke(col, s * 0.22f);
        c.DrawLine(x - h, y - h, x + h, y + h, p);
        c.DrawLine(x + h, y - h, x - h, y + h, p);
    }

    public static void FastForward(SKCanvas c, float x, float y, float s, SKColor col)
    {
        var h = s / 2f;
        using var round = new SKPaint { IsAntialias = true, Color = col, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = s * 0.1f, StrokeJoin = SKStrokeJoin.Round };
        // The triangles are half the side wide, and the first one's tip touches the second one's
        // back at x. For s = 26 they span -13 to 0 and 0 to 13, each 20.8 high before the rounding
        // stroke.
        using var a = Polygon(new SKPoint(x - h, y - h * 0.8f), new SKPoint(x, y), new SKPoint(x - h, y + h * 0.8f));
        using var b = Polygon(new SKPoint(x, y - h * 0.8f), new SKPoint(x + h, y), new SKPoint(x, y + h * 0.8f));
        c.DrawPath(a, round);
        c.DrawPath(b, round);
    }

    public static void Lock(SKCanvas c, float x, float y, float s, SKColor body, SKColor shackle, SKColor hole)
    {
        var k = s / 60f;
        using var arc = Stroke(shackle, 8 * k);
        // The arc runs from the left over the top to the right and ends at its oval's middle, y -
        // 13, exactly where the straight legs begin.
        c.DrawArc(new SKRect(x - 14 * k, y - 28 * k, x + 14 * k, y + 2 * k), 180, 180, false, arc);
        c.DrawLine(x - 14 * k, y - 13 * k, x - 14 * k, y - 2 * k, arc);
        c.DrawLine(x + 14 * k, y - 13 * k, x + 14 * k, y - 2 * k, arc);
        // The body starts at -4 and is painted after the legs, which end at -2, so it hides their
        // ends.
        using var box = RoundRect(new SKRect(x - 23 * k, y - 4 * k, x + 23 * k, y + 28 * k), 8 * k);
        FillPath(c, box, body);
        FillCircle(c, x, y + 9 * k, 5 * k, hole);
        FillRound(c, new SKRect(x - 2.2f * k, y + 10 * k, x + 2.2f * k, y + 20 * k), 2 * k, hole);
    }

    /// <summary>
    /// Takes a radius, not a side like the other icons; the lower rim adds 0.12 of it below, so the
    /// drawing is not symmetric about y.
    /// </summary>
    public static void Coin(SKCanvas c, float x, float y, float r)
    {
        FillCircle(c, x, y + r * 0.12f, r, Palette.GoldDeep.Darker(0.15f));
        FillCircle(c, x, y, r, Palette.GoldDeep);
        using var face = Radial(new SKPoint(x - r * 0.3f, y - r * 0.35f), r * 1.2f, Palette.Gold.Lighter(0.4f), Palette.Gold);
        // The face fills 0.82 of the radius, leaving the darker disc visible as a rim; for r = 26
        // it is 21.3.
        c.DrawCircle(x, y, r * 0.82f, face);
        // A crescent moon stamped on the coin: the café's mark.
        using var moon = Circle(x, y, r * 0.45f);
        using var bite = Circle(x + r * 0.22f, y - r * 0.16f, r * 0.38f);
        // The cut-out circle extends beyond the moon at the upper right, so the crescent is open
        // there and thickest at the lower left, about 0.34 r.
        using var crescent = moon.Op(bite, SKPathOp.Difference);
        FillPath(c, crescent, Palette.GoldDeep);
    }
}
