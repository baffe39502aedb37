/*
 * Describes the interface panel sprites and draws them. All yields one Sprite per image, pairing a
 * path, size and nine-slice border with a drawing callback; nothing is painted until Sprite.Render
 * calls that callback with a cleared canvas of the stated size. Coordinates in the drawing methods
 * are therefore pixels of that one sprite, and a size changed in All has to be changed in its
 * method too. Most methods paint back to front: shadow, fill, then outline.
 */
using SkiaSharp;
using static NetCafe.AssetGen.Shapes;

namespace NetCafe.AssetGen;

// Panel furniture: cards, headers, bubbles, bars and the plain shapes the scenes tint themselves.
static class Panels
{
    /// <summary>
    /// A lazy iterator: each enumeration builds new Sprite records, so callers that need the list
    /// twice should store it, as the main program does.
    /// </summary>
    public static IEnumerable<Sprite> All()
    {
        // The border must be wide enough to hold the rounded corners, as only the middle is meant
        // to stretch.
        yield return new("界面/面板", 240, 240, Slice.Uniform(56), "panel card (purchase, upgrade, hiring, events, weekly chart)",
            PanelCard);
        // The canvas is 120 high but PanelCard draws 240, so the lower half falls off the edge.
        // The bottom border is 0 because that side is a straight cut with no corners to protect.
        yield return new("界面/面板头", 240, 120, new Slice(56, 56, 56, 0), "top of a panel card, laid over a scrolling list so rows slide under it",
            PanelCard);
        // Moving the card up by 120 brings its rows 120 to 240 onto the canvas. Here the top
        // border is 0, since the cut is on that side.
        yield return new("界面/面板底", 240, 120, new Slice(56, 0, 56, 56), "bottom of a panel card, laid over a scrolling list so rows slide under it",
            c => { c.Translate(0, -120); PanelCard(c); });
        yield return new("界面/面板标题", 600, 120, Slice.Uniform(58), "panel header banner; the title text goes on it", Header);
        yield return new("界面/条目", 600, 140, Slice.Uniform(34), "row card inside a panel list (machines, events, chart entries)",
            c => Cards.Card(c, 600, 140, 6, 26, Palette.White, Palette.CreamShade, 3));
        yield return new("界面/锁遮挡", 600, 140, Slice.Uniform(34), "cover over a row that is not unlocked yet (translucent, hatched)", RowLock);
        yield return new("界面/小锁", 64, 64, Slice.None, "lock beside the reason a row is locked",
            c => Icons.Lock(c, 32, 34, 52, Palette.Gold, Palette.SteelLight, Palette.GoldDeep));
        yield return new("界面/箭头", 80, 56, Slice.None, "arrow from the value now to the value after an upgrade", Arrow);
        yield return new("界面/详情框", 240, 240, Slice.Uniform(44), "frame behind the picture of a machine in the upgrade panel", PictureFrame);
        yield return new("界面/提示条", 200, 100, Slice.Uniform(48), "short notice across the screen (\"钱不够\"), fades by itself", NoticePill);
        // The cross is centred on the point RoundButton returns, not on the middle of the 90-pixel
        // square.
        yield return new("界面/关闭", 90, 90, Slice.None, "close button of a panel",
            c => { var p = Cards.RoundButton(c, 90, Palette.Red, Palette.RedDeep, 5); Icons.Cross(c, p.X, p.Y, 26, Palette.White); });
        // The 50-pixel bottom border covers y from 60 to 110, so the whole height of the tail
        // stays in the unstretched band.
        yield return new("界面/气泡", 160, 110, new Slice(34, 32, 34, 50), "customer's speech bubble, tail at bottom centre", Bubble);
        yield return new("界面/进度底", 60, 12, Slice.Uniform(6), "play-progress bar background", ProgressBack);
        yield return new("界面/进度条", 60, 12, Slice.Uniform(6), "play-progress bar fill (horizontal filled image)", ProgressFill);
        yield return new("界面/引导卡", 320, 200, Slice.Uniform(46), "guide's card (first-day hints)", GuideCard);
        yield return new("界面/白色圆角", 64, 64, Slice.Uniform(22), "plain white rounded rectangle, tinted by the scene", WhiteRounded);
        // Clear fills the whole surface, so the single pixel is fully opaque, with no antialiased
        // edge.
        yield return new("界面/白点", 1, 1, Slice.None, "one white pixel, stretched and tinted (masks, lines)", c => c.Clear(Palette.White));
    }

    static void Header(SKCanvas c)
    {
        // Stopping at 108 of 120 leaves room below for the shadow, which is moved down 4 and
        // blurred.
        var r = new SKRect(6, 6, 594, 108);
        using var whole = RoundRect(r, 36);
        Shadow(c, whole, 3, 4, 0.4f);
        FillPath(c, whole, Palette.OrangeDeep);
        // The face ends 8 pixels above the banner, so the darker fill underneath shows as a lip
        // along the bottom.
        var face = new SKRect(r.Left, r.Top, r.Right, r.Bottom - 8);
        using var fill = Linear(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom), Palette.Orange.Lighter(0.25f), Palette.Orange);
        c.DrawRoundRect(face, 36, 36, fill);
        // Solid, not dashed: a dash pattern would smear when the banner is nine-sliced wider.
        using var seam = Stroke(Palette.Cream.WithAlpha(0.5f), 2.5f);
        // Inset by 9 with the radius cut from 36 to 27, which keeps the seam parallel to the face
        // around the corners.
        c.DrawRoundRect(new SKRect(face.Left + 9, face.Top + 9, face.Right - 9, face.Bottom - 9), 27, 27, seam);
    }

    static void Bubble(SKCanvas c)
    {
        // Body and tail are merged into one path before painting. Stroked separately, the outline
        // would run across the mouth of the tail, and the shadows would overlap there. The tail
        // starts at y = 80, inside the body that ends at 86, so the union leaves no gap.
        using var shape = new SKPath();
        shape.AddRoundRect(new SKRect(6, 4, 154, 86), 26, 26);
        using var tail = new SKPath();
        tail.MoveTo(66, 80);
        tail.QuadTo(80, 92, 78, 105);
        tail.QuadTo(90, 94, 96, 80);
        tail.Close();
        using var bubble = shape.Op(tail, SKPathOp.Union);
        Shadow(c, bubble, 3, 3, 0.4f);
        FillPath(c, bubble, Palette.White);
        StrokePath(c, bubble, Palette.CreamShade, 2.5f);
    }

    static void ProgressBack(SKCanvas c)
    {
        FillRound(c, new SKRect(0, 0, 60, 12), 6, Palette.NightDeep.WithAlpha(0.85f));
        using var edge = Stroke(Palette.White.WithAlpha(0.5f), 1.5f);
        // Inset by 0.75, half the stroke width, so the outer edge of the line meets the sprite's
        // edge instead of being cut off; the radius shrinks by the same amount.
        c.DrawRoundRect(new SKRect(0.75f, 0.75f, 59.25f, 11.25f), 5.25f, 5.25f, edge);
    }

    static void ProgressFill(SKCanvas c)
    {
        using var fill = Linear(new SKPoint(0, 0), new SKPoint(0, 12), Palette.NeonGreen.Lighter(0.35f), Palette.NeonGreen.Darker(0.15f));
        c.DrawRoundRect(new SKRect(0, 0, 60, 12), 6, 6, fill);
        using var gloss = Stroke(Palette.White.WithAlpha(0.55f), 2);
        // Runs from 6 to 54, clear of the rounded ends; the round caps add one pixel on each side.
        c.DrawLine(6, 3.5f, 54, 3.5f, gloss);
    }

    static void GuideCard(SKCanvas c)
    {
        Cards.Card(c, 320, 200, 10, 34, Palette.Cream, Palette.Yellow, 5);
        using var inner = Stroke(Palette.Yellow.WithAlpha(0.45f), 2);
        c.DrawRoundRect(new SKRect(22, 21, 298, 176), 24, 24, inner);
    }

    // Same outline as the row card, so the cover sits exactly on it.
    static void RowLock(SKCanvas c)
    {
        // These numbers have to follow the row card's outline: if that card changes its margins or
        // radius, change them here as well.
        var r = new SKRect(6, 5, 594, 132);
        using var shape = RoundRect(r, 26);
        FillPath(c, shape, Palette.NightDeep.WithAlpha(0.72f));
        c.Save();
        // Keeps the hatching inside the rounded corners. The Restore must come before the outline
        // is stroked, or the clip would cut away the outer half of that line.
        c.ClipPath(shape, antialias: true);
        using var hatch = Stroke(Palette.White.WithAlpha(0.07f), 10, SKStrokeCap.Butt);
        // Each line climbs 140 pixels to the right over the full height. The first starts at -140
        // and reaches the top edge at x = 0, so the top left corner is hatched too; the last
        // starts at 608.
        for (var x = -140; x < 640; x += 34)
            c.DrawLine(x, 140, x + 140, 0, hatch);
        c.Restore();
        StrokePath(c, shape, Palette.SteelLight.WithAlpha(0.6f), 3);
    }

    static void Arrow(SKCanvas c)
    {
        // Points run clockwise from the shaft's top left. The shaft spans y 20 to 36 and the head
        // 6 to 50, both centred on the tip at y = 28.
        using var arrow = Polygon(new SKPoint(6, 20), new SKPoint(44, 20), new SKPoint(44, 6), new SKPoint(74, 28),
            new SKPoint(44, 50), new SKPoint(44, 36), new SKPoint(6, 36));
        Shadow(c, arrow, 2, 2, 0.3f);
        FillPath(c, arrow, Palette.NeonGreen.Darker(0.1f));
        StrokePath(c, arrow, Palette.White.WithAlpha(0.7f), 2);
    }

    static void PictureFrame(SKCanvas c)
    {
        var r = new SKRect(8, 8, 232, 230);
        using var shape = RoundRect(r, 34);
        Shadow(c, shape, 3, 3, 0.35f);
        // Beyond 150 pixels from the centre the gradient clamps to Navy.
        using var fill = Radial(new SKPoint(120, 110), 150, Palette.NavyLight, Palette.Navy);
        c.DrawPath(shape, fill);
        StrokePath(c, shape, Palette.PeachEdge, 5);
    }

    static void NoticePill(SKCanvas c)
    {
        // The pill is 84 high with a radius of 40, so its ends are almost half circles. They end
        // 46 pixels in, just inside the 48-pixel border.
        var r = new SKRect(6, 6, 194, 90);
        using var shape = RoundRect(r, 40);
        Shadow(c, shape, 3, 4, 0.5f);
        FillPath(c, shape, Palette.Ink.WithAlpha(0.92f));
        StrokePath(c, shape, Palette.Red.Lighter(0.2f), 4);
    }

    // The head and foot are halves of this same card, so a panel built of them meets the whole card's edges.
    static void PanelCard(SKCanvas c) => Cards.Card(c, 240, 240, 12, 40, Palette.Cream, Palette.PeachEdge, 5);

    /// <summary>
    /// White keeps the tint colour unchanged when the scene multiplies by it; the radius of 20 fits
    /// inside the 22-pixel border.
    /// </summary>
    static void WhiteRounded(SKCanvas c) => FillRound(c, new SKRect(0, 0, 64, 64), 20, Palette.White);
}
