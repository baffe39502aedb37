namespace NetCafe;

/// <summary>How far back the statistics look.</summary>
internal enum 统计范围
{
    近30天,
    开业以来,
}

/// <summary>
/// The figures the statistics chart, read off the café's daily record: one point per game day for the
/// last 30 days, or the whole record folded into at most 30 points of consecutive days since opening.
/// A point's flows (takings, arrivals) are the sums of its days; its levels (money, popularity) are those
/// of its last day; a use share is the in-use minutes over the machine minutes of its days. Closed days
/// are charted, and the day in progress only where it holds the month's bill.
/// </summary>
internal sealed class 统计序列
{
    public const int 最多点数 = 30;

    private readonly List<每日记录> _天;
    private readonly int[] _起;
    private readonly int[] _数;
    private readonly int _每点;

    public 统计序列(玩家 p, 统计范围 范围)
    {
        // The day in progress is left out: a day just begun would end every line in a cliff. Two days are
        // shown as they stand all the same: a café's first, which has nothing else to show, and a month's first
        // once its bill is paid, so the bill a player looks into is on the chart.
        _天 = new List<每日记录>(p.每日记录);
        if (_天.Count == 0 || 付过账单(p.今日))
        {
            p.记下今日();
            _天.Add(p.今日);
        }
        int 总 = _天.Count;
        int 首 = 0, 每点 = 1;
        if (范围 == 统计范围.近30天)
            首 = Math.Max(0, 总 - 最多点数);
        else
            每点 = (总 + 最多点数 - 1) / 最多点数;
        int 点数 = (总 - 首 + 每点 - 1) / 每点;
        _起 = new int[点数];
        _数 = new int[点数];
        // The last point ends on today; an uneven split leaves the first point the short one.
        int 末 = 总;
        for (int i = 点数 - 1; i >= 0; i--)
        {
            int 起 = Math.Max(首, 末 - 每点);
            _起[i] = 起;
            _数[i] = 末 - 起;
            末 = 起;
        }
        this.范围 = 范围;
        _每点 = 每点;
    }

    public 统计范围 范围 { get; }

    private static bool 付过账单(每日记录 r) =>
        r.收支[(int)收支项.房租] != 0 || r.收支[(int)收支项.工资] != 0 || r.收支[(int)收支项.水电] != 0;

    public int 点数 => _起.Length;

    /// <summary>The days behind point i, oldest first.</summary>
    public IEnumerable<每日记录> 天(int i)
    {
        for (int k = _起[i]; k < _起[i] + _数[i]; k++)
            yield return _天[k];
    }

    /// <summary>The first day of point i, for its label.</summary>
    public 每日记录 首日(int i) => _天[_起[i]];

    public 每日记录 末日(int i) => _天[_起[i] + _数[i] - 1];

    public double[] 期末钱() => 每点(i => 末日(i).期末钱);

    public double[] 人气() => 每点(i => 末日(i).固定人气 + (double)Math.Max(末日(i).临时人气, 0));

    public double[] 收支(收支项 项) => 合计(r => r.收支[(int)项]);

    public double[] 上机收入(int 类型) => 合计(r => r.上机收入[类型]);

    public double[] 到店() => 合计(r => r.到店);

    public double[] 上座() => 合计(r => r.上座);

    public double[] 未服务(未服务原因 原因) => 合计(r => r.未服务[(int)原因]);

    /// <summary>The share of the kind's machine time a customer sat at one, 0 to 1; 0 where the kind had none.</summary>
    public double[] 使用率(int 类型) => 每点(i =>
    {
        long 在用 = 0, 总 = 0;
        foreach (每日记录 r in 天(i))
        {
            在用 += r.在用分钟[类型];
            总 += r.机器分钟[类型];
        }
        return 总 > 0 ? (double)在用 / 总 : 0;
    });

    /// <summary>Whether the kind stood in the café on any day shown.</summary>
    public bool 有过(int 类型)
    {
        for (int i = 0; i < 点数; i++)
        {
            foreach (每日记录 r in 天(i))
            {
                if (r.机器分钟[类型] > 0 || r.机器数[类型] > 0)
                    return true;
            }
        }
        return false;
    }

    /// <summary>The sum of a figure over every day shown.</summary>
    public double 总计(Func<每日记录, double> f)
    {
        double n = 0;
        for (int i = 0; i < 点数; i++)
        {
            foreach (每日记录 r in 天(i))
                n += f(r);
        }
        return n;
    }

    /// <summary>"3/12" for a day or a few; "2年5月" once a point stands for half a month or more.</summary>
    public string 标签(int i)
    {
        每日记录 r = 首日(i);
        return _每点 < 15 ? string.Format("{0}/{1}", r.月, r.日) : string.Format("{0}年{1}月", r.年, r.月);
    }

    private double[] 合计(Func<每日记录, double> f) => 每点(i =>
    {
        double n = 0;
        foreach (每日记录 r in 天(i))
            n += f(r);
        return n;
    });

    /// <summary>A figure of each point, from its index.</summary>
    public double[] 每点(Func<int, double> f)
    {
        var 值 = new double[点数];
        for (int i = 0; i < 点数; i++)
            值[i] = f(i);
        return 值;
    }
}
