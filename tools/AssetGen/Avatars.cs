/*
 * Paints 36 badge portraits with Skia from plain shapes. All turns a number into a Look through
 * LookOf and yields a sprite holding a delegate that paints that Look when called. Draw layers the
 * picture from back to front: badge, back hair, shoulders and neck, head, face, fringe, accessory.
 * These layers overlap, so their order matters as much as their coordinates. Nothing is random and
 * no state passes between portraits, so a number gives the same face on every run.
 */
using SkiaSharp;
using static NetCafe.AssetGen.Shapes;

namespace NetCafe.AssetGen;

// 36 customers and staff, faces from the front on round badges. Each trait cycles with its own
// period; hair style (8) and badge colour (9) alone already make every pair different, the other
// traits spread the look further.
static class Avatars
{
    const int Size = 96;
    /// <summary>
    /// Also used as the vertical centre of the badge, so it has to stay at half of Size.
    /// </summary>
    const float Cx = 48;
    /// <summary>
    /// Face, hair and accessories are placed relative to this height. Shoulders, collar and neck in
    /// Draw use fixed coordinates, so changing it alone pulls the head away from the neck.
    /// </summary>
    const float HeadY = 45;

    /// <summary>
    /// LookOf steps through these five at a time. Six shares no factor with five, so all tones come
    /// up; with five tones the step would stand still and only the i / 12 term would change the
    /// skin.
    /// </summary>
    static readonly SKColor[] Skins =
    [
        new(0xFF, 0xE0, 0xC7), new(0xF4, 0xC5, 0x9B), new(0xE3, 0xA8, 0x7E),
        new(0xC4, 0x88, 0x5E), new(0x9A, 0x66, 0x44), new(0x6E, 0x48, 0x31),
    ];

    static readonly SKColor[] Hairs =
    [
        new(0x2B, 0x22, 0x26), new(0x5A, 0x3A, 0x2A), new(0x8A, 0x5A, 0x36), new(0xE6, 0xC0, 0x68),
        new(0xD2, 0x6E, 0x36), new(0xB6, 0xB8, 0xC6), new(0x46, 0x6C, 0xD6), new(0xE4, 0x6C, 0xA6),
        new(0x76, 0x4C, 0xBE),
    ];

    /// <summary>
    /// LookOf picks with a literal 9 instead of the array length: a shorter array would throw, and
    /// a tenth colour would not be picked.
    /// </summary>
    static readonly SKColor[] Badges =
    [
        new(0xFF, 0xD6, 0xB8), new(0xC9, 0xEE, 0xD6), new(0xBF, 0xDD, 0xFF), new(0xDD, 0xCF, 0xFF),
        new(0xFF, 0xEC, 0xA8), new(0xFF, 0xC8, 0xD2), new(0xB4, 0xEE, 0xEC), new(0xF1, 0xD0, 0xF5),
        new(0xE9, 0xD9, 0xBE),
    ];

    static readonly SKColor[] Shirts =
    [
        Palette.NeonBlue, Palette.Orange, Palette.NeonGreen.Darker(0.1f), Palette.Red, Palette.Yellow.Darker(0.05f),
        Palette.NeonPurple, new(0x22, 0xA8, 0xA0), Palette.NeonPink, Palette.NavyLight,
    ];

    /// <summary>
    /// The order matters, because LookOf casts 0 to 7 straight to this enum. Reordering the names
    /// changes existing portraits.
    /// </summary>
    enum Hair { Short, Bob, Long, Spiky, Bun, Buzz, Ponytail, Curly }

    enum Extra { None, Glasses, Cap, Headphones, Freckles, Sunglasses }

    sealed record Look(Hair Hair, SKColor HairColour, SKColor Skin, SKColor Shirt, SKColor Badge, Extra Extra, int Mouth);

    public static IEnumerable<Sprite> All()
    {
        // Style and badge repeat together only after 72 portraits, the least common multiple of 8
        // and 9, so 36 leaves room to grow before a pair recurs.
        for (var n = 1; n <= 36; n++)
        {
            // Declared inside the loop so that each delegate captures its own Look, even when it
            // is called after the loop has moved on.
            var look = LookOf(n - 1);
            yield return new($"头像/tou_{n}", Size, Size, Slice.None, $"avatar {n} (customers, staff, owner)", c => Draw(c, look));
        }
    }

    /// <summary>
    /// The divided terms stop traits from moving in lockstep: without i / 9, a badge colour would
    /// fix the hair colour and shirt, and without i / 8, a hair style would fix the extra. For i =
    /// 9 the result is Bob, Hairs[37 % 9 = 1], Skins[46 or 45 by i / 12, here 45 % 6 = 3],
    /// Shirts[22 % 9 = 4], Badges[0], slot 28 % 8 = 4 (Headphones) and mouth 13 % 3 = 1.
    /// </summary>
    static Look LookOf(int i) => new(
        (Hair)(i % 8),
        Hairs[(i * 4 + i / 9) % Hairs.Length],
        Skins[(i * 5 + i / 12) % Skins.Length],
        Shirts[(i * 2 + 3 + i / 9) % Shirts.Length],
        Badges[i % 9],
        new[] { Extra.None, Extra.Glasses, Extra.Cap, Extra.None, Extra.Headphones, Extra.Freckles, Extra.None, Extra.Sunglasses }[(i * 3 + i / 8) % 8],
        (i / 2 + i) % 3);

    static void Draw(SKCanvas c, Look look)
    {
        using var outer = Circle(Cx, Cx, 46);
        Shadow(c, outer, 1.5f, 1.5f, 0.4f);
        FillPath(c, outer, Palette.White);
        // The radius is 3.5 less than the white disc's, which leaves a white ring around the
        // badge.
        using var inner = Circle(Cx, Cx, 42.5f);
        FillPath(c, inner, look.Badge);

        // The body is clipped to the badge: the shirt runs down to y 112 on a 96-pixel canvas and
        // long hair to y 91. The clip is lifted again before the head, which is drawn without it.
        c.Save();
        c.ClipPath(inner, antialias: true);
        // Comes before the shoulders so that long hair falls behind them.
        BackHair(c, look);
        // Shoulders and collar.
        FillRound(c, new SKRect(16, 72, 80, 112), 24, look.Shirt);
        using var collar = Polygon(new SKPoint(38, 72), new SKPoint(48, 84), new SKPoint(58, 72));
        FillPath(c, collar, look.Shirt.Lighter(0.35f));
        FillRound(c, new SKRect(42, 60, 54, 76), 5, look.Skin.Darker(0.12f));
        c.Restore();

        // Head.
        FillCircle(c, Cx - 22.5f, HeadY + 3, 5.5f, look.Skin.Darker(0.06f));
        FillCircle(c, Cx + 22.5f, HeadY + 3, 5.5f, look.Skin.Darker(0.06f));
        // The head goes over the ears. They are centred 22.5 from the middle and the head is 22
        // wide on each side, so just their outer halves show.
        using var head = new SKPath();
        head.AddOval(new SKRect(Cx - 22, HeadY - 23, Cx + 22, HeadY + 24));
        FillPath(c, head, look.Skin);
        Face(c, look);
        FrontHair(c, look);
        Accessory(c, look);
    }

    static void Face(SKCanvas c, Look look)
    {
        var ink = new SKColor(0x2A, 0x1E, 0x22);
        var ey = HeadY + 3;
        // The dark lenses that Accessory draws later span this whole area, so eyes are left out.
        if (look.Extra != Extra.Sunglasses)
        {
            FillCircle(c, Cx - 9, ey, 3.2f, ink);
            FillCircle(c, Cx + 9, ey, 3.2f, ink);
            // Both highlights sit one pixel right of their pupil instead of mirroring each other,
            // so the light seems to come from one side.
            FillCircle(c, Cx - 8, ey - 1.2f, 1.1f, Palette.White);
            FillCircle(c, Cx + 10, ey - 1.2f, 1.1f, Palette.White);
        }
        using var brow = Stroke(look.HairColour.Darker(0.35f), 2.2f);
        c.DrawLine(Cx - 13, ey - 8, Cx - 5, ey - 9, brow);
        c.DrawLine(Cx + 5, ey - 9, Cx + 13, ey - 8, brow);
        FillCircle(c, Cx - 15, ey + 8, 4, Palette.Heart.WithAlpha(0.28f));
        FillCircle(c, Cx + 15, ey + 8, 4, Palette.Heart.WithAlpha(0.28f));
        var my = HeadY + 14;
        switch (look.Mouth)
        {
            case 0:
                // Skia measures angles clockwise from the right, so 20 to 160 degrees is the lower
                // part of the oval and curves as a smile.
                using (var smile = Stroke(ink, 2.4f))
                    c.DrawArc(new SKRect(Cx - 6, my - 5, Cx + 6, my + 3), 20, 140, false, smile);
                break;
            case 1:
                using (var grin = new SKPath())
                {
                    grin.MoveTo(Cx - 7, my - 1);
                    grin.CubicTo(Cx - 6, my + 7, Cx + 6, my + 7, Cx + 7, my - 1);
                    grin.Close();
                    FillPath(c, grin, ink);
                    // The tongue's centre lies one pixel below the mouth's lowest point (my + 5),
                    // so without the clip most of the circle would spill onto the chin.
                    c.Save();
                    c.ClipPath(grin, antialias: true);
                    FillCircle(c, Cx, my + 6, 4, Palette.Heart);
                    c.Restore();
                }
                break;
            default:
                using (var flat = Stroke(ink, 2.4f))
                    c.DrawArc(new SKRect(Cx - 4, my - 3, Cx + 4, my + 2), 0, 180, false, flat);
                break;
        }
        // Comes after the cheeks so that the dots lie on top of the blush, three on each side.
        if (look.Extra == Extra.Freckles)
            foreach (var (fx, fy) in new[] { (-15f, 4f), (-12f, 6f), (-16f, 8f), (15f, 4f), (12f, 6f), (16f, 8f) })
                FillCircle(c, Cx + fx, ey + fy, 0.9f, look.Skin.Darker(0.35f));
    }

    /// <summary>
    /// Draws the hair that shows behind the head, a shade darker than the fringe for depth. Short,
    /// Spiky and Buzz have no case here and add nothing.
    /// </summary>
    static void BackHair(SKCanvas c, Look look)
    {
        var col = look.HairColour.Darker(0.12f);
        switch (look.Hair)
        {
            case Hair.Bob:
                FillRound(c, new SKRect(Cx - 28, HeadY - 26, Cx + 28, HeadY + 20), 22, col);
                break;
            case Hair.Long:
                FillRound(c, new SKRect(Cx - 29, HeadY - 26, Cx + 29, HeadY + 46), 24, col);
                break;
            case Hair.Ponytail:
                FillCircle(c, Cx + 27, HeadY + 6, 11, col);
                FillCircle(c, Cx + 30, HeadY + 20, 8, col);
                break;
            case Hair.Bun:
                FillCircle(c, Cx, HeadY - 27, 12, col);
                break;
            case Hair.Curly:
                for (var i = 0; i < 9; i++)
                {
                    // Nine curls run from 170 to 370 degrees in steps of 25. With y pointing down,
                    // 270 is straight up, so they arch over the head and end at the same height on
                    // both sides.
                    var a = (170 + i * 25) * MathF.PI / 180f;
                    FillCircle(c, Cx + 27 * MathF.Cos(a), HeadY - 4 + 27 * MathF.Sin(a), 10, col);
                }
                break;
        }
    }

    static void FrontHair(SKCanvas c, Look look)
    {
        // The cap takes the place of the fringe; Accessory adds two tufts of hair beside it.
        if (look.Extra == Extra.Cap)
            return;
        var col = look.HairColour;
        var top = HeadY - 24;
        // Each style fills this one path, running over the crown and back along the fringe, and it
        // is painted once after the switch.
        using var p = new SKPath();
        switch (look.Hair)
        {
            case Hair.Short:
                p.MoveTo(Cx - 23, HeadY + 2);
                // A cubic whose control points share a height goes three quarters of the way to
                // them: from y 47 towards 15, this one peaks at 23.
                p.CubicTo(Cx - 26, top - 6, Cx + 26, top - 6, Cx + 23, HeadY + 2);
                p.LineTo(Cx + 20, HeadY - 8);
                p.CubicTo(Cx + 8, HeadY - 12, Cx - 6, HeadY - 16, Cx - 12, HeadY - 10);
                p.LineTo(Cx - 20, HeadY - 4);
                p.Close();
                break;
            case Hair.Bob:
            case Hair.Long:
                p.MoveTo(Cx - 24, HeadY + 10);
                p.CubicTo(Cx - 28, top - 8, Cx + 28, top - 8, Cx + 24, HeadY + 10);
                p.LineTo(Cx + 20, HeadY - 9);
                p.LineTo(Cx + 2, HeadY - 12);
                p.LineTo(Cx - 1, HeadY - 17);
                p.LineTo(Cx - 4, HeadY - 12);
                p.LineTo(Cx - 20, HeadY - 9);
                p.Close();
                break;
            case Hair.Spiky:
                p.MoveTo(Cx - 23, HeadY - 2);
                for (var i = 0; i <= 6; i++)
                {
                    var x = Cx - 23 + i * 46f / 6;
                    // The middle spike is the tallest. Its tip is at y 15 and the outermost tips,
                    // three steps away, are 9.6 lower.
                    var y = top + 2 + MathF.Abs(i - 3) * 3.2f;
                    p.LineTo(x - 3.8f, y + 5);
                    p.LineTo(x, y - 8);
                }
                p.LineTo(Cx + 23, HeadY - 2);
                p.LineTo(Cx + 18, HeadY - 11);
                p.LineTo(Cx - 18, HeadY - 11);
                p.Close();
                break;
            case Hair.Bun:
            case Hair.Ponytail:
                p.MoveTo(Cx - 22, HeadY);
                p.CubicTo(Cx - 24, top - 6, Cx + 24, top - 6, Cx + 22, HeadY);
                p.CubicTo(Cx + 14, HeadY - 14, Cx - 2, HeadY - 18, Cx - 22, HeadY);
                p.Close();
                break;
            case Hair.Buzz:
                p.MoveTo(Cx - 21, HeadY - 6);
                p.CubicTo(Cx - 22, top - 3, Cx + 22, top - 3, Cx + 21, HeadY - 6);
                p.CubicTo(Cx + 12, HeadY - 14, Cx - 12, HeadY - 14, Cx - 21, HeadY - 6);
                p.Close();
                // Slightly see-through, so the skin tints the cropped hair.
                col = col.WithAlpha(0.85f);
                break;
            case Hair.Curly:
                // Circles of radius 7.5 stand 6 apart, so they overlap into one bumpy edge that
                // drops towards the temples.
                for (var i = 0; i < 7; i++)
                    p.AddCircle(Cx - 18 + i * 6, top + 3 + MathF.Abs(i - 3) * 1.8f, 7.5f);
                break;
        }
        FillPath(c, p, col);
        using var shine = Stroke(Palette.White.WithAlpha(0.25f), 2.5f);
        c.DrawArc(new SKRect(Cx - 16, top + 1, Cx + 4, top + 17), 200, 50, false, shine);
    }

    static void Accessory(SKCanvas c, Look look)
    {
        // The same eye line as in Face; the two must change together or the glasses miss the eyes.
        var ey = HeadY + 3;
        switch (look.Extra)
        {
            case Extra.Glasses:
                using (var frame = Stroke(new SKColor(0x2A, 0x1E, 0x22), 2.2f))
                {
                    c.DrawCircle(Cx - 9, ey, 7, frame);
                    c.DrawCircle(Cx + 9, ey, 7, frame);
                    c.DrawLine(Cx - 2, ey - 1, Cx + 2, ey - 1, frame);
                }
                break;
            case Extra.Sunglasses:
                FillRound(c, new SKRect(Cx - 18, ey - 5, Cx - 2, ey + 6), 4, Palette.Ink);
                FillRound(c, new SKRect(Cx + 2, ey - 5, Cx + 18, ey + 6), 4, Palette.Ink);
                // Reaches one pixel into each lens across the 4-pixel gap, so no seam shows.
                using (var bridge = Stroke(Palette.Ink, 2.2f))
                    c.DrawLine(Cx - 3, ey - 2, Cx + 3, ey - 2, bridge);
                using (var glint = Stroke(Palette.White.WithAlpha(0.6f), 1.6f))
                {
                    c.DrawLine(Cx - 15, ey - 2, Cx - 11, ey - 2, glint);
                    c.DrawLine(Cx + 5, ey - 2, Cx + 9, ey - 2, glint);
                }
                break;
            case Extra.Cap:
                var capCol = look.Shirt.Darker(0.15f);
                using (var crown = new SKPath())
                {
                    crown.MoveTo(Cx - 24, HeadY - 4);
                    crown.CubicTo(Cx - 26, HeadY - 34, Cx + 26, HeadY - 34, Cx + 24, HeadY - 4);
                    crown.Close();
                    FillPath(c, crown, capCol);
                }
                // The brim is wider than the crown and is drawn over its flat lower edge.
                FillRound(c, new SKRect(Cx - 27, HeadY - 9, Cx + 27, HeadY - 1), 4, capCol.Darker(0.2f));
                FillCircle(c, Cx, HeadY - 18, 4, Palette.White.WithAlpha(0.85f));
                FillRound(c, new SKRect(Cx - 24, HeadY - 2, Cx - 19, HeadY + 8), 2, look.HairColour);
                FillRound(c, new SKRect(Cx + 19, HeadY - 2, Cx + 24, HeadY + 8), 2, look.HairColour);
                break;
            case Extra.Headphones:
                var hp = Palette.Plastic;
                // Sweeps 160 degrees from 190, over the top of the head, stopping 10 degrees above
                // the horizontal on both sides.
                using (var band = Stroke(hp, 5))
                    c.DrawArc(new SKRect(Cx - 27, HeadY - 31, Cx + 27, HeadY + 20), 190, 160, false, band);
                FillRound(c, new SKRect(Cx - 31, HeadY - 6, Cx - 19, HeadY + 14), 5, hp);
                FillRound(c, new SKRect(Cx + 19, HeadY - 6, Cx + 31, HeadY + 14), 5, hp);
                FillRound(c, new SKRect(Cx - 29, HeadY - 2, Cx - 26, HeadY + 10), 1.5f, Palette.NeonCyan);
                FillRound(c, new SKRect(Cx + 26, HeadY - 2, Cx + 29, HeadY + 10), 1.5f, Palette.NeonCyan);
                break;
        }
    }
}
