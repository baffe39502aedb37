using System.Globalization;
using NetCafe.Tests.Platform;

namespace NetCafe.Tests.Desktop;

/// <summary>
/// Draws the committed screens again and compares them with docs/screenshots pixel by pixel: catches a
/// renderer change that moves, bleeds, darkens or drops anything the player sees. Software GL and
/// glyph rasterising differ by a level here and there, so a pixel counts as changed only past a small
/// difference, and a few changed pixels are allowed.
/// </summary>
public sealed class ScreenshotsStayTests
{
    // Per channel, out of 255: filtering differences stay well under this, a moved edge does not.
    private const int ChannelTolerance = 24;

    // Out of every 10,000 pixels.
    private const int ChangedPerTenThousand = 10;

    private const string Guide = "游戏/弹框蒙版/新手指引/按钮";

    [Theory]
    [InlineData("title", false, null)]
    [InlineData("guide", true, null)]
    [InlineData("zoom0", true, 0)]
    [InlineData("zoom1", true, 1)]
    [InlineData("zoom2", true, 2)]
    // The panels, reached by the player's clicks: past the guide, then the bottom bar (and a hire).
    [InlineData("events", true, null, 30, Guide + ";游戏/场景/底部/活动")]
    [InlineData("weekly", true, null, 30, Guide + ";游戏/场景/底部/周刊")]
    [InlineData("hiring", true, null, 50, Guide + ";游戏/场景/底部/招聘;游戏/招聘面板/员工面板/员工列表/员工/员工名称/按钮")]
    public void Screen_looks_as_committed(string name, bool start, int? zoom, int frames = 30, string clicks = "")
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        if (zoom is { } z)
        {
            // The guide already seen, the floor at the given zoom step.
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"int\":{\"大小\":" + z + ",\"新手指引\":1},\"float\":{},\"string\":{}}");
        }
        string shot = folder.File(name + ".png");
        var args = new List<string> { "--screenshot", shot, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data", data };
        if (start)
            args.Add("--start");
        foreach (string click in clicks.Split(';', StringSplitOptions.RemoveEmptyEntries))
            args.AddRange(["--click", click]);
        (int exit, string output) = DesktopProcess.Run(args);
        Assert.True(exit == 0 && File.Exists(shot), $"the desktop host exited with {exit}:\n{output}");
        LooksAsCommitted(name, shot);
    }

    /// <summary>
    /// The full café left and continued from the title, as a player comes back to it: the title's warm-up draws
    /// and the first continue's outlined names, all made together in one frame, must show the floor as before.
    /// </summary>
    [Fact]
    public void Full_cafe_continued_looks_as_committed()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        (int exit, string output) = DesktopProcess.Run(
            ["--busy", "--data", data, "--screenshot", folder.File("left.png"), "--frames", "20", "--click", "游戏/场景/底部/离开"]);
        Assert.True(exit == 0 && File.Exists(Path.Combine(data, "qwtbn.txt")), $"the full café was not saved ({exit}):\n{output}");
        string shot = folder.File("continue-full.png");
        (exit, output) = DesktopProcess.Run(["--data", data, "--screenshot", shot, "--frames", "30", "--click", "首页/按钮/开始游戏"]);
        Assert.True(exit == 0 && File.Exists(shot), $"the desktop host exited with {exit}:\n{output}");
        LooksAsCommitted("continue-full", shot);
    }

    private static void LooksAsCommitted(string name, string shot)
    {
        PngImage expected = PngImage.Read(Path.Combine(RepoPaths.Root, "docs", "screenshots", name + ".png"));
        PngImage actual = PngImage.Read(shot);
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        (int changed, string where) = Compare(expected, actual);
        int allowed = expected.Width * expected.Height * ChangedPerTenThousand / 10_000;
        Assert.True(changed <= allowed, $"{name}: {changed} pixels changed (at most {allowed} may), {where}");
    }

    private static (int Changed, string Where) Compare(PngImage expected, PngImage actual)
    {
        int changed = 0, left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1, worst = 0;
        for (int y = 0; y < expected.Height; y++)
        {
            for (int x = 0; x < expected.Width; x++)
            {
                var e = expected.Pixel(x, y);
                var a = actual.Pixel(x, y);
                int d = Math.Max(Math.Max(Math.Abs(e.R - a.R), Math.Abs(e.G - a.G)), Math.Abs(e.B - a.B));
                worst = Math.Max(worst, d);
                if (d <= ChannelTolerance)
                    continue;
                changed++;
                left = Math.Min(left, x);
                top = Math.Min(top, y);
                right = Math.Max(right, x);
                bottom = Math.Max(bottom, y);
            }
        }
        string where = changed == 0
            ? $"largest channel difference {worst}"
            : $"within x {left}..{right}, y {top}..{bottom}, largest channel difference {worst}";
        return (changed, where);
    }
}
