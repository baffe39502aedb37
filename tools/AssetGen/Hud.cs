/*
 * Lists the sprites of the game scene's bars and draws them with SkiaSharp. `All` pairs a name,
 * pixel size, slice and note with a drawing callback; the drawing happens only when a consumer
 * calls that callback with a canvas. Round buttons go through `Round`, which paints the button
 * body and then places an icon on its face, while the two bars share `NeonEdge`. The drawing
 * methods hold no shared state, but their coordinates are fixed pixels matched to the sizes listed
 * in `All`, so a size and its drawing must change together.
 */
using SkiaSharp;
using static NetCafe.AssetGen.Shapes;

namespace NetCafe.AssetGen;

// The in-game bars and their controls: top bar with money, popularity and clock; bottom bar with
// the round buttons; map zoom.
static class Hud
{
    /// <summary>
    /// This is an iterator, so the entries are built as the caller enumerates them. Width and
    /// height appear again inside several callbacks (`Hand`, `Round`), and the two must stay equal.
    /// </summary>
    public static IEnumerable<Sprite> All()
    {
        yield return new("界面/顶栏", 1080, 180, Slice.None, "top bar background (game scene)", TopBar);
        // The border of 38 is the pill's margin 4 plus its radius 34. Twice 38 is the full height
        // of 76, so there is no middle band to stretch vertically; only the 204 px between the
        // left and right borders can grow.
        yield return new("界面/数值底", 280, 76, Slice.Uniform(38), "pill behind a counter (money, popularity, date) on the top bar", ValueWell);
        // The coin's lower edge sits 0.12 of its radius further down, so it reaches 31 + 3.12 + 26
        // = 60.12 and stays inside the 64 px canvas.
        yield return new("界面/金钱", 64, 64, Slice.None, "money icon", c => Icons.Coin(c, 32, 31, 26));
        yield return new("界面/人气", 64, 64, Slice.None, "popularity icon", Popularity);
        yield return new("界面/钟面", 160, 160, Slice.None, "clock face; the hands' pivot goes on its centre", ClockFace);
        yield return new("界面/时针", 16, 48, Slice.None, "hour hand, points up, pivot bottom centre (0.5, 0)", c => Hand(c, 16, 48, 9, Palette.Navy));
        yield return new("界面/分针", 12, 66, Slice.None, "minute hand, points up, pivot bottom centre (0.5, 0)", c => Hand(c, 12, 66, 6, Palette.OrangeDeep));
        yield return new("界面/表心", 24, 24, Slice.None, "clock centre cap, drawn over the hands", ClockCap);
        yield return new("界面/加速", 200, 90, Slice.None, "speed button; the multiplier text goes on its right half", SpeedButton);
        yield return new("界面/底栏", 1080, 220, Slice.None, "bottom bar background (game scene)", BottomBar);
        // The last colour given to an icon repeats the button's face colour, so details painted in
        // it look like holes in the white shape. Change both together, as in the entries below
        // that pass a face colour twice.
        yield return new("界面/招聘", 150, 150, Slice.None, "bottom bar: hire staff", c => Round(c, 150, Palette.Orange, Palette.OrangeDeep, (p, s) => Icons.Hire(c, p.X, p.Y, s, Palette.White, Palette.Orange)));
        yield return new("界面/活动", 150, 150, Slice.None, "bottom bar: hold an event", c => Round(c, 150, Palette.NeonPink, Palette.HeartDeep, (p, s) => Icons.Megaphone(c, p.X, p.Y, s, Palette.White)));
        yield return new("界面/周刊", 150, 150, Slice.None, "bottom bar: weekly game chart", c => Round(c, 150, Palette.NeonBlue, Palette.NeonBlue.Darker(0.35f), (p, s) => Icons.Chart(c, p.X, p.Y + 3, s, Palette.White)));
        yield return new("界面/目标", 150, 150, Slice.None, "bottom bar: the café's goals", c => Round(c, 150, Palette.Yellow, Palette.YellowDeep, (p, s) => Icons.Flag(c, p.X + 2, p.Y, s, Palette.White, Palette.Yellow)));
        yield return new("界面/统计", 150, 150, Slice.None, "bottom bar: statistics and charts", c => Round(c, 150, Palette.NeonCyan.Darker(0.12f), Palette.NeonCyan.Darker(0.45f), (p, s) => Icons.LineChart(c, p.X, p.Y, s, Palette.White)));
        yield return new("界面/视频", 150, 150, Slice.None, "bottom bar: rewarded video", c => Round(c, 150, Palette.NeonGreen.Darker(0.08f), Palette.NeonGreen.Darker(0.4f), (p, s) => Icons.Gift(c, p.X, p.Y + 2, s, Palette.White, Palette.NeonGreen.Darker(0.08f))));
        yield return new("界面/离开", 150, 150, Slice.None, "bottom bar: save and leave the game", c => Round(c, 150, Palette.NeonPurple.Darker(0.1f), Palette.NeonPurple.Darker(0.45f), (p, s) => Icons.Door(c, p.X - 2, p.Y, s, Palette.White, Palette.NeonPurple.Darker(0.1f))));
        yield return new("界面/放大", 100, 100, Slice.None, "zoom in", c => Round(c, 100, Palette.NavyLight, Palette.Navy, (p, s) => Icons.Magnifier(c, p.X, p.Y, s, Palette.White, true), 5));
        yield return new("界面/缩小", 100, 100, Slice.None, "zoom out", c => Round(c, 100, Palette.NavyLight, Palette.Navy, (p, s) => Icons.Magnifier(c, p.X, p.Y, s, Palette.White, false), 5));
    }

    /// <summary>
    /// Paints the button, then hands the icon the centre of the face, which lies above the sprite's
    /// centre because of the lip: for size 150 and lip 7 it is (75, 71.5), not (75, 75).
    /// </summary>
    static void Round(SKCanvas c, int size, SKColor face, SKColor deep, Action<SKPoint, float> icon, float lip = 7)
    {
        var centre = Cards.RoundButton(c, size, face, deep, lip);
        // The icon's side is a fixed share of the button: 72 px on a 150 px button, 48 px on a 100
        // px one.
        icon(centre, size * 0.48f);
    }

    static void TopBar(SKCanvas c)
    {
        // The body starts 40 px above the canvas, exactly its corner radius, so the upper corners
        // are cut off and the bar meets the screen edge square. It ends at 166, leaving 14 px of
        // the 180 for the shadow.
        var body = new SKRect(0, -40, 1080, 166);
        using var shape = RoundRect(body, 40);
        Shadow(c, shape, 5, 5, 0.5f);
        using var fill = Linear(new SKPoint(0, 0), new SKPoint(0, 166), Palette.NightDeep, Palette.NavyMid);
        c.DrawPath(shape, fill);
        // Order matters from here: the rooftops lie on the fill, and the neon line is drawn last
        // so that it covers their cut lower edge.
        Skyline(c, 166);
        NeonEdge(c, 163, Palette.NeonOrange, Palette.NeonPink);
    }

    static void BottomBar(SKCanvas c)
    {
        // Mirrors the top bar: the body runs 40 px past the canvas height of 220, which hides the
        // lower rounded corners and leaves only the upper ones visible.
        var body = new SKRect(0, 14, 1080, 260);
        using var shape = RoundRect(body, 40);
        using var glow = Blurred(Palette.Shadow.WithAlpha(0.5f), 6);
        // The blurred shape starts 6 px above the body and is painted first, so only its soft
        // upper rim shows once the body covers the rest.
        c.DrawRoundRect(new SKRect(0, 8, 1080, 260), 40, 40, glow);
        // The gradient spans the visible part, 14 to 220, rather than the body's full height;
        // otherwise the darkest colour would be reached off the canvas.
        using var fill = Linear(new SKPoint(0, 14), new SKPoint(0, 220), Palette.NavyMid, Palette.NightDeep);
        c.DrawPath(shape, fill);
        NeonEdge(c, 17, Palette.NeonCyan, Palette.NeonPurple);
    }

    // A neon tube across the bar, fading out at the rounded ends.
    static void NeonEdge(SKCanvas c, float y, SKColor a, SKColor b)
    {
        // A wide blurred stroke gives the glow, and the narrow lighter stroke drawn after it gives
        // the tube itself; in the reverse order the glow would wash over the tube.
        using var halo = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeCap = SKStrokeCap.Round,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5),
            Shader = SKShader.CreateLinearGradient(new SKPoint(40, 0), new SKPoint(1040, 0), [a.WithAlpha(0.7f), b.WithAlpha(0.7f)], SKShaderTileMode.Clamp),
        };
        // The line keeps to 60–1020, and the round caps add 5 px at either end, so it stays within
        // the straight part of the bar between its 40 px corners.
        c.DrawLine(60, y, 1020, y, halo);
        using var core = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3.5f, StrokeCap = SKStrokeCap.Round,
            Shader = SKShader.CreateLinearGradient(new SKPoint(40, 0), new SKPoint(1040, 0), [a.Lighter(0.4f), b.Lighter(0.4f)], SKShaderTileMode.Clamp),
        };
        c.DrawLine(60, y, 1020, y, core);
    }

    // Faint rooftops along the bar's lower edge: the café is part of a street at night.
    static void Skyline(SKCanvas c, float bottom)
    {
        // The fixed seed repeats the same street on every run. Width, height and windows all draw
        // from this one sequence, so adding, removing or reordering a draw changes every later
        // building.
        var rng = new Random(180);
        c.Save();
        // The clip ends 3 px above the bar's lower edge, which cuts off most of the roofs' rounded
        // lower corners and any building that runs past the right edge.
        c.ClipRect(new SKRect(0, 0, 1080, bottom - 3));
        var x = 0f;
        while (x < 1080)
        {
            // The upper bounds are exclusive: widths are 60 to 129 and heights 26 to 63. A width
            // is never below 60, so the loop always advances and ends after at most 18 buildings.
            var w = rng.Next(60, 130);
            var h = rng.Next(26, 64);
            var roof = new SKRect(x, bottom - h, x + w - 5, bottom);
            FillRound(c, roof, 4, Palette.NavyLight.WithAlpha(0.2f));
            // Windows sit on a 16 px grid and about one in four is lit. With bottom at 166, a 26
            // px building gets one row (148) and a 63 px one gets three (111, 127, 143).
            for (var wy = roof.Top + 8; wy < bottom - 14; wy += 16)
                for (var wx = roof.Left + 8; wx < roof.Right - 12; wx += 16)
                    if (rng.Next(4) == 0)
                        FillRound(c, SKRect.Create(wx, wy, 6, 8), 1.5f, Palette.WindowGlow.WithAlpha(0.22f));
            x += w;
        }
        c.Restore();
    }

    static void ValueWell(SKCanvas c)
    {
        var r = new SKRect(4, 4, 276, 72);
        FillRound(c, r, 34, Palette.NightDeep.WithAlpha(0.75f));
        using var edge = Stroke(Palette.NavyLight, 3);
        // The 3 px stroke is centred on its path, so the rectangle moves in by 1.5 and the radius
        // drops from 34 to 32.5; the stroke's outer edge then coincides with the fill's.
        c.DrawRoundRect(new SKRect(5.5f, 5.5f, 274.5f, 70.5f), 32.5f, 32.5f, edge);
        using var inner = Stroke(Palette.Shadow.WithAlpha(0.5f), 3);
        c.DrawLine(36, 10, 244, 10, inner);
    }

    static void Popularity(SKCanvas c)
    {
        // The same heart in a darker colour, 3 px lower, shows below the main one as a raised
        // edge, so it has to be drawn first.
        using var shadow = Heart(32, 36, 50);
        FillPath(c, shadow, Palette.HeartDeep);
        using var heart = Heart(32, 33, 50);
        using var fill = Radial(new SKPoint(24, 22), 40, Palette.Heart.Lighter(0.4f), Palette.Heart);
        c.DrawPath(heart, fill);
        using var sparkle = Sparkle(48, 16, 10, 2);
        FillPath(c, sparkle, Palette.White);
        FillCircle(c, 20, 24, 4, Palette.White.WithAlpha(0.6f));
    }

    static void ClockFace(SKCanvas c)
    {
        using var disc = Circle(80, 80, 74);
        Shadow(c, disc, 3, 4, 0.5f);
        FillPath(c, disc, Palette.Navy);
        using var ring = Stroke(Palette.NeonOrange.WithAlpha(0.7f), 6);
        ring.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        // The ring covers radii 66 to 72 before blurring, between the face (62) and the disc's
        // edge (74). The face is painted later and hides whatever glow spreads inwards.
        c.DrawCircle(80, 80, 69, ring);
        StrokePath(c, disc, Palette.NeonOrange.Lighter(0.3f), 2);
        using var face = Radial(new SKPoint(70, 66), 80, Palette.Cream.Lighter(0.4f), Palette.CreamShade);
        c.DrawCircle(80, 80, 62, face);
        // Starts at 1 because the moon takes the place of the twelve o'clock mark.
        for (var i = 1; i < 12; i++)
        {
            // The angle runs clockwise from twelve, hence sine for x and minus cosine for y, as y
            // grows downwards. For i = 3 it is 90°, and the tick goes from (126, 80) to (137, 80).
            var a = i * 30 * MathF.PI / 180f;
            var major = i % 3 == 0;
            var (r0, r1) = major ? (46f, 57f) : (51f, 57f);
            using var tick = Stroke(major ? Palette.Navy : Palette.SteelLight, major ? 5 : 3);
            c.DrawLine(80 + r0 * MathF.Sin(a), 80 - r0 * MathF.Cos(a), 80 + r1 * MathF.Sin(a), 80 - r1 * MathF.Cos(a), tick);
        }
        // A tiny moon marks twelve: the café keeps night hours.
        using var moon = Circle(80, 30, 8);
        using var bite = Circle(84, 27, 6.5f);
        // Cutting a smaller circle, shifted up and right, out of the moon leaves a crescent that
        // opens to the upper right.
        using var crescent = moon.Op(bite, SKPathOp.Difference);
        FillPath(c, crescent, Palette.GoldDeep);
    }

    // A hand that rotates about the middle of its bottom edge.
    static void Hand(SKCanvas c, int w, int h, float width, SKColor colour)
    {
        // The base lies on the canvas's bottom edge and is centred, which is what a pivot of (0.5,
        // 0) relies on; moving it would make the hand wobble as it turns.
        var cx = w / 2f;
        using var bar = new SKPath();
        bar.MoveTo(cx - width / 2, h);
        bar.LineTo(cx - width * 0.32f, width * 0.4f + 1);
        // The control point at -1 is not reached: the curve peaks halfway between it and the
        // shoulders. For width 9 the shoulders are at 4.6 and the tip at 1.8, still inside the
        // canvas.
        bar.QuadTo(cx, -1, cx + width * 0.32f, width * 0.4f + 1);
        bar.LineTo(cx + width / 2, h);
        bar.Close();
        FillPath(c, bar, colour);
        using var sheen = Stroke(Palette.White.WithAlpha(0.3f), 1.2f);
        c.DrawLine(cx - width * 0.15f, width, cx - width * 0.2f, h - 4, sheen);
    }

    static void ClockCap(SKCanvas c)
    {
        // The shadow is slightly larger and 0.6 px lower than the cap, so it reaches 22.6 of the
        // 24 px and is not cut off.
        FillCircle(c, 12, 12.6f, 10, Palette.Shadow.WithAlpha(0.35f));
        FillCircle(c, 12, 12, 9.5f, Palette.Navy);
        FillCircle(c, 12, 12, 5, Palette.NeonOrange);
        FillCircle(c, 10.5f, 10.5f, 1.8f, Palette.White.WithAlpha(0.8f));
    }

    static void SpeedButton(SKCanvas c)
    {
        Cards.Button(c, 200, 90, 4, 38, 8, Palette.NeonCyan.Darker(0.15f), Palette.NeonCyan.Darker(0.5f));
        // The disc covers x from 24 to 76, keeping the right half free for the multiplier, and y
        // from 13 to 65, within the raised face that ends at 78 above the 8 px lip.
        FillCircle(c, 50, 39, 26, Palette.White.WithAlpha(0.9f));
        Icons.FastForward(c, 51, 39, 26, Palette.NeonCyan.Darker(0.4f));
    }
}
