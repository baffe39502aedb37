using System.Globalization;
using System.Text.RegularExpressions;
using NetCafe.Tests.Platform;

namespace NetCafe.Tests.Desktop;

/// <summary>
/// The busiest screen through the real desktop host: the floor zoomed out with 64 walking figures,
/// each with a name and a bubble. Catches a texture change that splits the batch again, a moving text
/// broken into lines anew every frame, outlines drawn pass by pass instead of from their cached
/// picture, garbage made by the renderer on a steady frame, and a frame that fills what an opaque image
/// drawn over it hides.
/// </summary>
public sealed partial class BusyFloorStatsTests
{
    [Fact]
    public void Walking_crowd_draws_in_few_batches_without_new_layouts_or_garbage()
    {
        using var folder = new TempFolder();
        // Three lines of means, one a second: the first holds the start-up, the later ones only walking.
        (int exit, string output) = DesktopProcess.Run(
            ["--crowd", "--stats", "--screenshot", folder.File("crowd.png"), "--frames", "181", "--data", folder.File("data")]);
        Assert.True(exit == 0, $"the desktop host exited with {exit}:\n{output}");
        Match[] lines = StatsLine().Matches(output).ToArray();
        Assert.True(lines.Length >= 2, $"fewer than two stats lines:\n{output}");
        Match steady = lines[^1];
        double draws = Number(steady, "draws"), sprites = Number(steady, "sprites");
        Assert.True(draws <= 16, $"{draws} draw calls a frame: {steady.Value}");
        // 64 avatars, bubbles and names alone are far more than this: the crowd is really drawn.
        Assert.True(sprites >= 64 * 3, $"only {sprites} sprites: {steady.Value}");
        // Each outlined name is one cached quad; drawn as nine passes of its glyphs, the names alone would add over 2,000.
        Assert.True(sprites <= 2000, $"{sprites} sprites: are outlines drawn glyph by glyph again? {steady.Value}");
        Assert.Equal(0, Number(steady, "layouts"));
        Assert.Equal(0, Number(steady, "bytes"));
        // The floor's dark background fills the whole window: it is the clear colour, not a quad.
        Assert.True(Number(steady, "hidden") >= 1, $"the background was drawn as a fill: {steady.Value}");
    }

    [Fact]
    public void An_open_panel_leaves_out_what_lies_wholly_under_it()
    {
        using var folder = new TempFolder();
        // The hiring panel over the floor, as the player opens it past the guide; the screen itself is
        // compared with the committed one by the screenshot tests, so what shows stays.
        (int exit, string output) = DesktopProcess.Run(
            ["--start", "--click", "游戏/弹框蒙版/新手指引/按钮", "--click", "游戏/场景/底部/招聘", "--stats",
             "--screenshot", folder.File("hiring.png"), "--frames", "121", "--data", folder.File("data")]);
        Assert.True(exit == 0, $"the desktop host exited with {exit}:\n{output}");
        Match steady = StatsLine().Matches(output).Last();
        // The floor's tiles, machines and badges under the panel's opaque middle, and the background.
        Assert.True(Number(steady, "hidden") >= 5, $"too little left out under the panel: {steady.Value}");
    }

    private static double Number(Match m, string group) => double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"stats: (?<draws>[\d.]+) draw calls, [\d.]+ texture switches, (?<sprites>\d+) sprites, (?<layouts>[\d.]+) texts laid out, (?<outlines>[\d.]+) outlined texts drawn anew, (?<bytes>\d+) bytes allocated by the renderer, (?<hidden>[\d.]+) images and texts left out")]
    private static partial Regex StatsLine();
}
