using System.Diagnostics;

namespace NetCafe.Tests.Desktop;

/// <summary>Runs the real desktop host (or the renderer showcase) as a process, under Xvfb when there is no display.</summary>
internal static class DesktopProcess
{
    /// <summary>
    /// Applies to each process separately, so a build and the host run after it may take 120
    /// seconds each.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    /// <param name="environment">Variables set for the host alone (a sound back end that does not exist, say).</param>
    public static (int Exit, string Output) Run(IReadOnlyList<string> args, params (string Name, string Value)[] environment) =>
        Run(StartInfo(Path.Combine("src", "NetCafe.Desktop"), "NetCafe.Desktop", args, environment));

    /// <summary>The renderer showcase, which draws in the same window.</summary>
    public static (int Exit, string Output) RunShowcase(IReadOnlyList<string> args) =>
        Run(StartInfo(Path.Combine("tools", "Showcase"), "NetCafe.Showcase", args, []));

    /// <summary>Starts the desktop host and leaves it running; the caller ends it (and its display) with Kill.</summary>
    public static Process Start(IReadOnlyList<string> args)
    {
        ProcessStartInfo start = StartInfo(Path.Combine("src", "NetCafe.Desktop"), "NetCafe.Desktop", args, []);
        return Process.Start(start) ?? throw new InvalidOperationException($"could not start {start.FileName}");
    }

    private static ProcessStartInfo StartInfo(string project, string assembly, IReadOnlyList<string> args, (string Name, string Value)[] environment)
    {
        string dll = HostDll(project, assembly);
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

    /// <summary>The host of the same configuration as these tests (both are built with them), built first when it is missing.</summary>
    private static string HostDll(string project, string assembly)
    {
        string baseDir = AppContext.BaseDirectory;
        string configuration = new DirectoryInfo(baseDir).Parent?.Name ?? "Debug";
        string repo = RepoPaths.Root;
        string dll = Path.Combine(repo, project, "bin", configuration, "net10.0", assembly + ".dll");
        if (File.Exists(dll))
            return dll;
        var build = new ProcessStartInfo("dotnet") { WorkingDirectory = repo, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in new[] { "build", project, "-c", configuration })
            build.ArgumentList.Add(a);
        (int exit, string output) = Run(build);
        Assert.True(exit == 0 && File.Exists(dll), $"building {project} failed ({exit}):\n{output}");
        return dll;
    }

    private static (int Exit, string Output) Run(ProcessStartInfo start)
    {
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {start.FileName}");
        // Both reads start before the wait. A child that fills a pipe nobody empties would block
        // and never exit.
        Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            // The host may be a child of xvfb-run, so killing the wrapper alone could leave it
            // running.
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{start.FileName} {string.Join(' ', start.ArgumentList)} did not finish within {Timeout.TotalSeconds} s");
        }
        process.WaitForExit();
        // Result waits for the end of each stream. Standard error follows standard output as a
        // block, so the text is not in order of time.
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => File.Exists(Path.Combine(dir, program)));
}
