using System.Globalization;
using System.Text.RegularExpressions;

namespace NetCafe.Tests.Desktop;

/// <summary>
/// The busiest screen through the real desktop host: the floor zoomed out with 64 walking figures,
/// each with a name and a bubble. Catches a texture change that splits the batch again, a moving text
/// broken into lines anew every frame, outlines drawn pass by pass instead of from their cached
/// picture, and garbage made by the renderer on a steady frame.
/// </summary>
public sealed partial class BusyFloorStatsTests
{
    [Fact]
    public void Walking_crowd_draws_in_few_batches_without_new_layouts_or_garbage()
    {
        string folder = Directory.CreateTempSubdirectory("netcafe-stats-").FullName;
        try
        {
            // Three lines of means, one a second: the first holds the start-up, the later ones only walking.
            (int exit, string output) = DesktopProcess.Run(
                ["--crowd", "--stats", "--screenshot", Path.Combine(folder, "crowd.png"), "--frames", "181", "--data", Path.Combine(folder, "data")]);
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
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double Number(Match m, string group) => double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"stats: (?<draws>[\d.]+) draw calls, [\d.]+ texture switches, (?<sprites>\d+) sprites, (?<layouts>[\d.]+) texts laid out, (?<outlines>[\d.]+) outlined texts drawn anew, (?<bytes>\d+) bytes allocated")]
    private static partial Regex StatsLine();
}
