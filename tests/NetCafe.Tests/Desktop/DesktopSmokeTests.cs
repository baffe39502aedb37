using NetCafe.Tests.Platform;

namespace NetCafe.Tests.Desktop;

/// <summary>
/// Runs the real desktop host (under Xvfb when there is no display) and looks at the picture it
/// writes: catches a window that fails to open, a renderer that draws nothing, and a broken letterbox.
/// </summary>
public sealed class DesktopSmokeTests
{
    // The letterbox bars' colour, as the desktop host clears with it.
    private static readonly (int R, int G, int B) Bar = (10, 14, 28);

    [Theory]
    [InlineData(null, 540, 1080)]
    [InlineData("800x1000", 800, 1000)]
    [InlineData("500x1200", 500, 1200)]
    public void Screenshot_is_a_drawn_screen_at_the_window_size(string? size, int width, int height)
    {
        using var folder = new TempFolder();
        string shot = folder.File("shot.png");
        var args = new List<string> { "--screenshot", shot, "--frames", "30", "--data", folder.File("data") };
        if (size is not null)
            args.AddRange(["--size", size]);
        (int exit, string output) = DesktopProcess.Run(args);
        Assert.True(exit == 0, $"the desktop host exited with {exit}:\n{output}");
        Assert.True(File.Exists(shot), $"no screenshot was written:\n{output}");

        PngImage png = PngImage.Read(shot);
        Assert.Equal((width, height), (png.Width, png.Height));
        // Texts and sprites give many colours; a blank or single-fill frame gives a handful.
        Assert.True(png.DistinctColours() >= 64, $"the screenshot looks blank: {png.DistinctColours()} distinct colours");

        // 1:2 fits exactly at 540x1080; a wider window has bars at the sides, a taller one above and below.
        bool bars = width * 2 != height;
        (int x, int y) edge = width * 2 > height ? (0, height / 2) : (width / 2, 0);
        Assert.Equal(bars, IsBar(png.Pixel(edge.x, edge.y)));
    }

    [Theory]
    // A data folder that is a file used to abort before a window opened.
    [InlineData("data folder is a file")]
    // With --start an unreadable save used to take the whole process down.
    [InlineData("unreadable save")]
    public void Started_at_once_on_a_bad_data_folder_the_window_opens_draws_and_exits_0(string what)
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        if (what == "data folder is a file")
        {
            File.WriteAllText(data, "not a folder");
        }
        else
        {
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(data, "qwtbn.txt"), "{\"店铺地图\":[[{}],[]]}");
        }
        string shot = folder.File("shot.png");

        (int exit, string output) = DesktopProcess.Run(["--screenshot", shot, "--frames", "30", "--start", "--data", data]);

        Assert.True(exit == 0, $"the desktop host exited with {exit}:\n{output}");
        Assert.True(PngImage.Read(shot).DistinctColours() >= 64, "the screenshot looks blank");
        if (what == "unreadable save")
            Assert.Single(Directory.GetFiles(data, "qwtbn.txt.corrupt-*"));
    }

    [Fact]
    public void The_renderer_showcase_draws_its_screen_and_the_game_no_longer_takes_demo()
    {
        using var folder = new TempFolder();
        string shot = folder.File("shot.png");
        (int exit, string output) = DesktopProcess.RunShowcase(["--screenshot", shot, "--frames", "10", "--data", folder.File("data")]);
        Assert.True(exit == 0 && File.Exists(shot), $"the showcase exited with {exit}:\n{output}");
        PngImage png = PngImage.Read(shot);
        Assert.Equal((540, 1080), (png.Width, png.Height));
        Assert.True(png.DistinctColours() >= 64, $"the showcase looks blank: {png.DistinctColours()} distinct colours");

        (int gameExit, string said) = DesktopProcess.Run(["--demo"]);
        Assert.Equal(2, gameExit);
        Assert.Contains("--demo", said);
    }

    [Fact]
    public void Unknown_option_is_refused_with_exit_code_2_and_named()
    {
        (int exit, string output) = DesktopProcess.Run(["--screenshot", "unused.png", "--fullscreen"]);
        Assert.Equal(2, exit);
        Assert.Contains("--fullscreen", output);
    }

    [Fact]
    public void Without_an_audio_device_the_game_runs_silently_and_says_so_once()
    {
        using var folder = new TempFolder();
        string shot = folder.File("shot.png"), data = folder.File("data");
        // A sound back end that does not exist: no device can be opened, whatever the machine has.
        (int exit, string output) = DesktopProcess.Run(["--screenshot", shot, "--frames", "30", "--data", data, "--start"],
            ("ALSOFT_DRIVERS", "none-such"));
        Assert.True(exit == 0 && File.Exists(shot), $"the desktop host exited with {exit}:\n{output}");
        string[] lines = File.ReadAllLines(Path.Combine(data, "netcafe.log"));
        Assert.Single(lines, l => l.Contains("no audio device"));
    }

    [Theory]
    [InlineData("--point", "--point needs a value")]
    [InlineData("--point 3;4", "--point needs X,Y")]
    [InlineData("--point 3,4", "--point only counts with --screenshot")]
    [InlineData("--screenshot s.png --press", "--press needs --point")]
    public void Pointer_options_for_screenshots_are_checked(string line, string error)
    {
        Assert.Null(NetCafe.Desktop.DesktopOptions.Parse(line.Split(' '), out string said));
        Assert.StartsWith(error, said);
    }

    private static bool IsBar((byte R, byte G, byte B, byte A) p) =>
        Math.Abs(p.R - Bar.R) <= 3 && Math.Abs(p.G - Bar.G) <= 3 && Math.Abs(p.B - Bar.B) <= 3;
}
