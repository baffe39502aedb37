/*
 * Draws the title screen's background, its emblem and a small star light. Background works like a
 * stage set, painting from far to near: sky, moon, two rows of buildings, street, café, lamps,
 * each covering part of what came before, so the order of calls matters. One seeded random
 * generator is passed through the steps that scatter things. Positions are absolute pixels of the
 * sprite, and neighbouring steps rely on each other's numbers, such as the street line near y =
 * 1750. Moon and NeonPath serve both the background and the emblem.
 */
using SkiaSharp;
using static NetCafe.AssetGen.Shapes;

namespace NetCafe.AssetGen;

// The title screen: a warm night street with the café's lit front, the emblem, and the twinkling star.
static class Title
{
    /// <summary>
    /// The background's size, equal to the reference screen named in the README text. Most
    /// coordinates below are written for it and do not scale if it changes.
    /// </summary>
    const int W = 1080;
    const int H = 2160;

    public static IEnumerable<Sprite> All()
    {
        yield return new("界面/首页背景", W, H, Slice.None, "title screen background (night street, café front)", Background);
        yield return new("界面/标志", 480, 480, Slice.None, "title emblem: glowing monitor with a moon", Emblem);
        yield return new("特效/星光", 64, 64, Slice.None, "title screen star light (template 预制体/星光)", StarLight);
    }

    static void StarLight(SKCanvas c)
    {
        // The halo reaches alpha 0 at radius 30, two pixels short of the sprite's edge, so no
        // square border shows.
        using var halo = Radial(new SKPoint(32, 32), 30, Palette.WindowGlow.WithAlpha(0.55f), Palette.WindowGlow.WithAlpha(0));
        c.DrawCircle(32, 32, 30, halo);
        // A blurred sparkle lies under a slightly smaller sharp one, which gives the rays a soft
        // edge.
        using var rays = Sparkle(32, 32, 30, 4);
        using var blur = Blurred(Palette.White.WithAlpha(0.8f), 2);
        c.DrawPath(rays, blur);
        using var core = Sparkle(32, 32, 26, 3);
        FillPath(c, core, Palette.White);
        FillCircle(c, 32, 32, 4, Palette.Cream);
    }

    static void Background(SKCanvas c)
    {
        // The fixed seed makes the picture repeat from run to run. Sky, Skyline and Cafe draw from
        // the same sequence, so one extra random call early on rearranges everything that comes
        // after it.
        var rng = new Random(2160);
        Sky(c, rng);
        Moon(c, 900, 210, 70);
        // The far row is taller and its windows dimmer. The nearer, darker row goes over it, and
        // the taller roofs show above.
        Skyline(c, rng, 1750, Palette.NavyMid, 480, 760, Palette.WindowGlow.WithAlpha(0.3f));
        Skyline(c, rng, 1750, Palette.Navy, 280, 520, Palette.WindowGlow.WithAlpha(0.55f));
        Street(c);
        Cafe(c, rng);
        Lamp(c, 110, 1760);
        Lamp(c, 970, 1760);
    }

    static void Sky(SKCanvas c, Random rng)
    {
        // Four colours fall at about y = 0, 583, 1167 and 1750. The rectangle covers the whole
        // canvas, so no pixel is left transparent, and the street later hides the part below.
        using var sky = Linear(new SKPoint(0, 0), new SKPoint(0, 1750),
            Palette.NightDeep, Palette.Navy, Palette.Dusk, new SKColor(0xB8, 0x5A, 0x6E));
        c.DrawRect(new SKRect(0, 0, W, H), sky);
        for (var i = 0; i < 140; i++)
        {
            // Stars go down to y = 1100 although the tallest roofs reach about 991; the buildings
            // are drawn later and hide those behind them.
            float x = rng.Next(0, W), y = rng.Next(0, 1100);
            // Radius runs from 0.8 to 3 and opacity from 0.25 to 0.85, which makes the stars look
            // unequally far away.
            var r = (float)(0.8 + rng.NextDouble() * 2.2);
            FillCircle(c, x, y, r, Palette.White.WithAlpha(0.25f + (float)rng.NextDouble() * 0.6f));
        }
        foreach (var (x, y, r) in new[] { (180f, 180f, 16f), (420f, 90f, 11f), (960f, 620f, 13f), (90f, 760f, 10f) })
        {
            using var s = Sparkle(x, y, r, r * 0.16f);
            FillPath(c, s, Palette.White.WithAlpha(0.85f));
        }
    }

    static void Moon(SKCanvas c, float x, float y, float r)
    {
        // Fades to nothing at three radii, so the glow has no edge; it has to come before the
        // crescent.
        using var glow = Radial(new SKPoint(x, y), r * 3, Palette.WindowGlow.WithAlpha(0.35f), Palette.WindowGlow.WithAlpha(0));
        c.DrawCircle(x, y, r * 3, glow);
        using var disc = Circle(x, y, r);
        // Subtracting a smaller circle, shifted up and right, leaves a crescent that is thickest
        // at the lower left. For r = 70 the bite is centred 31.5 right and 21 up, with radius
        // 59.5. Cutting the path, rather than painting over it, lets the glow and sky show through
        // the bite.
        using var bite = Circle(x + r * 0.45f, y - r * 0.3f, r * 0.85f);
        using var crescent = disc.Op(bite, SKPathOp.Difference);
        using var fill = Linear(new SKPoint(x - r, y - r), new SKPoint(x + r, y + r), Palette.Cream.Lighter(0.4f), Palette.Gold);
        c.DrawPath(crescent, fill);
    }

    static void Skyline(SKCanvas c, Random rng, float ground, SKColor colour, int minH, int maxH, SKColor lit)
    {
        // Starts left of the canvas, so the first building is cut by the edge instead of beginning
        // exactly on it.
        var x = -20f;
        while (x < W)
        {
            var w = rng.Next(110, 220);
            var h = rng.Next(minH, maxH);
            // Each building is 10 narrower than its step, which leaves a gap before the next one.
            var r = new SKRect(x, ground - h, x + w - 10, ground);
            // Carried 20 below the ground line so the rounded bottom corners end up under the
            // pavement, which starts at 1740.
            FillRound(c, new SKRect(r.Left, r.Top, r.Right, r.Bottom + 20), 10, colour);
            // About one roof in three gets a small box on top. It overlaps the roof by 4 pixels,
            // so no seam shows.
            if (rng.Next(3) == 0)
                FillRound(c, new SKRect(r.Left + w * 0.3f, r.Top - 34, r.Left + w * 0.45f, r.Top + 4), 4, colour);
            // Windows sit on a grid 38 wide and 46 high, and each is lit with a chance of 2 in 5;
            // unlit ones are simply not drawn. The limits keep them off the right edge and above
            // the street: a building stepping 110 is 100 wide and gets two columns, at 18 and 56.
            for (var wy = r.Top + 26; wy < ground - 40; wy += 46)
                for (var wx = r.Left + 18; wx < r.Right - 30; wx += 38)
                    if (rng.Next(5) < 2)
                        FillRound(c, SKRect.Create(wx, wy, 20, 26), 4, lit);
            x += w;
        }
    }

    static void Street(SKCanvas c)
    {
        using var pavement = Linear(new SKPoint(0, 1740), new SKPoint(0, 2020), new SKColor(0x4A, 0x3E, 0x5E), new SKColor(0x34, 0x2E, 0x4C));
        c.DrawRect(new SKRect(0, 1740, W, 2030), pavement);
        using var joint = Stroke(Palette.Ink.WithAlpha(0.25f), 3);
        for (var row = 0; row < 3; row++)
        {
            // Rows begin at 1740, 1836 and 1932. The last ends at 2028, where the kerb drawn
            // afterwards covers its edge.
            var y = 1740f + row * 96;
            c.DrawLine(0, y, W, y, joint);
            // The middle row starts at 90, half a slab, so the upright joints are staggered like
            // brickwork.
            for (var x = row % 2 * 90f; x < W; x += 180)
                c.DrawLine(x, y, x, y + 96, joint);
        }
        // Kerb, then the road with its lane marks.
        FillRect(c, new SKRect(0, 2026, W, 2050), new SKColor(0x6A, 0x60, 0x80));
        // Painted after the pavement and up to the canvas bottom, so kerb and road hide whatever
        // lies lower than 2026.
        FillRect(c, new SKRect(0, 2050, W, H), new SKColor(0x1E, 0x1C, 0x30));
        using var lane = Stroke(Palette.WindowGlow.WithAlpha(0.45f), 8, SKStrokeCap.Butt);
        // Dashes of 70 with gaps of 60. The butt cap matters: round caps would lengthen each dash
        // by 8 and shorten the gaps.
        lane.PathEffect = SKPathEffect.CreateDash([70, 60], 0);
        c.DrawLine(0, 2110, W, 2110, lane);
        // Warm light the café spills onto the pavement: a circle of light squashed into perspective.
        c.Save();
        // Moving the origin first makes the squash act around the café's foot, not the top of the
        // canvas. At 0.36 the 600-pixel circle becomes 216 high on each side; the café is drawn
        // later and hides the part behind its wall.
        c.Translate(540, 1760);
        c.Scale(1, 0.36f);
        using var spill = Radial(new SKPoint(0, 0), 600, Palette.WindowGlow.WithAlpha(0.4f), Palette.WindowGlow.WithAlpha(0));
        c.DrawCircle(0, 0, 600, spill);
        c.Restore();
    }

    /// <summary>
    /// Square-cornered counterpart of FillRound, for bands that run the full width, where rounded
    /// ends would show gaps at the edges.
    /// </summary>
    static void FillRect(SKCanvas c, SKRect r, SKColor colour)
    {
        using var paint = Fill(colour);
        c.DrawRect(r, paint);
    }

    static void Cafe(SKCanvas c, Random rng)
    {
        var wall = new SKRect(170, 1020, 910, 1760);
        // The building goes 30 below the wall rectangle to form a footing. The brick gradient ends
        // at the wall's bottom, so the footing keeps the darkest shade.
        using var building = RoundRect(new SKRect(wall.Left, wall.Top, wall.Right, wall.Bottom + 30), 18);
        Shadow(c, building, 10, 14, 0.55f);
        using var brick = Linear(new SKPoint(0, wall.Top), new SKPoint(0, wall.Bottom), new SKColor(0x8A, 0x4A, 0x3A), new SKColor(0x6A, 0x36, 0x30));
        c.DrawPath(building, brick);
        using var mortar = Stroke(Palette.Ink.WithAlpha(0.12f), 2);
        // The last course is at 1740, so the footing stays free of mortar lines.
        for (var y = wall.Top + 30; y < wall.Bottom; y += 30)
            c.DrawLine(wall.Left, y, wall.Right, y, mortar);
        // Roof edge.
        FillRound(c, new SKRect(150, 1000, 930, 1040), 12, Palette.WoodDark);

        // Neon sign: a monitor with a moon, outlined in tubes.
        var sign = new SKRect(370, 1070, 710, 1250);
        FillRound(c, sign, 24, Palette.NightDeep);
        NeonRoundRect(c, new SKRect(420, 1098, 660, 1206), 14, Palette.NeonCyan);
        // Two separate strokes, the neck and the foot, share one open path. NeonPath only strokes,
        // so nothing is filled between them.
        using var stand = new SKPath();
        stand.MoveTo(540, 1206);
        stand.LineTo(540, 1226);
        stand.MoveTo(500, 1228);
        stand.LineTo(580, 1228);
        NeonPath(c, stand, Palette.NeonCyan);
        // Built like Moon, by subtraction, but as a flat neon shape: the glow goes down first and
        // the pale tube colour over it.
        using var moon = Circle(540, 1152, 34);
        using var bite = Circle(556, 1140, 28);
        using var crescent = moon.Op(bite, SKPathOp.Difference);
        Glow(c, crescent, Palette.NeonPink, 8, 1);
        FillPath(c, crescent, Palette.NeonPink.Lighter(0.5f));

        // Striped awning over the shop window.
        var aw = new SKRect(200, 1290, 880, 1370);
        using var awning = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            // Ten stripes share the 680-pixel width, 68 each.
            var x0 = aw.Left + i * aw.Width / 10;
            var x1 = x0 + aw.Width / 10;
            using var stripe = new SKPath();
            stripe.MoveTo(x0, aw.Top);
            stripe.LineTo(x1, aw.Top);
            stripe.LineTo(x1, aw.Bottom - 16);
            // The arc's box is centred on the height where the right side stopped, so it starts
            // there, swings through the bottom and ends on the left side. Close then draws that
            // side. The scallop hangs to 2 pixels below the awning rectangle.
            stripe.ArcTo(new SKRect(x0, aw.Bottom - 34, x1, aw.Bottom + 2), 0, 180, false);
            stripe.Close();
            FillPath(c, stripe, i % 2 == 0 ? Palette.Orange : Palette.Cream);
        }
        // Drawn after the stripes so the rail covers their cut top edges.
        FillRound(c, new SKRect(190, 1280, 890, 1298), 9, Palette.OrangeDeep);

        // Shop window: warm interior with rows of glowing screens and players' heads.
        var win = new SKRect(220, 1390, 690, 1660);
        FillRound(c, new SKRect(win.Left - 12, win.Top - 12, win.Right + 12, win.Bottom + 12), 16, Palette.WoodDark);
        using var inside = Linear(new SKPoint(0, win.Top), new SKPoint(0, win.Bottom), Palette.WindowGlow, Palette.Orange.Lighter(0.2f));
        c.DrawRoundRect(win, 10, 10, inside);
        var screens = new[] { Palette.NeonBlue, Palette.NeonGreen, Palette.NeonPurple, Palette.NeonCyan };
        for (var i = 0; i < 4; i++)
        {
            // Screens start at 250, 362, 474 and 586; with its casing the last ends at 676, inside
            // the window's right edge at 690.
            var x = win.Left + 30 + i * 112;
            using var scr = RoundRect(new SKRect(x, 1450, x + 86, 1512), 8);
            // The glow comes before the casing, which covers the middle of it, so the light is
            // seen only around the monitor; the lit screen is then painted on top.
            Glow(c, scr, screens[i], 10, 0.9f);
            FillRound(c, new SKRect(x - 4, 1446, x + 90, 1516), 10, Palette.Plastic);
            FillPath(c, scr, screens[i].Lighter(0.25f));
            FillRound(c, new SKRect(x + 36, 1516, x + 50, 1536), 3, Palette.Plastic);
            // Player seen from behind.
            var head = Palette.Mix(Palette.Ink, Palette.Dusk, (float)rng.NextDouble() * 0.5f);
            FillCircle(c, x + 43, 1568, 26, head);
            FillRound(c, new SKRect(x + 5, 1586, x + 81, 1680), 30, head);
        }
        // Comes after the players so that the board passes in front of them.
        FillRound(c, new SKRect(win.Left, 1620, win.Right, 1660), 6, Palette.Wood);
        using var glare = Stroke(Palette.White.WithAlpha(0.35f), 10);
        c.Save();
        // The slanted strokes start and end on the window's edges, and their round caps would
        // stick out over the frame without this clip.
        c.ClipRect(win);
        c.DrawLine(240, 1660, 360, 1390, glare);
        c.DrawLine(280, 1660, 400, 1390, glare);
        c.Restore();

        // Door, lit from inside, with a round window.
        var door = new SKRect(730, 1420, 870, 1760);
        // Widened on three sides only, as the door stands on the ground with no frame beneath it.
        FillRound(c, new SKRect(door.Left - 10, door.Top - 10, door.Right + 10, door.Bottom), 14, Palette.WoodDark);
        using var doorFill = Linear(new SKPoint(0, door.Top), new SKPoint(0, door.Bottom), Palette.Wood, Palette.WoodDark);
        c.DrawRoundRect(door, 10, 10, doorFill);
        FillCircle(c, 800, 1500, 36, Palette.WindowGlow);
        // The ring is centred on the edge of the glass, covering radius 33 to 39, so it hides the
        // join.
        using var ring = Stroke(Palette.WoodDark, 6);
        c.DrawCircle(800, 1500, 36, ring);
        FillCircle(c, 748, 1600, 7, Palette.Gold);
        // Open-sign plate without words: a green dot on a small board.
        FillRound(c, new SKRect(770, 1560, 830, 1590), 6, Palette.Cream);
        FillCircle(c, 800, 1575, 8, Palette.NeonGreen);

        // Planters are drawn after window and door, so the second one, from x = 705 to 785, stands
        // in front of the door's left side. Their pots end at 1760, level with the door's foot.
        Planter(c, 205, 1700);
        Planter(c, 705, 1700);
        // A café cat asleep by the door.
        using var ears = Polygon(new SKPoint(880, 1744), new SKPoint(884, 1722), new SKPoint(894, 1734));
        // The second ear joins the same path, so one fill paints both; the body drawn next
        // overlaps their bases.
        ears.AddPoly([new SKPoint(902, 1732), new SKPoint(910, 1720), new SKPoint(914, 1742)]);
        FillPath(c, ears, Palette.Ink);
        FillRound(c, new SKRect(878, 1730, 960, 1772), 20, Palette.Ink);
        using var tail = Stroke(Palette.Ink, 9);
        // Starts at 200 degrees and sweeps 140 clockwise, over the top of the oval. The start lies
        // inside the body in the same colour, so the tail seems to grow out of it.
        c.DrawArc(new SKRect(930, 1730, 990, 1790), 200, 140, false, tail);
    }

    static void Planter(SKCanvas c, float x, float y)
    {
        var leaf = new SKColor(0x4F, 0xB0, 0x6E);
        for (var i = 0; i < 7; i++)
        {
            // Seven leaves fan out from -160 to -22 degrees in steps of 23, where -90 is straight
            // up.
            var a = (-160 + i * 23) * MathF.PI / 180f;
            using var l = new SKPath();
            // The oval's base is at the origin, so turning the canvas swings the leaf around its
            // foot, not its middle.
            l.AddOval(new SKRect(-12, -58, 12, 0));
            c.Save();
            c.Translate(x + 40, y);
            // The leaf already points up, so a quarter turn is added to make -90 degrees mean no
            // rotation.
            c.RotateRadians(a + MathF.PI / 2);
            FillPath(c, l, i % 2 == 0 ? leaf : leaf.Darker(0.2f));
            c.Restore();
        }
        // The pot follows the leaves to hide where they meet; its rim goes on last, 4 pixels wider
        // on each side.
        FillRound(c, new SKRect(x, y - 6, x + 80, y + 60), 10, Palette.OrangeDeep);
        FillRound(c, new SKRect(x - 4, y - 10, x + 84, y + 6), 6, Palette.Orange);
    }

    static void Lamp(SKCanvas c, float x, float ground)
    {
        // The light and the lamp head sit at fixed heights around 1300 to 1350; ground moves only
        // the foot of the post. The pool comes first so the ironwork stays dark against it.
        using var pool = Radial(new SKPoint(x, 1350), 260, Palette.WindowGlow.WithAlpha(0.35f), Palette.WindowGlow.WithAlpha(0));
        c.DrawCircle(x, 1350, 260, pool);
        FillRound(c, new SKRect(x - 8, 1340, x + 8, ground + 10), 6, Palette.Ink);
        FillRound(c, new SKRect(x - 22, ground - 10, x + 22, ground + 14), 8, Palette.Ink);
        FillRound(c, new SKRect(x - 34, 1300, x + 34, 1340), 16, Palette.Ink);
        // Centred near the bottom of the head, so the bulb peeks out below it.
        FillCircle(c, x, 1338, 20, Palette.WindowGlow.Lighter(0.4f));
    }

    static void NeonRoundRect(SKCanvas c, SKRect r, float radius, SKColor colour)
    {
        using var p = RoundRect(r, radius);
        NeonPath(c, p, colour);
    }

    /// <summary>
    /// A wide blurred stroke lies under a narrow, much lighter one, like a lit tube. It strokes
    /// where Shapes.Glow fills, so it suits open lines as well as closed outlines.
    /// </summary>
    static void NeonPath(SKCanvas c, SKPath p, SKColor colour)
    {
        using var halo = Stroke(colour.WithAlpha(0.8f), 18);
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
        c.DrawPath(p, halo);
        using var core = Stroke(colour.Lighter(0.55f), 7);
        c.DrawPath(p, core);
    }

    static void Emblem(SKCanvas c)
    {
        const float cx = 240, cy = 240;
        // A radius of 236 leaves 4 pixels on each side of the 480-pixel sprite, and the fade
        // reaches 0 there.
        using var halo = Radial(new SKPoint(cx, cy), 236, Palette.NeonPurple.WithAlpha(0.55f), Palette.NeonPurple.WithAlpha(0));
        c.DrawCircle(cx, cy, 236, halo);
        using var disc = Circle(cx, cy, 190);
        Shadow(c, disc, 8, 10, 0.5f);
        using var discFill = Linear(new SKPoint(0, 50), new SKPoint(0, 430), Palette.NavyMid, Palette.NightDeep);
        c.DrawPath(disc, discFill);
        // Must follow the disc's fill, which would otherwise cover the inner half of the tube.
        NeonPath(c, disc, Palette.NeonOrange);
        // Monitor.
        var body = new SKRect(110, 130, 370, 310);
        using var bodyShape = RoundRect(body, 26);
        Shadow(c, bodyShape, 6, 6, 0.6f);
        FillPath(c, bodyShape, Palette.Cream);
        var screen = new SKRect(130, 150, 350, 290);
        using var scr = Linear(new SKPoint(0, screen.Top), new SKPoint(0, screen.Bottom), Palette.Navy, Palette.Dusk, new SKColor(0xC0, 0x62, 0x78));
        c.DrawRoundRect(screen, 14, 14, scr);
        c.Save();
        // Needed because the moon's glow has a radius of 108 and reaches past the screen, and the
        // rooftops end 2 pixels below it. The Restore afterwards lets the stand and sparkles draw
        // outside.
        c.ClipRoundRect(new SKRoundRect(screen, 14), antialias: true);
        Moon(c, 270, 205, 36);
        foreach (var (x, y, r) in new[] { (170f, 180f, 9f), (205f, 235f, 6f), (318f, 262f, 5f) })
        {
            using var s = Sparkle(x, y, r, r * 0.2f);
            FillPath(c, s, Palette.White);
        }
        // A row of rooftops on the screen: the café at night.
        using var roofs = new SKPath();
        // Roofs of uneven height with 4-pixel gaps, gathered in one path and filled together; the
        // lit windows come after.
        roofs.AddRect(new SKRect(130, 262, 190, 292));
        roofs.AddRect(new SKRect(194, 250, 236, 292));
        roofs.AddRect(new SKRect(240, 270, 300, 292));
        roofs.AddRect(new SKRect(304, 258, 350, 292));
        FillPath(c, roofs, Palette.NightDeep);
        FillRound(c, SKRect.Create(206, 262, 8, 10), 2, Palette.WindowGlow);
        FillRound(c, SKRect.Create(220, 262, 8, 10), 2, Palette.WindowGlow);
        FillRound(c, SKRect.Create(314, 268, 8, 10), 2, Palette.WindowGlow);
        c.Restore();
        // Stand and keyboard.
        FillRound(c, new SKRect(218, 310, 262, 344), 6, Palette.CreamShade);
        FillRound(c, new SKRect(170, 340, 310, 358), 9, Palette.Cream);
        Slab(c, new SKRect(150, 366, 330, 396), 10, Palette.SteelLight, 3, 3);
        // Keys are 16 wide on a pitch of 20.5. The eight run from 162 to 321.5, inside the slab's
        // face, which spans 153 to 327.
        for (var i = 0; i < 8; i++)
            FillRound(c, new SKRect(162 + i * 20.5f, 374, 178 + i * 20.5f, 384), 3, Palette.SteelDark);
        // Sparkles around the emblem.
        foreach (var (x, y, r) in new[] { (86f, 110f, 24f), (400f, 150f, 16f), (392f, 370f, 20f) })
        {
            // The waist is a fixed share of the radius, so sparkles of different sizes keep the
            // same shape: 24 gives 4.32.
            using var s = Sparkle(x, y, r, r * 0.18f);
            Glow(c, s, Palette.WindowGlow, 5, 0.9f);
            FillPath(c, s, Palette.White);
        }
    }
}
