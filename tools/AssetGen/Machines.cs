/*
 * Lists the sprites for the shop's floor devices and holds the code that paints them. All yields
 * entries that pair a name and size with a drawing method, which runs only when something calls it
 * with a canvas. The drawing methods use fixed coordinates and paint back to front, so moving a
 * statement changes what covers what. Desktop, Console, Vr and Pod start from the shared Pad,
 * while the front desk, shelf and empty slot draw their own ground. Level badges and the broken
 * overlay are separate sprites meant to lie on top of a device.
 */
using SkiaSharp;
using static NetCafe.AssetGen.Shapes;

namespace NetCafe.AssetGen;

// The floor devices, seen from above, the player's side at the bottom. Each machine kind stands on a
// pad glowing in its own neon colour and has its own silhouette (wide screen, TV and couch, ring,
// capsule), so the four stay apart even at half size.
static class Machines
{
    /// <summary>
    /// Side of a full device sprite. The drawing methods have coordinates for 140 written in as
    /// literals, so changing this value alone resizes the sprite but not its picture.
    /// </summary>
    const int Slot = 140;

    /// <summary>
    /// As an iterator, this runs only while it is enumerated. The badge entries hold on to fonts,
    /// so it must stay usable until they have been drawn, not just until the list is read.
    /// </summary>
    public static IEnumerable<Sprite> All(Fonts fonts)
    {
        yield return new("空地", Slot, Slot, Slice.None, "empty device slot: dashed marking with a plus, click to buy", EmptySlot);
        yield return new("前台", Slot, Slot, Slice.None, "front desk with till (block 6, slot 1)", FrontDesk);
        yield return new("货架", 70, Slot, Slice.None, "snack and drink shelf, one cell wide", Shelf);
        yield return new("台式", Slot, Slot, Slice.None, "desktop PC station (blue)", Desktop);
        yield return new("单机", Slot, Slot, Slice.None, "console station: TV, gamepad, couch (green / orange)", Console);
        yield return new("VR", Slot, Slot, Slice.None, "VR rig: play-area ring, headset, sensors (purple)", Vr);
        yield return new("全感", Slot, Slot, Slice.None, "full-sensory pod with glass lid (cyan / pink)", Pod);
        // As many as the catalogue has levels: desktops and consoles go up to 10.
        for (var level = 1; level <= LevelColours.Length; level++)
        {
            // A for loop has one variable shared by all lambdas made in it. Without this copy, a
            // badge drawn after the loop had ended would see level = 11 and index past the ten
            // colours.
            var n = level;
            yield return new($"等级/{n}", 40, 40, Slice.None, $"machine level badge {n}, overlaid on the slot", c => Badge(c, fonts, n));
        }
        yield return new("地图/损坏", Slot, Slot, Slice.None, "broken-machine overlay (pulsed by its fade group)", Broken);
    }

    static void EmptySlot(SKCanvas c)
    {
        using var outline = RoundRect(new SKRect(9, 9, 131, 131), 20);
        // Low alpha values let the floor show through, so an empty slot stays quieter than a
        // machine.
        using var wash = Fill(Palette.White.WithAlpha(0.05f));
        c.DrawPath(outline, wash);
        using var dash = Stroke(Palette.White.WithAlpha(0.32f), 4);
        // The pattern is 14 units drawn and 10 skipped, starting at phase 0. It belongs to this
        // paint only, so the plus below stays solid.
        dash.PathEffect = SKPathEffect.CreateDash([14, 10], 0);
        c.DrawPath(outline, dash);
        FillCircle(c, 70, 70, 22, Palette.White.WithAlpha(0.16f));
        using var plus = Stroke(Palette.White.WithAlpha(0.75f), 6);
        c.DrawLine(70, 58, 70, 82, plus);
        c.DrawLine(58, 70, 82, 70, plus);
    }

    // A dark pad tinted with the machine's neon colour, outlined by a soft neon glow.
    static void Pad(SKCanvas c, SKColor neon, SKColor? second = null)
    {
        // The pad stops 7 units short of the sprite's border, which leaves room for the halo: its
        // stroke reaches 3 units outward before the blur softens it.
        var r = new SKRect(7, 7, 133, 133);
        using var shape = RoundRect(r, 20);
        Shadow(c, shape, 3, 4, 0.4f);
        // Both points have x = 0, so the gradient runs straight down, from the stronger neon tint
        // (0.22) to the weaker one (0.12).
        using var body = Linear(new SKPoint(0, 7), new SKPoint(0, 133),
            Palette.Mix(Palette.NavyMid, neon, 0.22f), Palette.Mix(Palette.Navy, neon, 0.12f));
        c.DrawPath(shape, body);
        using var halo = Stroke(neon.WithAlpha(0.55f), 6);
        // The blurred stroke goes on first, and the thin edge is later drawn along the same path,
        // giving a sharp line inside a soft glow.
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        c.DrawPath(shape, halo);
        // The pattern matches only when a second colour was passed. The edge then fades from the
        // first colour at the top left to the second at the bottom right, as for Console and Pod;
        // Desktop and Vr get a plain edge.
        using var edge = second is { } s
            ? new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f,
                Shader = SKShader.CreateLinearGradient(new SKPoint(7, 7), new SKPoint(133, 133),
                    [neon.Lighter(0.3f), s.Lighter(0.3f)], SKShaderTileMode.Clamp),
            }
            : Stroke(neon.Lighter(0.3f), 2.5f);
        c.DrawPath(shape, edge);
    }

    static void FrontDesk(SKCanvas c)
    {
        // Rug where the owner stands, in front of the counter.
        using var rug = RoundRect(new SKRect(12, 82, 92, 132), 16);
        // The rug lies under everything else, so it is painted before the counter, whose shadow
        // can then fall on it.
        FillPath(c, rug, Palette.OrangeDeep.Darker(0.25f));
        using var rugBorder = Stroke(Palette.Yellow.WithAlpha(0.55f), 2.5f);
        rugBorder.PathEffect = SKPathEffect.CreateDash([6, 5], 0);
        c.DrawRoundRect(new SKRect(18, 88, 86, 126), 11, 11, rugBorder);
        // L-shaped counter.
        using var counter = new SKPath();
        // Two overlapping rectangles in one path form the L. Because they are one shape, the
        // shadow and the fill treat them together and no seam shows where they cross.
        counter.AddRoundRect(new SKRect(6, 14, 134, 66), 14, 14);
        counter.AddRoundRect(new SKRect(96, 14, 134, 104), 14, 14);
        Shadow(c, counter, 5, 5, 0.45f);
        FillPath(c, counter, Palette.WoodDark);
        using var top = new SKPath();
        // The top is inset by 4 at the sides, 2 at the back and 6 at the front. The wider dark
        // strip left at the front reads as the counter's thickness.
        top.AddRoundRect(new SKRect(10, 16, 130, 60), 11, 11);
        top.AddRoundRect(new SKRect(100, 16, 130, 98), 11, 11);
        using var topPaint = Linear(new SKPoint(0, 16), new SKPoint(0, 98), Palette.WoodLight, Palette.Wood);
        c.DrawPath(top, topPaint);
        using var grain = Stroke(Palette.WoodDark.WithAlpha(0.22f), 1.5f);
        c.DrawLine(18, 30, 88, 30, grain);
        c.DrawLine(30, 44, 92, 44, grain);
        c.DrawLine(112, 64, 112, 90, grain);
        // Till: body, screen, keys, cash drawer.
        Slab(c, new SKRect(18, 20, 60, 56), 7, Palette.SteelLight, 2.5f, 3);
        using var screen = Linear(new SKPoint(0, 24), new SKPoint(0, 36), Palette.NeonCyan.Lighter(0.3f), Palette.NeonCyan.Darker(0.2f));
        c.DrawRoundRect(new SKRect(23, 24, 55, 35), 3, 3, screen);
        // Keys are 5 wide every 8 units and 4 tall every 6 units. The last one spans x 48 to 53
        // and y 45 to 49, inside the till's slab.
        for (var row = 0; row < 2; row++)
            for (var col = 0; col < 4; col++)
                FillRound(c, new SKRect(24 + col * 8, 39 + row * 6, 29 + col * 8, 43 + row * 6), 1.5f, Palette.SteelDark);
        // Service bell and a receipt pad.
        FillCircle(c, 76, 40, 9, Palette.GoldDeep);
        // The lighter disc sits 1 unit higher than the dark one, so the dark rim is thicker below
        // and the bell looks raised.
        FillCircle(c, 76, 39, 7.5f, Palette.Gold);
        FillCircle(c, 73.5f, 36.5f, 2.5f, Palette.White.WithAlpha(0.8f));
        using var note = RoundRect(new SKRect(104, 70, 124, 92), 3);
        Shadow(c, note, 1.5f, 1.5f, 0.3f);
        FillPath(c, note, Palette.Paper);
        using var line = Stroke(Palette.SteelLight, 1.5f);
        c.DrawLine(108, 77, 120, 77, line);
        c.DrawLine(108, 82, 120, 82, line);
        c.DrawLine(108, 87, 116, 87, line);
        // Potted plant on the counter's corner.
        FillCircle(c, 116, 32, 12, Palette.OrangeDeep);
        FillCircle(c, 116, 32, 9, Palette.WoodDark.Darker(0.3f));
        var leaf = new SKColor(0x5C, 0xC2, 0x7A);
        for (var i = 0; i < 5; i++)
        {
            // Five leaves at 72 degrees fill the full circle; the angle is converted to radians
            // for RotateRadians.
            var a = i * 72f * MathF.PI / 180f;
            using var l = new SKPath();
            // The oval ends at y = 0, so each leaf turns about its base. After the translation
            // that base is the pot's centre, and the tips reach 12 units, the pot's radius.
            l.AddOval(new SKRect(-4.5f, -12, 4.5f, 0));
            // Saving and restoring in each pass keeps the rotations from adding up and leaves the
            // canvas unturned for the stool.
            c.Save();
            c.Translate(116, 32);
            c.RotateRadians(a);
            FillPath(c, l, i % 2 == 0 ? leaf : leaf.Darker(0.15f));
            c.Restore();
        }
        // Wooden stool for the owner.
        FillCircle(c, 52, 108, 14, Palette.Shadow.WithAlpha(0.35f));
        FillCircle(c, 52, 105, 13, Palette.WoodDark);
        FillCircle(c, 52, 104, 10.5f, Palette.WoodLight);
        FillCircle(c, 48, 100, 3.5f, Palette.White.WithAlpha(0.35f));
    }

    static void Shelf(SKCanvas c)
    {
        // The sprite is 70 wide, so this leaves a margin of 5 on all four sides.
        var frame = new SKRect(5, 5, 65, 135);
        Slab(c, frame, 10, Palette.Wood, 4, 4);
        var items = new[]
        {
            Palette.Red, Palette.NeonBlue, Palette.Yellow, Palette.NeonGreen, Palette.NeonPink, Palette.Orange,
            Palette.NeonCyan, Palette.NeonPurple,
        };
        // Four compartments: bottle caps, cans, chip bags, cup noodles, so the shelf reads "snacks".
        for (var k = 0; k < 4; k++)
        {
            // Compartments start at 12, 42, 72 and 102. Each is 25 tall, which leaves a 5-unit
            // board between them, and the last ends at 127, inside the frame's 135.
            var y0 = 12 + k * 30f;
            FillRound(c, new SKRect(11, y0, 59, y0 + 25), 5, Palette.WoodDark.Darker(0.15f));
            switch (k)
            {
                // The first and third compartments share this drawing and differ only in colours.
                case 0 or 2:
                    for (var i = 0; i < 3; i++)
                    {
                        // The remainder keeps the index within the eight colours. For k = 0 it
                        // gives 0, 1, 2; for k = 2 it gives 6, 7 and then 8 % 8 = 0, so red comes
                        // round again.
                        var col = items[(k * 3 + i) % items.Length];
                        FillCircle(c, 20 + i * 15, y0 + 13, 6.5f, col.Darker(0.2f));
                        FillCircle(c, 20 + i * 15, y0 + 12, 5, col);
                        FillCircle(c, 18.5f + i * 15, y0 + 10.5f, 1.6f, Palette.White.WithAlpha(0.7f));
                    }
                    break;
                case 1:
                    for (var i = 0; i < 2; i++)
                    {
                        // With k = 1 this picks entries 1 and 4, blue and pink, so the neighbours
                        // contrast.
                        var col = items[(k + i * 3) % items.Length];
                        var r = new SKRect(14 + i * 22, y0 + 3, 34 + i * 22, y0 + 23);
                        FillRound(c, r, 4, col.Darker(0.15f));
                        // The inset is 2 on three sides but 5 at the bottom, which leaves a darker
                        // band there as shading.
                        FillRound(c, new SKRect(r.Left + 2, r.Top + 2, r.Right - 2, r.Bottom - 5), 3, col);
                        FillRound(c, new SKRect(r.Left + 5, r.Top + 7, r.Right - 5, r.Top + 12), 2, Palette.White.WithAlpha(0.7f));
                    }
                    break;
                default:
                    for (var i = 0; i < 2; i++)
                    {
                        var cx = 24 + i * 22;
                        // Three discs on one centre, from large to small, leave a cup rim, a
                        // coloured ring and a pale middle. They must be painted in this order, or
                        // the largest would hide the rest.
                        FillCircle(c, cx, y0 + 12.5f, 9.5f, Palette.Cream.Darker(0.1f));
                        FillCircle(c, cx, y0 + 12.5f, 7.5f, i == 0 ? Palette.Red : Palette.Orange);
                        FillCircle(c, cx, y0 + 12.5f, 3, Palette.Cream);
                    }
                    break;
            }
        }
    }

    static void Desktop(SKCanvas c)
    {
        var neon = Palette.NeonBlue;
        Pad(c, neon);
        // Desk.
        Slab(c, new SKRect(14, 16, 126, 78), 10, Palette.Wood, 3.5f, 4);
        // Monitor, tilted toward the player so its glowing face shows.
        using var glowShape = RoundRect(new SKRect(22, 19, 118, 52), 6);
        // The glow comes before the casing. The casing is slightly larger than the glow's shape
        // and covers its middle, so only the light spilling past the edges is left.
        Glow(c, glowShape, neon, 7, 0.9f);
        FillRound(c, new SKRect(20, 18, 120, 54), 7, Palette.Plastic);
        // Three colours running down the screen, light to dark, suggest a lit surface.
        using var screen = Linear(new SKPoint(0, 22), new SKPoint(0, 50), neon.Lighter(0.45f), neon, neon.Darker(0.35f));
        c.DrawRoundRect(new SKRect(25, 22, 115, 49), 4, 4, screen);
        // A game on the screen: sky band, ground band and a little figure.
        FillRound(c, new SKRect(25, 40, 115, 49), 3, neon.Darker(0.5f).WithAlpha(0.6f));
        FillCircle(c, 96, 30, 4, Palette.Yellow);
        FillRound(c, new SKRect(44, 33, 50, 41), 2, Palette.White);
        using var sheen = Stroke(Palette.White.WithAlpha(0.35f), 3);
        c.DrawLine(30, 26, 44, 26, sheen);
        FillRound(c, new SKRect(62, 54, 78, 58), 2, Palette.Plastic);
        // Keyboard and mouse.
        Slab(c, new SKRect(36, 59, 96, 73), 4, Palette.SteelLight, 2, 2);
        // Sixteen keys on a pitch of 6.8 by 4.6. The last column ends at x = 92.1 and the last row
        // at y = 70, inside the keyboard's slab, which ends at 96 and 73.
        for (var row = 0; row < 2; row++)
            for (var col = 0; col < 8; col++)
                FillRound(c, new SKRect(40 + col * 6.8f, 62 + row * 4.6f, 44.5f + col * 6.8f, 65.4f + row * 4.6f), 1, Palette.SteelDark);
        FillRound(c, new SKRect(102, 60, 112, 73), 5, Palette.SteelLight);
        using var wheel = Stroke(neon, 1.8f);
        c.DrawLine(107, 62, 107, 66, wheel);
        // Neon strip along the desk's front edge.
        GlowLine(c, new SKPoint(22, 78), new SKPoint(118, 78), neon, 2.5f);
        // Gaming chair seen from above: seat, backrest toward the player, armrests.
        using var chair = RoundRect(new SKRect(44, 88, 96, 128), 14);
        // The chair takes the lower part of the slot, clear of the desk that ends at y = 78. The
        // backrest is painted after the seat and starts where the seat ends, at y = 114.
        Shadow(c, chair, 3, 3);
        FillPath(c, chair, Palette.Plastic);
        FillRound(c, new SKRect(50, 90, 90, 114), 10, Palette.SteelDark);
        FillRound(c, new SKRect(46, 114, 94, 128), 8, neon.Darker(0.15f));
        FillRound(c, new SKRect(56, 117, 84, 123), 3, neon.Lighter(0.3f));
    }

    static void Console(SKCanvas c)
    {
        var green = Palette.NeonGreen;
        var orange = Palette.NeonOrange;
        // The two colours are also shared out over the picture: green for the TV and its glow,
        // orange for the gamepad and couch.
        Pad(c, green, orange);
        // TV cabinet and a wide, thin TV.
        Slab(c, new SKRect(12, 14, 128, 48), 9, Palette.Wood, 3, 3);
        using var glowShape = RoundRect(new SKRect(16, 12, 124, 42), 6);
        // Painted before the TV for the same reason as on the desktop: the TV covers the middle
        // and leaves a rim of light.
        Glow(c, glowShape, green, 7, 0.9f);
        FillRound(c, new SKRect(14, 10, 126, 44), 6, Palette.Ink);
        using var screen = Linear(new SKPoint(0, 13), new SKPoint(0, 41), green.Lighter(0.4f), new SKColor(0x1F, 0xB5, 0x9A));
        c.DrawRoundRect(new SKRect(18, 13, 122, 41), 4, 4, screen);
        // Racing game on the TV: road and a car.
        using var road = Polygon(new SKPoint(56, 41), new SKPoint(84, 41), new SKPoint(74, 20), new SKPoint(66, 20));
        FillPath(c, road, Palette.Ink.WithAlpha(0.45f));
        FillRound(c, new SKRect(64, 31, 76, 39), 2.5f, orange);
        FillCircle(c, 100, 22, 4, Palette.Yellow);
        // Console box with a status light.
        Slab(c, new SKRect(24, 48, 54, 60), 4, Palette.Paper, 2, 2);
        FillCircle(c, 48, 53, 2, green);
        // Gamepad on the rug.
        using var pad = new SKPath();
        // The two circles reach y = 85, below the body's bottom at 80, and form the grips. Keeping
        // all three in one path gives the pad a single shadow and outline.
        pad.AddRoundRect(new SKRect(52, 62, 94, 80), 9, 9);
        pad.AddCircle(57, 78, 7);
        pad.AddCircle(89, 78, 7);
        Shadow(c, pad, 2.5f, 2.5f);
        FillPath(c, pad, orange.Darker(0.1f));
        // Butt caps end the strokes exactly at their end points, so the two 8-unit bars make a
        // square-cornered cross centred on (61, 71).
        using var dpad = Stroke(Palette.Ink, 3.5f, SKStrokeCap.Butt);
        c.DrawLine(57, 71, 65, 71, dpad);
        c.DrawLine(61, 67, 61, 75, dpad);
        FillCircle(c, 84, 68, 2.3f, green);
        FillCircle(c, 89, 72, 2.3f, Palette.NeonBlue);
        FillCircle(c, 79, 72, 2.3f, Palette.Red);
        // Couch toward the player: back, two cushions, armrests.
        using var couch = RoundRect(new SKRect(12, 90, 128, 132), 14);
        Shadow(c, couch, 3, 4);
        // The dark base is painted first and shows as seams around the parts laid on it, such as
        // the 4-unit gap between the cushions. The shades go from darkest at the base through the
        // armrests and back to the plain orange cushions.
        FillPath(c, couch, orange.Darker(0.35f));
        FillRound(c, new SKRect(14, 118, 126, 132), 10, orange.Darker(0.2f));
        FillRound(c, new SKRect(12, 92, 28, 130), 8, orange.Darker(0.25f));
        FillRound(c, new SKRect(112, 92, 128, 130), 8, orange.Darker(0.25f));
        FillRound(c, new SKRect(30, 94, 68, 118), 8, orange);
        FillRound(c, new SKRect(72, 94, 110, 118), 8, orange);
        FillRound(c, new SKRect(34, 97, 52, 103), 3, orange.Lighter(0.35f));
        FillRound(c, new SKRect(76, 97, 94, 103), 3, orange.Lighter(0.35f));
    }

    static void Vr(SKCanvas c)
    {
        var neon = Palette.NeonPurple;
        Pad(c, neon);
        // Play-area mat: a dark disc with a glowing ring and faint guide rings.
        const float cx = 70, cy = 72;
        FillCircle(c, cx, cy, 55, Palette.Mix(Palette.Navy, neon, 0.3f));
        using var ring = Circle(cx, cy, 50);
        // The ring is stroked twice along one path: wide and blurred for the glow, then narrow and
        // light on top.
        using var ringGlow = Stroke(neon.WithAlpha(0.8f), 8);
        ringGlow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        c.DrawPath(ring, ringGlow);
        StrokePath(c, ring, neon.Lighter(0.4f), 3.5f);
        using var guide = Stroke(neon.WithAlpha(0.35f), 1.5f);
        c.DrawCircle(cx, cy, 34, guide);
        // The cross lines reach exactly 50 units from the centre, the ring's radius, so they end
        // on it.
        c.DrawLine(cx - 50, cy, cx + 50, cy, guide);
        c.DrawLine(cx, cy - 50, cx, cy + 50, guide);
        // Base-station sensors in the four corners, each beaming at the mat.
        foreach (var (sx, sy) in new[] { (20f, 20f), (120f, 20f), (20f, 120f), (120f, 120f) })
        {
            // A sensor's centre is at least 69 units from the mat's, more than the two radii
            // together (55 + 9 = 64), so they do not overlap.
            using var body = Circle(sx, sy, 9);
            Shadow(c, body, 2, 2);
            FillPath(c, body, Palette.Plastic);
            using var eye = Circle(sx, sy, 4.5f);
            Glow(c, eye, neon, 3, 1);
            FillPath(c, eye, neon.Lighter(0.5f));
        }
        // Headset: strap ring, visor and lenses' glow.
        using var strap = Stroke(Palette.SteelDark, 5);
        // The visor is drawn after the strap and covers most of its lower half, so the strap
        // appears to pass behind the headset.
        c.DrawOval(new SKRect(cx - 24, cy - 18, cx + 24, cy + 18), strap);
        using var visor = RoundRect(new SKRect(cx - 27, cy - 2, cx + 27, cy + 22), 11);
        Shadow(c, visor, 3, 3);
        FillPath(c, visor, Palette.Paper);
        using var lens = Linear(new SKPoint(0, cy + 2), new SKPoint(0, cy + 18), neon.Lighter(0.3f), neon.Darker(0.3f));
        c.DrawRoundRect(new SKRect(cx - 22, cy + 3, cx + 22, cy + 17), 7, 7, lens);
        using var sheen = Stroke(Palette.White.WithAlpha(0.5f), 2.5f);
        c.DrawLine(cx - 16, cy + 7, cx - 6, cy + 7, sheen);
        // Hand controllers either side.
        foreach (var hx in new[] { cx - 36f, cx + 36f })
        {
            using var ctl = Stroke(Palette.Paper, 4.5f);
            // The controllers are rings around x = 34 and x = 106, level with the lower part of
            // the headset.
            c.DrawCircle(hx, cy + 26, 7, ctl);
            FillCircle(c, hx, cy + 26, 2.5f, neon);
        }
        // Cable running off to the top sensor.
        using var cable = Stroke(Palette.Ink.WithAlpha(0.8f), 2.5f);
        using var cablePath = new SKPath();
        cablePath.MoveTo(cx, cy - 18);
        // The curve leaves the top of the strap at (70, 54) and ends 10 units from the centre of
        // the sensor at (120, 20). That sensor's radius is 9, so the cable appears to plug into
        // its rim.
        cablePath.CubicTo(cx + 8, cy - 40, cx + 40, cy - 30, 112, 26);
        c.DrawPath(cablePath, cable);
    }

    static void Pod(SKCanvas c)
    {
        var cyan = Palette.NeonCyan;
        var pink = Palette.NeonPink;
        Pad(c, cyan, pink);
        var shell = new SKRect(30, 10, 110, 132);
        // The radius of 40 is half the shell's width, so both ends are full half circles and the
        // outline is a capsule.
        using var body = RoundRect(shell, 40);
        Shadow(c, body, 5, 6, 0.5f);
        // The gradient runs across the shell, lightest along the middle, which makes it look
        // round.
        using var shellPaint = Linear(new SKPoint(30, 0), new SKPoint(110, 0), Palette.SteelLight, Palette.Paper, Palette.SteelLight);
        c.DrawPath(body, shellPaint);
        // Pink neon band around the shell.
        using var band = RoundRect(new SKRect(34, 14, 106, 128), 36);
        using var bandGlow = Stroke(pink.WithAlpha(0.8f), 6);
        bandGlow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        c.DrawPath(band, bandGlow);
        StrokePath(c, band, pink.Lighter(0.35f), 2.5f);
        // Inside: reclined seat, visible through the lid.
        var glass = new SKRect(40, 20, 100, 112);
        // The dark interior and the seat must be painted before the lid, because the lid is
        // translucent and tints whatever already lies beneath it.
        FillRound(c, glass, 30, Palette.Ink);
        FillRound(c, new SKRect(50, 30, 90, 104), 20, Palette.SteelDark);
        FillRound(c, new SKRect(56, 34, 84, 50), 8, pink.Darker(0.25f));
        // Glass lid: cyan tint, bright rim, two highlights.
        using var lid = Linear(new SKPoint(40, 20), new SKPoint(100, 112), cyan.WithAlpha(0.75f), cyan.Darker(0.3f).WithAlpha(0.55f));
        c.DrawRoundRect(glass, 30, 30, lid);
        using var rim = Stroke(cyan.Lighter(0.5f), 2.5f);
        c.DrawRoundRect(glass, 30, 30, rim);
        using var hl = Stroke(Palette.White.WithAlpha(0.75f), 5);
        using var arc = new SKPath();
        // Starting at 200 degrees and sweeping 55 stays between left (180) and top (270), so the
        // highlight follows the lid's upper left curve. The short line below continues it down the
        // side.
        arc.AddArc(new SKRect(46, 26, 94, 80), 200, 55);
        c.DrawPath(arc, hl);
        using var dot = Stroke(Palette.White.WithAlpha(0.6f), 4);
        c.DrawLine(51, 70, 51, 80, dot);
        // Foot panel with status lights.
        FillRound(c, new SKRect(52, 116, 88, 126), 4, Palette.Plastic);
        FillCircle(c, 60, 121, 2.5f, pink);
        FillCircle(c, 70, 121, 2.5f, cyan);
        FillCircle(c, 80, 121, 2.5f, pink);
    }

    /// <summary>
    /// Entry level - 1 belongs to a level. The array's length also sets how many badge sprites All
    /// yields, so adding a colour adds a badge.
    /// </summary>
    static readonly SKColor[] LevelColours =
    [
        new(0x8F, 0x9B, 0xB3), new(0x4C, 0xC7, 0x7A), new(0x2F, 0xC4, 0xC4), new(0x3D, 0x8E, 0xF0),
        new(0x8E, 0x62, 0xF0), new(0xE8, 0x55, 0xB0), new(0xF2, 0x7A, 0x32), new(0xF5, 0xB8, 0x1C),
        new(0xE2, 0x3E, 0x3E), new(0xC9, 0x8A, 0x0B),
    ];

    static void Badge(SKCanvas c, Fonts fonts, int level)
    {
        // Level must lie between 1 and the number of colours; anything else throws here.
        var colour = LevelColours[level - 1];
        using var disc = Circle(20, 19, 16.5f);
        Shadow(c, disc, 2, 2, 0.45f);
        // Discs of radius 16.5, 14 and 12.5 are stacked from large to small, leaving a white ring
        // 2.5 wide and a dark ring 1.5 wide around the face.
        FillPath(c, disc, Palette.White);
        FillCircle(c, 20, 19, 14, colour.Darker(0.15f));
        using var face = Linear(new SKPoint(0, 6), new SKPoint(0, 32), colour.Lighter(0.25f), colour);
        c.DrawCircle(20, 19, 12.5f, face);
        // Levels 8 and up get a faint star outline as an extra mark. It is drawn before the number
        // so that the digits stay on top.
        if (level >= 8)
        {
            using var crown = Shapes.Star(20, 19, 13, 9, 8, -90);
            StrokePath(c, crown, Palette.White.WithAlpha(0.45f), 1.5f);
        }
        // Level 10 has two digits, so it is set at 17 instead of 21 to fit the disc.
        fonts.Centred(c, level.ToString(), 20, 19.5f, level >= 10 ? 17 : 21, Palette.White, colour.Darker(0.45f), 3.5f);
    }

    static void Broken(SKCanvas c)
    {
        // The tint reaches 3 units further out than the pad on each side, so it covers the pad's
        // edge, and its alpha of 0.38 keeps the machine recognisable beneath.
        using var tint = RoundRect(new SKRect(4, 4, 136, 136), 20);
        FillPath(c, tint, Palette.Red.WithAlpha(0.38f));
        StrokePath(c, tint, Palette.Red.Lighter(0.2f), 4);
        // Warning triangle with a wrench leaning on it.
        using var tri = new SKPath();
        tri.MoveTo(70, 34);
        tri.LineTo(104, 96);
        tri.LineTo(36, 96);
        tri.Close();
        Shadow(c, tri, 3, 3, 0.5f);
        // Stroking the triangle with a wide round join gives it soft corners: dark rim, yellow face.
        using var rim = new SKPaint { IsAntialias = true, Color = Palette.Ink, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 18, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(tri, rim);
        using var face = new SKPaint { IsAntialias = true, Color = Palette.Yellow, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 10, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(tri, face);
        using var bang = Stroke(Palette.Ink, 8);
        c.DrawLine(70, 56, 70, 76, bang);
        FillCircle(c, 70, 88, 4.5f, Palette.Ink);
        // A size of 30 makes the wrench's unit exactly 1. It is drawn last so that it overlaps the
        // triangle's lower right corner, and its ink outline sets it off from the yellow and red.
        Icons.Wrench(c, 104, 108, 30, Palette.White, Palette.Ink);
    }
}
