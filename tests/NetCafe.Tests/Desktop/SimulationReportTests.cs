/*
 * Plays short simulated runs inside the test process and compares their daily reports as CSV text:
 * the same seed and strategy must repeat it exactly, another seed must not. The other tests turn
 * command lines into options with DesktopOptions.Parse, and one passes them on to Simulation.Run
 * to see it fail. The class is in the Engine collection, so no other test runs beside it.
 */
using NetCafe.Desktop;

namespace NetCafe.Tests.Desktop;

/// <summary>A short <c>--simulate</c>: one game week of one seed for each strategy, as the long runs do it.</summary>
[Collection("Engine")]
public sealed class SimulationReportTests
{
    [Theory]
    [InlineData("hand")]
    [InlineData("staff")]
    public void 一周两遍_日报字节相同_每一帧账都对得上(string 策略)
    {
        SimulationRun first = SimulationRun.Play(seed: 3, 策略, days: 7);
        // Played in the same process right after the first, so any state the first run left behind
        // that affects play would show up in the CSV.
        SimulationRun second = SimulationRun.Play(seed: 3, 策略, days: 7);

        Assert.True(first.LedgerHeld, "opening money + the ledger differed from the money on some frame");
        Assert.Equal(0, first.ActionsFailed);
        Assert.True(second.LedgerHeld);
        string csv = Report.Csv(first);
        Assert.Equal(csv, Report.Csv(second));
        // A header and one row per game day, every day with the café's own record behind it.
        Assert.Equal(8, csv.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.All(first.Days, d => Assert.NotNull(first.RecordOf(d.Day)));
        Assert.True(first.Records.Sum(r => r.上座) > 100);
        Assert.Equal(first.Days[^1].Money, first.Records[^1].期末钱);
    }

    [Theory]
    [InlineData("--simulate", "--simulate needs a value")]
    [InlineData("--simulate 0", "--simulate needs a number of game days")]
    [InlineData("--simulate 7 --strategy greedy", "--strategy is hand, staff or")]
    [InlineData("--simulate 7 --strategy staff-no-boss", "--strategy is hand, staff or")]
    [InlineData("--simulate 7 --seeds 3-1", "--seeds needs a range")]
    [InlineData("--simulate 7 --seed 1 --seeds 1-3", "--seed and --seeds can't be given together")]
    [InlineData("--seeds 1-3", "--seeds only counts with --simulate")]
    [InlineData("--report out", "--report only counts with --simulate")]
    public void 模拟选项有错_说清楚哪里错(string line, string error)
    {
        // A bad line gives null and the message comes through the out parameter; only its
        // beginning is compared, so the wording may go on.
        Assert.Null(DesktopOptions.Parse(line.Split(' '), out string said));
        Assert.StartsWith(error, said);
    }

    [Fact]
    public void 模拟选项_种子范围和策略()
    {
        DesktopOptions o = DesktopOptions.Parse("--simulate 365 --strategy staff --seeds 1-3 --report docs/economy".Split(' '), out _)!;
        Assert.Equal((365, "staff", 1, 3, "docs/economy"), (o.SimulateDays, o.Strategy, o.FirstSeed, o.LastSeed, o.ReportFolder));
    }

    [Fact]
    public void 报告文件夹建不了_开跑之前就说_不白跑()
    {
        using var temp = new NetCafe.Tests.Platform.TempFolder();
        string file = temp.File("a-file");
        File.WriteAllText(file, "");
        // No folder can be made beneath an ordinary file, so these options parse but the report
        // folder can't be created.
        DesktopOptions o = DesktopOptions.Parse(["--simulate", "1", "--report", Path.Combine(file, "report")], out _)!;
        TextWriter err = Console.Error;
        var said = new StringWriter();
        Console.SetError(said);
        int exit;
        try
        {
            exit = Simulation.Run(o);
        }
        finally
        {
            // Console.Error belongs to the whole process, so it is put back even when the run
            // throws.
            Console.SetError(err);
        }

        Assert.Equal(1, exit);
        Assert.Contains("could not make the report folder", said.ToString());
    }

    [Fact]
    public void 另一粒种子_日报不同()
    {
        // Catches a seed that is ignored, which the same-bytes test above would still pass.
        string a = Report.Csv(SimulationRun.Play(seed: 3, "hand", days: 2));
        string b = Report.Csv(SimulationRun.Play(seed: 4, "hand", days: 2));
        Assert.NotEqual(a, b);
    }
}
