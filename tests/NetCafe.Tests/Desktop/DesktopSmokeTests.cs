using System.Diagnostics;

namespace NetCafe.Tests.Desktop;

/// <summary>
/// Runs the real desktop host (under Xvfb when there is no display) and looks at the picture it
/// writes: catches a window that fails to open, a renderer that draws nothing, and a broken letterbox.
/// </summary>
public sealed class DesktopSmokeTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    // The letterbox bars' colour, as the desktop host clears with it.
    private static readonly (int R, int G, int B) Bar = (10, 14, 28);

    [Theory]
    [InlineData(null, 540, 1080)]
    [InlineData("800x1000", 800, 1000)]
    [InlineData("500x1200", 500, 1200)]
    public void Screenshot_is_a_drawn_screen_at_the_window_size(string? size, int width, int height)
    {
        string folder = Directory.CreateTempSubdirectory("netcafe-smoke-").FullName;
        try
        {
            string shot = Path.Combine(folder, "shot.png");
            var args = new List<string> { "--screenshot", shot, "--frames", "30", "--data", Path.Combine(folder, "data") };
            if (size is not null)
                args.AddRange(["--size", size]);
            (int exit, string output) = RunDesktop(args);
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
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Unknown_option_is_refused_with_exit_code_2_and_named()
    {
        (int exit, string output) = RunDesktop(["--screenshot", "unused.png", "--fullscreen"]);
        Assert.Equal(2, exit);
        Assert.Contains("--fullscreen", output);
    }

    [Fact]
    public void Without_an_audio_device_the_game_runs_silently_and_says_so_once()
    {
        string folder = Directory.CreateTempSubdirectory("netcafe-smoke-").FullName;
        try
        {
            string shot = Path.Combine(folder, "shot.png"), data = Path.Combine(folder, "data");
            // A sound back end that does not exist: no device can be opened, whatever the machine has.
            (int exit, string output) = RunDesktop(["--screenshot", shot, "--frames", "30", "--data", data, "--start"],
                ("ALSOFT_DRIVERS", "none-such"));
            Assert.True(exit == 0 && File.Exists(shot), $"the desktop host exited with {exit}:\n{output}");
            string[] lines = File.ReadAllLines(Path.Combine(data, "netcafe.log"));
            Assert.Single(lines, l => l.Contains("no audio device"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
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

    private static (int Exit, string Output) RunDesktop(IReadOnlyList<string> args, params (string Name, string Value)[] environment)
    {
        string dll = DesktopDll();
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach ((string name, string value) in environment)
            start.Environment[name] = value;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            if (!OnPath("xvfb-run"))
                Assert.Fail("There is no display and no xvfb-run: install it (apt-get install xvfb xauth) to run the desktop smoke test.");
            start.FileName = "xvfb-run";
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add("dotnet");
        }
        else
        {
            start.FileName = "dotnet";
        }
        start.ArgumentList.Add(dll);
        foreach (string a in args)
            start.ArgumentList.Add(a);
        return Run(start);
    }

    /// <summary>The desktop host of the same configuration as these tests, built first when it is missing.</summary>
    private static string DesktopDll()
    {
        string baseDir = AppContext.BaseDirectory;
        string configuration = new DirectoryInfo(baseDir).Parent?.Name ?? "Debug";
        string repo = RepoPaths.Root;
        string dll = Path.Combine(repo, "src", "NetCafe.Desktop", "bin", configuration, "net10.0", "NetCafe.Desktop.dll");
        if (File.Exists(dll))
            return dll;
        var build = new ProcessStartInfo("dotnet") { WorkingDirectory = repo, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in new[] { "build", "src/NetCafe.Desktop", "-c", configuration })
            build.ArgumentList.Add(a);
        (int exit, string output) = Run(build);
        Assert.True(exit == 0 && File.Exists(dll), $"building the desktop host failed ({exit}):\n{output}");
        return dll;
    }


    private static (int Exit, string Output) Run(ProcessStartInfo start)
    {
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {start.FileName}");
        Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{start.FileName} {string.Join(' ', start.ArgumentList)} did not finish within {Timeout.TotalSeconds} s");
        }
        process.WaitForExit();
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => File.Exists(Path.Combine(dir, program)));
}
