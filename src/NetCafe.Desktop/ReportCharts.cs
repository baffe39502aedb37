/*
 * Draws three PNG charts for each strategy among the runs, into a folder that must already exist,
 * as Report.Write ensures. The money chart overlays all the strategy's seeds and marks their
 * median milestones, while the takings and customer charts show only its first run. Month sums and
 * medians come from Report, so the charts agree with the printed tables. Each private method
 * builds and returns its own plot, and Draw alone saves them.
 */
using ScottPlot;

namespace NetCafe.Desktop;

/// <summary>
/// The report's charts, one set per strategy: money on a log axis and popularity over the game days with the
/// milestones marked, takings by source per game month, and seated against unserved customers per day.
/// Labels are in English and plain fonts, so the charts draw the same on any machine.
/// </summary>
internal static class ReportCharts
{
    private const int Width = 1000;
    private const int Height = 520;

    /// <summary>
    /// Looked up by exact text among the runs' milestones; a name that matches none has no median
    /// and is silently left unmarked.
    /// </summary>
    private static readonly string[] MarkedMilestones =
        ["area 5", "area 9", "all machines top level", "first VR", "1M", "10M", "first negative money"];

    public static void Draw(string dir, List<SimulationRun> runs)
    {
        foreach (IGrouping<string, SimulationRun> group in runs.GroupBy(r => r.Strategy))
        {
            // Grouping keeps the order of the list, so same[0] below is the first run given for
            // this strategy.
            List<SimulationRun> same = [.. group];
            MoneyAndPopularity(same).SavePng(Path.Combine(dir, $"money-{group.Key}.png"), Width, Height);
            TakingsBySource(same[0]).SavePng(Path.Combine(dir, $"takings-{group.Key}.png"), Width, Height);
            SeatedAgainstUnserved(same[0]).SavePng(Path.Combine(dir, $"seated-{group.Key}.png"), Width, Height);
        }
    }

    /// <summary>
    /// The left axis is an ordinary linear one holding base-10 logarithms: the values are converted
    /// before plotting and only the tick labels convert them back. Anything else put on that axis
    /// must be a logarithm too.
    /// </summary>
    private static Plot MoneyAndPopularity(List<SimulationRun> runs)
    {
        var plot = new Plot();
        Color[] colours = [Colors.Navy, Colors.DarkGreen, Colors.DarkOrange, Colors.Purple, Colors.Brown];
        for (int i = 0; i < runs.Count; i++)
        {
            SimulationRun run = runs[i];
            // Shifted by one, so the snapshot of day 0 is drawn at 1.
            double[] days = run.Days.Select(d => (double)d.Day + 1).ToArray();
            // A log axis has no room for zero or debt: those days sit on the axis's floor of 1.
            double[] money = run.Days.Select(d => Math.Log10(Math.Max(d.Money, 1))).ToArray();
            double[] popularity = run.Days.Select(d => (double)(d.FixedPopularity + d.TemporaryPopularity)).ToArray();
            // Seeds beyond the fifth reuse the colours from the start.
            Color c = colours[i % colours.Length];
            var m = plot.Add.ScatterLine(days, money, c);
            m.LineWidth = 2;
            m.LegendText = $"money, seed {run.Seed}";
            // The same colour as the seed's money, but faint and dashed, so the two lines can be
            // paired by eye.
            var p = plot.Add.ScatterLine(days, popularity, c.WithAlpha(0.45));
            p.LineWidth = 1;
            p.LinePattern = LinePattern.Dashed;
            p.LegendText = $"popularity, seed {run.Seed}";
            // Popularity is not a logarithm, so it needs the right axis; on the left one it would
            // stretch a scale that spans only a few powers of ten.
            p.Axes.YAxis = plot.Axes.Right;
        }
        foreach (string name in MarkedMilestones)
        {
            // Null when the median run never got there, so no line is drawn.
            if (Report.MedianMilestone(runs, name) is not { } day)
                continue;
            var line = plot.Add.VerticalLine(day, 1, Colors.Gray.WithAlpha(0.7));
            line.LinePattern = LinePattern.Dotted;
            line.LabelText = name;
            line.LabelFontSize = 11;
            line.LabelRotation = -90;
            line.LabelAlignment = Alignment.LowerRight;
        }
        // Ticks fall on whole numbers, which are whole powers of ten: a tick at 4 is labelled
        // "10,000". The minor ticks are spaced logarithmically to match.
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = y => Math.Pow(10, y).ToString("#,0", System.Globalization.CultureInfo.InvariantCulture),
        };
        plot.Title($"{runs[0].Strategy}: money (log, left) and popularity (right); lines at the median milestones");
        plot.XLabel("game day");
        plot.YLabel("money");
        plot.Axes.Right.Label.Text = "popularity";
        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }

    private static Plot TakingsBySource(SimulationRun run)
    {
        var plot = new Plot();
        (收支项 Cause, string Name, Color Colour)[] sources =
        [
            (收支项.上机, "seats", Colors.SteelBlue), (收支项.零食, "snacks", Colors.Orange),
            (收支项.视频, "video", Colors.Crimson), (收支项.离线收入, "offline", Colors.Gray),
        ];
        List<Report.MonthRow> months = Report.Months(run);
        var bars = new List<Bar>();
        foreach (Report.MonthRow m in months)
        {
            // The sum covers only the four sources listed above, so their shares fill the bar. The
            // minimum of 1 avoids dividing by zero in a month without takings, whose bar then has
            // no height.
            double total = Math.Max(1, sources.Sum(s => (double)m.Ledger[(int)s.Cause]));
            double below = 0;
            foreach (var s in sources)
            {
                double share = m.Ledger[(int)s.Cause] / total * 100;
                // Each segment starts where the one before ended: takings of 300 from seats and
                // 100 from snacks give 0 to 75 and 75 to 100. The order of sources is thus the
                // order from the bottom up.
                bars.Add(new Bar { Position = m.Month, ValueBase = below, Value = below + share, FillColor = s.Colour, LineWidth = 0 });
                below += share;
            }
        }
        plot.Add.Bars(bars);
        // Entries are added by hand, one per source, since the bars carry no labels and there is
        // one for every month and source.
        foreach (var s in sources)
            plot.Legend.ManualItems.Add(new LegendItem { LabelText = s.Name, FillColor = s.Colour });
        plot.Title($"{run.Strategy}, seed {run.Seed}: takings by source, share of each game month's takings");
        plot.XLabel("game month");
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        plot.YLabel("% of the month's takings");
        plot.Axes.SetLimitsY(0, 100);
        plot.ShowLegend(Alignment.LowerRight);
        return plot;
    }

    private static Plot SeatedAgainstUnserved(SimulationRun run)
    {
        var plot = new Plot();
        double[] days = run.Days.Select(d => (double)d.Day).ToArray();
        (string Name, Func<每日记录, int> Count, Color Colour)[] series =
        [
            ("arrived", r => r.到店, Colors.LightGray),
            ("seated", r => r.上座, Colors.SeaGreen),
            ("unserved: no matching machine", r => r.未服务[(int)未服务原因.无匹配机器], Colors.Crimson),
            ("unserved: patience ran out walking", r => r.未服务[(int)未服务原因.路上耐心耗尽], Colors.DarkOrange),
            ("unserved: left waiting", r => r.未服务[(int)未服务原因.等待离开], Colors.Purple),
        ];
        foreach (var s in series)
        {
            // A day without a record counts as 0, which keeps ys as long as days; the two are
            // paired by index.
            double[] ys = run.Days.Select(d => run.RecordOf(d.Day) is { } r ? (double)s.Count(r) : 0).ToArray();
            var line = plot.Add.ScatterLine(days, ys, s.Colour);
            line.LineWidth = s.Name == "seated" ? 2 : 1.2f;
            line.LegendText = s.Name;
        }
        plot.Title($"{run.Strategy}, seed {run.Seed}: customers a game day, seated against unserved");
        plot.XLabel("game day");
        plot.YLabel("customers");
        plot.Axes.AutoScale();
        // Pins the bottom to zero and keeps the fitted top, so AutoScale has to run first:
        // GetLimits reads what it set.
        plot.Axes.SetLimitsY(0, plot.Axes.GetLimits().Top);
        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }
}
