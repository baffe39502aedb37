using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// Everything that makes up one café: money, calendar, popularity, the nine areas with their slots, this
/// week's games, shop rules, the walkable grid and the staff.
/// </summary>
internal class 玩家 : 单例模式<玩家>
{
    public long 钱;
    public int 年;
    public int 月;
    public int 日;
    public int 时;
    public int 分;
    public int 游戏榜单更新;
    public int _临时人气;
    [NonSerialized] public int 垃圾;
    private int[] 租金;
    [NonSerialized] public List<SceneObject> 全部设备;

    /// <summary>The last save could not be written: this café is newer than the file, so a start continues it instead of the file.</summary>
    [NonSerialized] internal bool 未存档;

    /// <summary>The nine areas in unlock order; set by a new café or a restore.</summary>
    public 地图区域[] 地图区域 = null!;
    public List<游戏> 已解锁游戏;

    /// <summary>The top ten of this week; set by the weekly update or a restore.</summary>
    public List<游戏> 本周上榜游戏 = null!;
    private int[] 解锁地图顺序;
    public int 免费时间;

    /// <summary>Set by a new café or a restore (it is computed from this café's popularity, so it can't exist before).</summary>
    public 店铺规则 开店规则 = null!;

    /// <summary>18 × 18 cells indexed [x, y]; rebuilt from the areas by <see cref="初始化地图格子"/>.</summary>
    public 地图格子[,] 店铺地图 = null!;
    public List<员工> 已招募员工列表;
    public List<员工> 应聘员工列表;

    /// <summary>Everything booked through <see cref="收支"/> since the café opened (saved).</summary>
    public long 收支合计;

    /// <summary>The money the ledger starts from: 3000 at a new café, on a restore what the money was before everything booked.</summary>
    public long 期初钱;

    /// <summary>The closed game days, oldest first (saved; a save from before the record has none).</summary>
    public List<每日记录> 每日记录;

    /// <summary>The game day in progress; closed into <see cref="每日记录"/> when the calendar moves on.</summary>
    public 每日记录 今日;
    /// <summary>The numbers of the goals this café has reached, in the order it reached them.</summary>
    public List<int> 已达成目标;

    public 玩家()
    {
        租金 = [0, 200, 500, 1000, 2000, 4000, 6000, 8000, 10000];
        解锁地图顺序 = [6, 3, 4, 7, 8, 5, 2, 1, 0];
        全部设备 = new();
        已解锁游戏 = new();
        已招募员工列表 = new();
        应聘员工列表 = new();
        每日记录 = new();
        今日 = new();
        已达成目标 = new();
    }

    /// <summary>Every slot's popularity, locked areas included, plus the hired staff's.</summary>
    public int 固定人气
    {
        get
        {
            int p = 0;
            // A café that is not set up yet (or is being restored) has no areas.
            if (地图区域 is not null)
            {
                // The HUD asks every frame: the four slots are read by name, no array is built for them.
                foreach (地图区域 区域 in 地图区域)
                    p += 区域.位置1.人气 + 区域.位置2.人气 + 区域.位置3.人气 + 区域.位置4.人气;
            }
            foreach (员工 yg in 已招募员工列表)
                p += yg.人气;
            return p;
        }
    }

    /// <summary>Reads never below 0; the stored value may go negative through the daily decay.</summary>
    public int 临时人气
    {
        get => Math.Max(_临时人气, 0);
        set => _临时人气 = value;
    }

    public int 人气 => 固定人气 + 临时人气;

    // How many of the unlocked titles a machine of a type and level runs: what a slot's extra popularity is.
    // The top bar reads the popularity every frame, and counting over every title for every slot took a
    // good part of the frame, so the counts are made once per list of titles (a new week or a restore makes
    // a new list; a title added to it changes its count).
    private List<游戏>? 计数的游戏;
    private int 计数的游戏数 = -1;
    private int[,] 能运行数 = new int[0, 0];

    /// <summary>The unlocked titles of machine type 类型 that a configuration of level 等级 runs.</summary>
    public int 能运行的游戏数(int 类型, int 等级)
    {
        List<游戏>? 游戏们 = 已解锁游戏;
        if (游戏们 is null)
            return 0;
        if (!ReferenceEquals(游戏们, 计数的游戏) || 游戏们.Count != 计数的游戏数)
            重数能运行的游戏(游戏们);
        if (类型 < 0 || 类型 >= 能运行数.GetLength(0) || 等级 < 0)
            return 0;
        return 能运行数[类型, Math.Min(等级, 能运行数.GetLength(1) - 1)];
    }

    private void 重数能运行的游戏(List<游戏> 游戏们)
    {
        int 最高要求 = 0, 最大类型 = 设备种类.全感;
        foreach (游戏 yx in 游戏们)
        {
            最高要求 = Math.Max(最高要求, yx.配置要求);
            最大类型 = Math.Max(最大类型, yx.游戏类型);
        }
        var 数 = new int[最大类型 + 1, 最高要求 + 1];
        foreach (游戏 yx in 游戏们)
        {
            if (yx.游戏类型 < 0)
                continue;
            for (int 等级 = Math.Max(yx.配置要求, 0); 等级 <= 最高要求; 等级++)
                数[yx.游戏类型, 等级]++;
        }
        能运行数 = 数;
        计数的游戏 = 游戏们;
        计数的游戏数 = 游戏们.Count;
    }

    public int 解锁区域
    {
        get
        {
            int n = 0;
            foreach (地图区域 区域 in 地图区域)
            {
                if (区域.已解锁)
                    n++;
            }
            return n;
        }
    }

    /// <summary>Areas are unlocked in order, so the first 解锁区域 rents are the ones owed.</summary>
    public int 场地租金
    {
        get
        {
            int sum = 0;
            for (int i = 0; i < 解锁区域; i++)
                sum += 租金[i];
            return sum;
        }
    }

    public int 员工工资
    {
        get
        {
            int sum = 0;
            foreach (员工 yg in 已招募员工列表)
                sum += yg.工资;
            return sum;
        }
    }

    /// <summary>The catalogue's titles that are out by the café's calendar, in catalogue order.</summary>
    public List<游戏> 已解锁游戏列表
    {
        get
        {
            var 列表 = new List<游戏>();
            foreach (游戏 yx in 资源.单例.游戏列表)
            {
                // The third test counts a year as 12, like the second; the catalogue's dates are written for that.
                if (年 >= yx.解锁年 && 12 * 年 + 月 >= yx.解锁月 && 12 * 年 + 30 * 月 + 日 >= yx.解锁日)
                    列表.Add(yx);
            }
            return 列表;
        }
    }

    /// <summary>
    /// The one place the money changes: the amount (positive for takings, negative for spending) goes to
    /// the money, to the ledger's sum and to the day's figure for its cause. Checks nothing.
    /// </summary>
    public void 收支(收支项 项, long 金额)
    {
        钱 += 金额;
        收支合计 += 金额;
        今日.收支[(int)项] += 金额;
    }

    /// <summary>Takes v from the money under its cause (a negative v gives it back).</summary>
    public void 花钱(long v, 收支项 项) => 收支(项, -v);

    /// <summary>The money is what the café started with plus everything booked: nothing changed it behind the ledger's back.</summary>
    public bool 账目相符 => 期初钱 + 收支合计 == 钱;

    /// <summary>
    /// Money put in place outside play (a staged café for a benchmark or a test): the ledger starts over
    /// from it, with no days behind it.
    /// </summary>
    public void 开账(long 金额)
    {
        钱 = 金额;
        期初钱 = 金额;
        收支合计 = 0;
        每日记录 = new List<每日记录>();
        今日 = new 每日记录(年, 月, 日);
    }

    /// <summary>
    /// The calendar has moved on (a midnight, the time away, a restore): the day in progress is closed with
    /// the café's figures of this moment and a new one begins for today.
    /// </summary>
    public void 记到今天()
    {
        if (今日.是(年, 月, 日))
            return;
        记下今日();
        开始新的一天();
    }

    /// <summary>The day in progress, its figures taken, goes into the record; a new one begins for the calendar's date.</summary>
    public void 开始新的一天()
    {
        每日记录.Add(今日);
        今日 = new 每日记录(年, 月, 日);
    }

    /// <summary>A day's figure summed over the game month in progress: its closed days and the day in progress.</summary>
    public long 本月合计(Func<每日记录, long> 取)
    {
        long n = 取(今日);
        for (int i = 每日记录.Count - 1; i >= 0 && 每日记录[i].年 == 今日.年 && 每日记录[i].月 == 今日.月; i--)
            n += 取(每日记录[i]);
        return n;
    }

    /// <summary>The figures of this moment into the day in progress: money, popularity, machines by kind.</summary>
    public void 记下今日()
    {
        今日.期末钱 = 钱;
        今日.固定人气 = 固定人气;
        今日.临时人气 = 临时人气;
        Array.Clear(今日.机器数);
        foreach (地图区域 区域 in 地图区域)
        {
            if (!区域.已解锁)
                continue;
            数机器(区域.位置1, 今日.机器数);
            数机器(区域.位置2, 今日.机器数);
            数机器(区域.位置3, 今日.机器数);
            数机器(区域.位置4, 今日.机器数);
        }
    }

    private static void 数机器(设备 sb, int[] 机器数)
    {
        if (设备种类.是机器(sb.设备类型))
            机器数[sb.设备类型]++;
    }

    /// <summary>One game minute of every machine of the unlocked areas, and of those someone sits at.</summary>
    public void 记一分钟机器()
    {
        foreach (地图区域 区域 in 地图区域)
        {
            if (!区域.已解锁)
                continue;
            记一分钟(区域.位置1);
            记一分钟(区域.位置2);
            记一分钟(区域.位置3);
            记一分钟(区域.位置4);
        }
    }

    private void 记一分钟(设备 sb)
    {
        if (!设备种类.是机器(sb.设备类型))
            return;
        今日.机器分钟[sb.设备类型]++;
        // A machine is taken from the moment a customer sits down until it gets up.
        if (!sb.可上机)
            今日.在用分钟[sb.设备类型]++;
    }

    /// <summary>The first hired employee of post v, or none.</summary>
    public 员工? 有员工(int v)
    {
        foreach (员工 yg in 已招募员工列表)
        {
            if (yg.类型 == v)
                return yg;
        }
        return null;
    }

    /// <summary>A new café: 3000 money, the first area with front desk and shelf, the second one on offer.</summary>
    public void 初始化玩家数据()
    {
        免费时间 = 0;
        分 = 0;
        年 = 0;
        月 = 0;
        日 = 0;
        时 = 0;
        游戏榜单更新 = 0;
        _临时人气 = 2000;
        垃圾 = 0;

        地图区域 = new 地图区域[9];
        for (int k = 0; k < 9; k++)
            地图区域[k] = new 地图区域(k, 解锁地图顺序[k]);

        地图区域[0].已解锁 = true;
        地图区域[0].位置1.设备类型 = 设备种类.前台;
        地图区域[0].位置2.设备类型 = 设备种类.货架;
        地图区域[1].可解锁 = true;

        开店规则 = new 店铺规则();
        更新本周游戏热度();
        初始化地图格子();

        // A new café within a run that already had one (its save was lost) starts without that café's staff.
        已招募员工列表 = new List<员工>();
        应聘员工列表 = new List<员工>();
        for (int v = 0; v < 岗位.数量; v++)
            应聘员工列表.Add(new 员工(v));
        开账(3000);
        已达成目标 = new List<int>();
    }

    /// <summary>Takes over a snapshot read from the save file, then builds the grid anew from its areas.</summary>
    public void 读档(存档数据 cd)
    {
        cd.对拷(this, 存档数据.拷向.读档);
        期初钱 = 钱 - 收支合计;
        初始化地图格子();
        // A day in progress from the file that is not today (the calendar was carried) is closed as it was.
        记到今天();
        已达成目标 = 目标进度.读出(cd.已达成目标, this);
    }

    /// <summary>A fresh grid from the unlocked areas; the grid in a save file is never used.</summary>
    public void 初始化地图格子()
    {
        寻路.单例.初始化地图(地面.边长, 地面.边长);
        店铺地图 = new 地图格子[地面.边长, 地面.边长];
        for (int x = 0; x < 地面.边长; x++)
        {
            for (int y = 0; y < 地面.边长; y++)
                店铺地图[x, y] = new 地图格子(false, x, y);
        }
        解锁区块();
        // The owner starts at (0, 4), beside the shelf, outside the walkway cross.
        店铺地图[地面.老板起点x, 地面.老板起点y].可移动 = true;
        店铺地图[地面.老板起点x + 1, 地面.老板起点y].可移动 = true;
    }

    /// <summary>Opens the two-cell-wide walkway cross of every unlocked area; never closes a cell.</summary>
    public void 解锁区块()
    {
        foreach (地图区域 区域 in 地图区域)
        {
            if (!区域.已解锁)
                continue;
            for (int i = 0; i < 地面.地块边长; i++)
            {
                for (int j = 0; j < 地面.地块边长; j++)
                {
                    if (i == 2 || i == 3 || j == 2 || j == 3)
                        店铺地图[区域.对应x + i, 区域.对应y + j].可移动 = true;
                }
            }
        }
    }

    /// <summary>At every start each slot of an unlocked area may take a customer again.</summary>
    public void 初始化机器上机()
    {
        foreach (地图区域 区域 in 地图区域)
        {
            if (!区域.已解锁)
                continue;
            foreach (设备 sb in 区域.位置列表())
                sb.可上机 = true;
        }
    }

    /// <summary>A new week: every title that is out draws its heat, and the chart is rebuilt.</summary>
    public void 更新本周游戏热度()
    {
        已解锁游戏 = new List<游戏>();
        foreach (游戏 yx in 已解锁游戏列表)
        {
            yx.游戏热度 = Rng.Range(yx.游戏热度范围最小值, yx.游戏热度范围最大值 + 1);
            已解锁游戏.Add(yx);
        }
        更新游戏排行();
    }

    private void 更新游戏排行()
    {
        已解锁游戏.Sort((a, b) => b.游戏热度.CompareTo(a.游戏热度));
        本周上榜游戏 = 已解锁游戏.GetRange(0, Math.Min(已解锁游戏.Count, 10));
    }
}
