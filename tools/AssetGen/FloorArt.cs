using SkiaSharp;
using static NetCafe.AssetGen.Shapes;

namespace NetCafe.AssetGen;

// The shop floor: a block's own floor (carpet in the four device corners, tiled walkway cross),
// the cover of a block not yet rented, and its offer sign.
static class FloorArt
{
    const int Cell = 70;
    const int Block = 6 * Cell;

    public static IEnumerable<Sprite> All()
    {
        yield return new("地图/地块", Block, Block, Slice.None, "floor of an unlocked block: 6 × 6 cells, walkway cross in the middle rows and columns", BlockFloor);
        yield return new("地图/锁定", Block, Block, Slice.None, "cover over a locked block (translucent, hatched)", LockCover);
        yield return new("地图/锁", 96, 96, Slice.None, "lock icon on a locked block", LockIcon);
        yield return new("地图/解锁卡", 360, 240, Slice.None, "offer to rent a block; fit-out cost and rent texts go on it", OfferSign);
    }

    static bool IsWalkway(int row, int col) => row is 2 or 3 || col is 2 or 3;

    static void BlockFloor(SKCanvas c)
    {
        c.Clear(Palette.Carpet);
        var rng = new Random(420);
        // Carpet: small flecks in a tight grid, jittered, so it reads as fabric rather than noise.
        for (var y = 4; y < Block; y += 9)
            for (var x = 4 + (y / 9 % 2) * 4; x < Block; x += 9)
                FillCircle(c, x + rng.Next(-1, 2), y + rng.Next(-1, 2), 1.3f, Palette.CarpetFleck);
        // Walkway: tiles of half a cell with grout lines and a soft top highlight.
        for (var row = 0; row < 6; row++)
            for (var col = 0; col < 6; col++)
            {
                if (!IsWalkway(row, col)) continue;
                for (var ty = 0; ty < 2; ty++)
                    for (var tx = 0; tx < 2; tx++)
                    {
                        var r = SKRect.Create(col * Cell + tx * 35, row * Cell + ty * 35, 35, 35);
                        FillPath(c, RoundRect(r, 0), Palette.WalkwayGrout);
                        var shade = (tx + ty + row + col) % 2 == 0 ? Palette.Walkway : Palette.Walkway.Darker(0.05f);
                        var tile = new SKRect(r.Left + 1.5f, r.Top + 1.5f, r.Right - 1.5f, r.Bottom - 1.5f);
                        FillRound(c, tile, 3, shade);
                        using var hl = Stroke(Palette.White.WithAlpha(0.08f), 1.5f);
                        c.DrawLine(tile.Left + 4, tile.Top + 2.5f, tile.Right - 4, tile.Top + 2.5f, hl);
                    }
            }
        // Carpet edging where it meets the walkway: a warm wooden trim.
        using var trim = Stroke(Palette.WoodDark.WithAlpha(0.85f), 4, SKStrokeCap.Butt);
        foreach (var (x, y) in new[] { (0, 0), (4, 0), (0, 4), (4, 4) })
            c.DrawRect(SKRect.Create(x * Cell + 2, y * Cell + 2, 2 * Cell - 4, 2 * Cell - 4), trim);
        // Block edge, so neighbouring blocks read as separate rooms.
        using var edge = Stroke(Palette.NightDeep.WithAlpha(0.8f), 4, SKStrokeCap.Butt);
        c.DrawRect(new SKRect(1, 1, Block - 1, Block - 1), edge);
    }

    static void LockIcon(SKCanvas c)
    {
        using var halo = Circle(48, 52, 34);
        Shadow(c, halo, 2, 4, 0.5f);
        Icons.Lock(c, 48, 52, 84, Palette.Gold, Palette.SteelLight, Palette.NightDeep);
    }

    static void LockCover(SKCanvas c)
    {
        c.Clear(Palette.NightDeep.WithAlpha(0.72f));
        using var hatch = Stroke(Palette.White.WithAlpha(0.07f), 10, SKStrokeCap.Butt);
        c.Save();
        c.ClipRect(new SKRect(0, 0, Block, Block));
        for (var d = -Block; d < Block; d += 34)
            c.DrawLine(d, Block, d + Block, 0, hatch);
        c.Restore();
        using var edge = Stroke(Palette.NavyLight.WithAlpha(0.6f), 4);
        edge.PathEffect = SKPathEffect.CreateDash([18, 12], 0);
        c.DrawRoundRect(new SKRect(8, 8, Block - 8, Block - 8), 16, 16, edge);
    }

    static void OfferSign(SKCanvas c)
    {
        // A wooden "to let" board; the texts are the game's.
        Cards.Card(c, 360, 240, 14, 28, Palette.Wood, Palette.WoodDark, 4);
        using var face = Linear(new SKPoint(0, 46), new SKPoint(0, 208), Palette.Cream.Lighter(0.3f), Palette.Cream);
        c.DrawRoundRect(new SKRect(32, 46, 328, 208), 18, 18, face);
        foreach (var (x, y) in new[] { (24f, 24f), (336f, 24f), (24f, 214f), (336f, 214f) })
            FillCircle(c, x, y, 4, Palette.WoodDark.Darker(0.2f));
        using var line = Stroke(Palette.PeachEdge, 2.5f);
        line.PathEffect = SKPathEffect.CreateDash([8, 7], 0);
        c.DrawLine(60, 127, 300, 127, line);
    }
}
