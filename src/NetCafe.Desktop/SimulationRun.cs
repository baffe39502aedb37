namespace NetCafe.Desktop;

/// <summary>What a game day ended with, beside the café's own daily record: the shape of the café.</summary>
internal sealed record DaySnapshot(
    int Day, long Money, int FixedPopularity, int TemporaryPopularity, int Areas, int Staff,
    int[] Machines, double[] MeanLevel, double[] MeanFacility, string Wants, double WantsCost, double WantsPayback);

/// <summary>One simulated café: its days, its milestones and how long it took.</summary>
internal sealed class SimulationRun
{
    /// <summary>The milestones in the order the report lists them.</summary>
    public static readonly string[] MilestoneNames =
    [
        "area 2", "area 3", "area 4", "area 5", "area 6", "area 7", "area 8", "area 9",
        "all machines top level", "first VR", "first pod", "1M", "10M", "1G", "first negative money",
    ];

    private SimulationRun(int seed, string strategy)
    {
        Seed = seed;
        Strategy = strategy;
    }

    public int Seed { get; }

    public string Strategy { get; }

    public List<DaySnapshot> Days { get; } = [];

    /// <summary>The café's own record of each closed game day (takings and spending by cause, arrivals, seated, unserved).</summary>
    public List<每日记录> Records { get; private set; } = [];

    private Dictionary<int, 每日记录> _byDay = [];

    /// <summary>The record of the game day counted from the opening; none for a day the café did not close.</summary>
    public 每日记录? RecordOf(int day) => _byDay.GetValueOrDefault(day);

    /// <summary>Game day (from 0, fractional within the day) each milestone was first reached; absent when never.</summary>
    public Dictionary<string, double> Milestones { get; } = [];

    public double CpuSeconds { get; private set; }

    /// <summary>Purchases the autoplayer set about that did not go through (a control not where it looked): none in a sound run.</summary>
    public int ActionsFailed { get; private set; }

    /// <summary>Whether the ledger explained the money on every frame (opening money + ledger = money).</summary>
    public bool LedgerHeld { get; private set; } = true;

    public static SimulationRun Play(int seed, string strategy, int days, Action<int>? progress = null)
    {
        var run = new SimulationRun(seed, strategy);
        TimeSpan cpu0 = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
        if (!自动模拟.读策略(strategy, out 策略 how, out int? leftOut))
            throw new ArgumentException($"'{strategy}' is no strategy of the autoplayer", nameof(strategy));
        using (var sim = new 自动模拟(seed, how, leftOut))
        {
            sim.玩到(days, run.CheckFrame, day =>
            {
                run.CloseDay(day - 1, sim.玩家.想买);
                progress?.Invoke(day);
            });
            run.ActionsFailed = sim.玩家.没做成;
            run.Records = [.. 玩家.单例.每日记录];
            run._byDay = run.Records.ToDictionary(r => 自动模拟.天序(r.年, r.月, r.日));
        }
        run.CpuSeconds = (System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalSeconds;
        return run;
    }

    private static double Now
    {
        get
        {
            玩家 p = 玩家.单例;
            return 自动模拟.已过天数 + (p.时 * 60 + p.分) / 1440.0;
        }
    }

    private void Reach(string name, double? at = null)
    {
        if (!Milestones.ContainsKey(name))
            Milestones[name] = at ?? Now;
    }

    private void CheckFrame()
    {
        玩家 p = 玩家.单例;
        long money = p.钱;
        if (money < 0)
            Reach("first negative money");
        if (money >= 1_000_000)
            Reach("1M");
        if (money >= 10_000_000)
            Reach("10M");
        if (money >= 1_000_000_000)
            Reach("1G");
        if (!p.账目相符)
            LedgerHeld = false;
    }

    /// <summary>The game day just over: the café's shape, and the milestones it shows.</summary>
    private void CloseDay(int day, (string 什么, double 花费, double 回本日)? wants)
    {
        玩家 p = 玩家.单例;
        int areas = p.解锁区域;
        for (int k = 2; k <= areas; k++)
            Reach("area " + k, day);
        var machines = new int[4];
        var level = new double[4];
        var facility = new double[4];
        bool allTop = true;
        foreach (地图区域 a in p.地图区域)
        {
            foreach (设备 sb in a.位置列表())
            {
                if (sb.设备类型 is 设备种类.前台 or 设备种类.货架)
                    continue;
                if (!a.已解锁 || sb.配置 is null)
                {
                    allTop = false;
                    continue;
                }
                int k = sb.设备类型 - 设备种类.台式;
                machines[k]++;
                level[k] += sb.配置.配置等级;
                facility[k] += sb.设施?.设施等级 ?? 0;
                if (sb.下一等级配置 is not null || sb.下一等级设施 is not null)
                    allTop = false;
            }
        }
        for (int k = 0; k < 4; k++)
        {
            if (machines[k] > 0)
            {
                level[k] /= machines[k];
                facility[k] /= machines[k];
            }
        }
        if (allTop)
            Reach("all machines top level", day);
        if (machines[设备种类.VR - 设备种类.台式] > 0)
            Reach("first VR", day);
        if (machines[设备种类.全感 - 设备种类.台式] > 0)
            Reach("first pod", day);
        Days.Add(new DaySnapshot(day, p.钱, p.固定人气, p.临时人气, areas, p.已招募员工列表.Count, machines, level, facility,
            wants?.什么 ?? "", wants?.花费 ?? 0, wants?.回本日 ?? 0));
    }
}
