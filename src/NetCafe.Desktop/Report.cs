/*
 * Turns finished simulation runs into text tables on a writer and, through Write, into one CSV per
 * run plus the charts that ReportCharts draws. Months folds a run's daily snapshots and records
 * into month rows, which both Print and the takings chart read; MedianMilestone likewise serves
 * the terminal's median table and the chart's marker lines. Ledger arrays are indexed by the
 * integer value of 收支项, so the enum's numbering ties the tables, the CSV and the charts together.
 */
using System.Globalization;
using System.Text;

namespace NetCafe.Desktop;

/// <summary>
/// The simulation's report: a table per game month and the milestones on the terminal, and with a folder
/// the daily record as CSV (the same bytes for the same seed) and the charts.
/// </summary>
internal static class Report
{
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    /// <summary>Frames of the game per game minute at 1× (a scaled second, plus the frame that rolls it over) and at 8×.</summary>
    public const int FramesPerMinuteAt1 = 61;
    /// <summary>
    /// At 8× a game minute takes 60 / 8 = 7.5 frames, so 8 whole ones, and one more to roll over:
    /// 9.
    /// </summary>
    public const int FramesPerMinuteAt8 = 9;

    /// <summary>
    /// Indexed like DaySnapshot.Machines: desktop, console, vr, pod, the order in which Csv names
    /// the same four columns.
    /// </summary>
    private static readonly string[] KindLetters = ["d", "c", "v", "p"];

    /// <summary>
    /// The order here and in Spending is the order of the columns: Print walks both lists once for
    /// the heading and again for each month, so an added cause gets its heading and its figures
    /// together.
    /// </summary>
    private static readonly 收支项[] Takings = [收支项.上机, 收支项.零食, 收支项.离线收入, 收支项.视频, 收支项.回收];

    private static readonly 收支项[] Spending =
    [
        收支项.房租, 收支项.工资, 收支项.水电, 收支项.机器, 收支项.升级, 收支项.配套, 收支项.租地, 收支项.招聘, 收支项.活动, 收支项.刷新应聘,
    ];

    /// <summary>Real hours a player waits for a game day at 1× and at 8×.</summary>
    public static double HoursAt1(double day) => day * 1440 * FramesPerMinuteAt1 / 60.0 / 3600.0;

    /// <summary>
    /// One day is 1440 × 9 = 12960 frames, 216 seconds at 60 frames a second, hence 0.06 hours; the
    /// same sum at 1× gives about 0.41.
    /// </summary>
    public static double HoursAt8(double day) => day * 1440 * FramesPerMinuteAt8 / 60.0 / 3600.0;

    /// <summary>
    /// Money, popularity, machines, areas and staff are as they stood on the month's last day in
    /// the run; arrivals, seated, unserved and the ledger columns are sums over its days.
    /// </summary>
    public static void Print(TextWriter o, SimulationRun run)
    {
        o.WriteLine();
        o.WriteLine($"== {run.Strategy}, seed {run.Seed}: {run.Days.Count} game days ==");
        var head = new StringBuilder();
        head.Append("month       money    pop  machines (kind level/facility)        areas staff arrived  seated  unserved(no machine/walk/wait)");
        foreach (收支项 k in Takings)
            head.Append(C, $" {"+" + k,9}");
        foreach (收支项 k in Spending)
            head.Append(C, $" {"-" + k,9}");
        o.WriteLine(head);
        foreach (MonthRow m in Months(run))
        {
            DaySnapshot d = m.Last;
            var line = new StringBuilder();
            line.Append(C, $"{m.Month,5} {d.Money,11} {d.FixedPopularity + d.TemporaryPopularity,6}  {Machines(d),-38} {d.Areas,5} {d.Staff,5} {m.Arrived,7} {m.Seated,7}  {m.Unserved[0],7}/{m.Unserved[1]}/{m.Unserved[2]}");
            // Pads the last two unserved counts to 14 characters so the ledger columns stay
            // aligned: "12/3" gets 10 spaces. The floor of 0 matters because a string cannot be
            // built with a negative count.
            line.Append(new string(' ', Math.Max(0, 14 - $"{m.Unserved[1]}/{m.Unserved[2]}".Length)));
            foreach (收支项 k in Takings)
                line.Append(C, $" {m.Ledger[(int)k],10}");
            foreach (收支项 k in Spending)
                line.Append(C, $" {m.Ledger[(int)k],10}");
            o.WriteLine(line);
        }
        o.WriteLine("milestones                     game day   hours at 1x   hours at 8x");
        // A milestone missing from the dictionary becomes null here, which MilestoneLine prints as
        // "never" without hours.
        foreach (string name in SimulationRun.MilestoneNames)
            o.WriteLine(MilestoneLine(name, run.Milestones.TryGetValue(name, out double v) ? v : null));
        // The tiny minimum keeps the division finite when no CPU time was measured.
        o.WriteLine(string.Format(C, "ledger explained the money on every frame: {0}; purchases that did not go through: {1}; {2:0.0} CPU s, {3:0.0} game days per CPU second",
            run.LedgerHeld ? "yes" : "NO", run.ActionsFailed, run.CpuSeconds, run.Days.Count / Math.Max(run.CpuSeconds, 1e-9)));
    }

    private static string MilestoneLine(string name, double? day) =>
        day is { } v
            ? string.Format(C, "  {0,-28} {1,8:0.0} {2,13:0.0} {3,13:0.0}", name, v, HoursAt1(v), HoursAt8(v))
            : string.Format(C, "  {0,-28} {1,8}", name, "never");

    /// <summary>
    /// Twelve desktops of mean level 2.5 and mean facility 1 read "12d 2.5/1.0". Kinds with no
    /// machines are left out, and a day with none at all gives "-", so the column is never blank.
    /// </summary>
    private static string Machines(DaySnapshot d)
    {
        var s = new StringBuilder();
        for (int k = 0; k < 4; k++)
        {
            if (d.Machines[k] > 0)
                s.Append(C, $"{d.Machines[k]}{KindLetters[k]} {d.MeanLevel[k]:0.0}/{d.MeanFacility[k]:0.0} ");
        }
        return s.Length == 0 ? "-" : s.ToString().TrimEnd();
    }

    /// <summary>The median milestones over the runs (a milestone never reached counts as later than any day).</summary>
    public static void PrintMedianMilestones(TextWriter o, List<SimulationRun> runs)
    {
        o.WriteLine();
        o.WriteLine($"== {runs[0].Strategy}: median of {runs.Count} seeds ==");
        o.WriteLine("milestones                     game day   hours at 1x   hours at 8x   (each seed)");
        foreach (string name in SimulationRun.MilestoneNames)
        {
            double? median = MedianMilestone(runs, name);
            string each = string.Join(" ", runs.Select(r => r.Milestones.TryGetValue(name, out double v) ? v.ToString("0", C) : "-"));
            // Reached lines are longer than "never" lines, so both are padded to 70 for the seeds'
            // days to start in one column.
            o.WriteLine(MilestoneLine(name, median).PadRight(70) + "  " + each);
        }
    }

    /// <summary>
    /// With an odd count this is the middle value; with an even count, the mean of the middle two.
    /// Days 10, 20, 30 and never give 25, but 10, 20, never and never give infinity, returned as
    /// null. The list must hold at least one run, or the indexing throws.
    /// </summary>
    public static double? MedianMilestone(List<SimulationRun> runs, string name)
    {
        double[] all = runs.Select(r => r.Milestones.TryGetValue(name, out double v) ? v : double.PositiveInfinity).Order().ToArray();
        double m = all[(all.Length - 1) / 2];
        if (all.Length % 2 == 0)
            m = (m + all[all.Length / 2]) / 2;
        return double.IsInfinity(m) ? null : m;
    }

    /// <summary>A game month of a run: its last day's shape and the sums of its days' records.</summary>
    public sealed class MonthRow
    {
        public int Month;
        public DaySnapshot Last = null!;
        public int Arrived;
        public int Seated;
        /// <summary>
        /// Indexed by the integer value of 未服务原因, as Ledger is by 收支项.
        /// </summary>
        public readonly int[] Unserved = new int[每日记录.原因数];
        public readonly long[] Ledger = new long[每日记录.收支项数];
    }

    /// <summary>
    /// Compares each day's month only with the last row's, so it relies on run.Days being in day
    /// order; out of order, one month would be split over several rows. A day without a record
    /// still opens its month and becomes its Last, but adds nothing to the sums.
    /// </summary>
    public static List<MonthRow> Months(SimulationRun run)
    {
        var rows = new List<MonthRow>();
        for (int i = 0; i < run.Days.Count; i++)
        {
            DaySnapshot d = run.Days[i];
            int month = 自动模拟.日期(d.Day).月序;
            if (rows.Count == 0 || rows[^1].Month != month)
                rows.Add(new MonthRow { Month = month });
            MonthRow m = rows[^1];
            m.Last = d;
            if (run.RecordOf(d.Day) is { } r)
            {
                m.Arrived += r.到店;
                m.Seated += r.上座;
                for (int k = 0; k < 每日记录.原因数; k++)
                    m.Unserved[k] += r.未服务[k];
                for (int k = 0; k < 每日记录.收支项数; k++)
                    m.Ledger[k] += r.收支[k];
            }
        }
        return rows;
    }

    /// <summary>The daily record of each run as CSV, and the charts; nothing else is written.</summary>
    public static void Write(string dir, List<SimulationRun> runs)
    {
        Directory.CreateDirectory(dir);
        // Written without a byte order mark. A second run with the same strategy and seed
        // overwrites the first one's file.
        foreach (SimulationRun run in runs)
            File.WriteAllText(Path.Combine(dir, $"daily-{run.Strategy}-seed{run.Seed}.csv"), Csv(run), new UTF8Encoding(false));
        ReportCharts.Draw(dir, runs);
    }

    /// <summary>One row per game day: invariant numbers, fixed decimals, nothing from the wall clock, so a seed always gives the same bytes.</summary>
    public static string Csv(SimulationRun run)
    {
        var s = new StringBuilder();
        s.Append("strategy,seed,day,year,month,day_of_month,money,fixed_popularity,temporary_popularity,areas,staff");
        foreach (string k in new[] { "desktop", "console", "vr", "pod" })
            s.Append(C, $",{k}_machines,{k}_mean_level,{k}_mean_facility,{k}_takings,{k}_use");
        s.Append(",arrived,seated,unserved_no_machine,unserved_walking,unserved_waiting,wants,wants_cost,wants_payback_days");
        // The rows write r.收支 by index, so these headings fit the figures only while the enum's
        // values run from 0 without gaps.
        foreach (收支项 k in Enum.GetValues<收支项>())
            s.Append(C, $",{Enum.GetName(k)}");
        // A plain line feed rather than the platform's newline, which would make the bytes differ
        // between systems.
        s.Append('\n');
        foreach (DaySnapshot d in run.Days)
        {
            // A day without a record gets an empty one, so its row still has every column.
            每日记录 r = run.RecordOf(d.Day) ?? new 每日记录();
            (int year, int month, int dayOfMonth, _) = 自动模拟.日期(d.Day);
            s.Append(C, $"{run.Strategy},{run.Seed},{d.Day},{year},{month},{dayOfMonth},{d.Money},{d.FixedPopularity},{d.TemporaryPopularity},{d.Areas},{d.Staff}");
            for (int k = 0; k < 4; k++)
            {
                // The snapshot's arrays count the kinds from 0, the record's by kind code from 台式
                // on, so the four codes must be consecutive and in the same order.
                int code = 设备种类.台式 + k;
                // The share of machine minutes in use: 300 of 1200 gives 0.250. With no machine
                // minutes it is 0 instead of a division by zero.
                double use = r.机器分钟[code] == 0 ? 0 : r.在用分钟[code] / (double)r.机器分钟[code];
                s.Append(C, $",{d.Machines[k]},{d.MeanLevel[k]:0.00},{d.MeanFacility[k]:0.00},{r.上机收入[code]},{use:0.000}");
            }
            s.Append(C, $",{r.到店},{r.上座},{r.未服务[0]},{r.未服务[1]},{r.未服务[2]},{d.Wants},{d.WantsCost:0},{d.WantsPayback:0.0}");
            foreach (long v in r.收支)
                s.Append(C, $",{v}");
            s.Append('\n');
        }
        return s.ToString();
    }
}
