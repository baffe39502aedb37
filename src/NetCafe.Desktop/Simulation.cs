using System.Diagnostics;
using System.Globalization;
using NetCafe.Hosting;

namespace NetCafe.Desktop;

/// <summary>
/// <c>--simulate</c>: the autoplayer plays fresh cafés headless, one per seed, with a progress bar on the
/// terminal; then the month table and the milestones are printed and, with <c>--report</c>, written out.
/// </summary>
internal static class Simulation
{
    public static int Run(DesktopOptions options)
    {
        int days = options.SimulateDays!.Value;
        // A folder that can't be made is told before the runs, not after an hour of them.
        if (options.ReportFolder is { } folder)
        {
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Console.Error.WriteLine($"NetCafe.Desktop: could not make the report folder '{folder}': {e.Message}");
                return 1;
            }
        }
        var runs = new List<SimulationRun>();
        var clock = Stopwatch.StartNew();
        for (int seed = options.FirstSeed; seed <= options.LastSeed; seed++)
        {
            var progress = new ProgressBar($"{options.Strategy} seed {seed}", days);
            runs.Add(SimulationRun.Play(seed, options.Strategy, days, progress.Show));
            progress.Done();
        }
        double wall = clock.Elapsed.TotalSeconds;
        TextWriter o = Console.Out;
        foreach (SimulationRun run in runs)
            Report.Print(o, run);
        if (runs.Count > 1)
            Report.PrintMedianMilestones(o, runs);
        o.WriteLine(string.Format(CultureInfo.InvariantCulture, "wall time {0:0.0} s for {1} game days × {2} seed(s)", wall, days, runs.Count));
        if (options.ReportFolder is { } dir)
        {
            try
            {
                Report.Write(dir, runs);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"NetCafe.Desktop: could not write the report into '{dir}': {e.Message}");
                return 1;
            }
            o.WriteLine($"report written to {dir}");
        }
        return 0;
    }

    /// <summary>One line on stderr, rewritten in place: how far the run is and how long it has taken.</summary>
    private sealed class ProgressBar(string label, int days)
    {
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private readonly bool _terminal = !Console.IsErrorRedirected;
        private int _shownPercent = -1;

        public void Show(int day)
        {
            int percent = day * 100 / days;
            if (percent == _shownPercent)
                return;
            _shownPercent = percent;
            int filled = percent * 30 / 100;
            string line = string.Format(CultureInfo.InvariantCulture, "{0,-14} [{1}{2}] day {3}/{4} {5,6:0.0} s",
                label, new string('#', filled), new string('.', 30 - filled), day, days, _clock.Elapsed.TotalSeconds);
            // Redirected (a log file), a line every tenth is enough.
            if (_terminal)
                Console.Error.Write("\r" + line);
            else if (percent % 10 == 0)
                Console.Error.WriteLine(line);
        }

        public void Done()
        {
            Show(days);
            if (_terminal)
                Console.Error.WriteLine();
        }
    }
}
