namespace NetCafe;

/// <summary>
/// One game day of the café in figures: where the money stood when the day closed, the popularity, what
/// came in and went out by cause, how many customers came, sat down or left unserved, and what the
/// machines did. Kept in the save, a list of them, for reports and charts. The arrays are made once for
/// the day and then only counted into, so the floor's every frame adds to them without allocating.
/// The monthly bill is charged as the new month's first day begins, so it lands on that day.
/// </summary>
[Serializable]
internal class 每日记录
{
    public const int 收支项数 = (int)收支项.刷新应聘 + 1;
    public const int 原因数 = (int)未服务原因.等待离开 + 1;

    public int 年;
    public int 月;
    public int 日;

    /// <summary>The money when the day closed (so far, for the day in progress).</summary>
    public long 期末钱;
    public int 固定人气;
    public int 临时人气;

    /// <summary>The signed sum booked under each cause, indexed by <see cref="收支项"/>.</summary>
    public long[] 收支;

    /// <summary>Customers who came in.</summary>
    public int 到店;

    /// <summary>Customers who sat down at a machine.</summary>
    public int 上座;

    /// <summary>Customers who left without playing, indexed by <see cref="未服务原因"/>.</summary>
    public int[] 未服务;

    /// <summary>What seated customers paid, by the kind of their machine (type code).</summary>
    public long[] 上机收入;

    /// <summary>Machines of each kind when the day closed.</summary>
    public int[] 机器数;

    /// <summary>Game minutes the machines of each kind stood in the café's unlocked areas.</summary>
    public long[] 机器分钟;

    /// <summary>Game minutes a customer sat at a machine of each kind; against 机器分钟 it is the kind's use.</summary>
    public long[] 在用分钟;

    /// <summary>What the save reader fills.</summary>
    public 每日记录()
    {
        收支 = new long[收支项数];
        未服务 = new int[原因数];
        上机收入 = new long[设备种类.数量];
        机器数 = new int[设备种类.数量];
        机器分钟 = new long[设备种类.数量];
        在用分钟 = new long[设备种类.数量];
    }

    public 每日记录(int 年, int 月, int 日) : this()
    {
        this.年 = 年;
        this.月 = 月;
        this.日 = 日;
    }

    public bool 是(int 年, int 月, int 日) => this.年 == 年 && this.月 == 月 && this.日 == 日;

    /// <summary>What came in, over every cause.</summary>
    public long 收入合计 => 合计(收入: true);

    /// <summary>What the café itself took in: seats, snacks and the takings while the game was closed. The
    /// video's reward and a sold machine's refund are money, but not business.</summary>
    public long 营业收入 => 收支[(int)收支项.上机] + 收支[(int)收支项.零食] + 收支[(int)收支项.离线收入];

    /// <summary>What went out, as a negative sum.</summary>
    public long 支出合计 => 合计(收入: false);

    private long 合计(bool 收入)
    {
        long n = 0;
        foreach (long v in 收支)
        {
            if (收入 ? v > 0 : v < 0)
                n += v;
        }
        return n;
    }

    public int 未服务合计
    {
        get
        {
            int n = 0;
            foreach (int v in 未服务)
                n += v;
            return n;
        }
    }

    /// <summary>Arrays of the lengths the game counts into and no count below zero; what the save check asks.</summary>
    internal string? 问题()
    {
        if (收支 is not { Length: 收支项数 } || 未服务 is not { Length: 原因数 } || 上机收入 is not { Length: 设备种类.数量 }
            || 机器数 is not { Length: 设备种类.数量 } || 机器分钟 is not { Length: 设备种类.数量 } || 在用分钟 is not { Length: 设备种类.数量 })
            return "a day's record has a table missing or of the wrong length";
        if (年 < 0 || 月 is < 0 or >= 12 || 日 is < 0 or >= 30)
            return $"a day's record is dated {年}/{月}/{日}";
        // The fixed popularity is only charted, so any figure will do; the counts can't be below zero.
        if (到店 < 0 || 上座 < 0 || 临时人气 < 0 || 有负(未服务) || 有负(机器数) || 有负(上机收入) || 有负(机器分钟) || 有负(在用分钟))
            return "a day's record counts below zero";
        return null;
    }

    private static bool 有负<T>(T[] 表) where T : System.Numerics.INumber<T>
    {
        foreach (T v in 表)
        {
            if (T.IsNegative(v))
                return true;
        }
        return false;
    }
}
