using System.Diagnostics;

namespace NetCafe.Tests.Desktop;

/// <summary>Runs the real desktop host as a process, under Xvfb when there is no display.</summary>
internal static class DesktopProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    /// <param name="environment">Variables set for the host alone (a sound back end that does not exist, say).</param>
    public static (int Exit, string Output) Run(IReadOnlyList<string> args, params (string Name, string Value)[] environment) =>
        Run(StartInfo(args, environment));

    /// <summary>Starts the desktop host and leaves it running; the caller ends it (and its display) with Kill.</summary>
    public static Process Start(IReadOnlyList<string> args)
    {
        ProcessStartInfo start = StartInfo(args, []);
        return Process.Start(start) ?? throw new InvalidOperationException($"could not start {start.FileName}");
    }

    private static ProcessStartInfo StartInfo(IReadOnlyList<string> args, (string Name, string Value)[] environment)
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
        return start;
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
