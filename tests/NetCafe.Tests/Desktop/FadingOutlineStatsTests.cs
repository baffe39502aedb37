using System.Globalization;
using System.Text.RegularExpressions;
using NetCafe.Hosting;
using NetCafe.Tests.Platform;

namespace NetCafe.Tests.Desktop;

/// <summary>
/// An outlined text that fades by its own colour, as the money float does, through the real desktop host.
/// Catches its cached outlined picture being drawn into the atlas anew on every frame of the fade (which also
/// fills the atlas band and makes every other outlined text be drawn anew with it).
/// </summary>
[Collection("Engine")]
public sealed partial class FadingOutlineStatsTests
{
    [Fact]
    public void A_fading_money_float_keeps_its_outlined_picture()
    {
        using var folder = new TempFolder();
        // A full café left an hour ago by the wall clock the desktop reads: coming back pays the hour, and
        // the income floats by the money from the first frames on, fading through the second second.
        string data = folder.File("data") + Path.DirectorySeparatorChar;
        long anHourAgo = DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 3600;
        using (var host = new HeadlessHost(new HeadlessOptions { DataFolder = data, UnixNow = anHourAgo }))
        {
            满店.开张(host);
            // Popular enough that the hour away earns something to float; a game minute, so the closing time is kept.
            玩家.单例._临时人气 = 3000;
            host.Frames(70);
            host.Click(满店.离开);
        }

        (int exit, string output) = DesktopProcess.Run(
            ["--start", "--stats", "--screenshot", folder.File("back.png"), "--frames", "130", "--data", data]);
        Assert.True(exit == 0, $"the desktop host exited with {exit}:\n{output}");
        Match[] lines = StatsLine().Matches(output).ToArray();
        Assert.True(lines.Length >= 2, $"fewer than two stats lines:\n{output}");
        Assert.Equal(0, double.Parse(lines[1].Groups["outlines"].Value, CultureInfo.InvariantCulture));
    }

    [GeneratedRegex(@"stats: .* texts laid out, (?<outlines>[\d.]+) outlined texts drawn anew")]
    private static partial Regex StatsLine();
}
