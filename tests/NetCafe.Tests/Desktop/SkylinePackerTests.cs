using NetCafe.Desktop;

namespace NetCafe.Tests.Desktop;

/// <summary>The atlas's packer: a sprite that overlaps another or leaves the area is drawn with someone else's texels.</summary>
public sealed class SkylinePackerTests
{
    public static TheoryData<int, int, (int W, int H)[]> Sets => new()
    {
        // The game's own mix: one full-screen picture, bars, cards and many small icons.
        { 4096, 4096, [(1084, 2164), (1084, 224), (1084, 184), (904, 164), (904, 164), (484, 484), (424, 424), (424, 424), (364, 244), (244, 244), (100, 100), (100, 100), (44, 44), (44, 44), (16, 52), (5, 5)] },
        // Equal squares fill rows exactly, with no gap.
        { 100, 100, [(50, 50), (50, 50), (50, 50), (50, 50)] },
        // A taller neighbour leaves a step that later, lower rectangles fill.
        { 64, 64, [(32, 64), (32, 16), (32, 16), (32, 16), (32, 16)] },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Placed_rectangles_stay_inside_and_never_overlap(int width, int height, (int W, int H)[] sizes)
    {
        var packer = new SkylinePacker(width, height);
        var placed = new List<(int X, int Y, int W, int H)>();
        foreach ((int w, int h) in sizes)
        {
            Assert.True(packer.TryPlace(w, h, out int x, out int y), $"no room for {w} × {h} after {placed.Count} rectangles");
            Assert.True(x >= 0 && y >= 0 && x + w <= width && y + h <= height, $"{w} × {h} at ({x}, {y}) leaves the {width} × {height} area");
            foreach (var p in placed)
                Assert.False(x < p.X + p.W && p.X < x + w && y < p.Y + p.H && p.Y < y + h, $"{w} × {h} at ({x}, {y}) overlaps {p}");
            placed.Add((x, y, w, h));
        }
        Assert.Equal(placed.Max(p => p.Y + p.H), packer.UsedHeight);
    }

    [Fact]
    public void A_full_area_refuses_instead_of_overlapping()
    {
        var packer = new SkylinePacker(100, 100);
        Assert.True(packer.TryPlace(100, 60, out _, out _));
        Assert.False(packer.TryPlace(50, 50, out _, out _));
        Assert.True(packer.TryPlace(50, 40, out int x, out int y));
        Assert.Equal((0, 60), (x, y));
        Assert.False(packer.TryPlace(101, 1, out _, out _));
    }
}
