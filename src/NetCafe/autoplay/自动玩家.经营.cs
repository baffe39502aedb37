using NetCafe.Platform;

namespace NetCafe;

// What the autoplayer notices on the floor (who comes in wishing for what, which machines are taken how
// often) and what it spends on: the purchase with the quickest payback, or saving for it when that one is
// clearly better than what the money covers now.
internal sealed partial class 自动玩家
{
    // What a seat brings over a whole day, the night's hours at the night's price.
    private const double 夜价系数 = 1 - (24 - 顾客参数.夜场开始 + 顾客参数.夜场结束) / 24.0 * (1 - 顾客参数.夜场折扣);

    // Popularity 500 brings one more customer an hour.
    private const double 每点人气日客 = 24 / 500.0;

    // Nothing that takes longer than this to pay for itself is bought at all.
    private const double 最长回本日 = 360;

    private sealed class 机器账
    {
        public bool 空着 = true;
        public int 今日次数;
        public double 今日收入;
        public double 日均次数 = -1;
        public double 日均收入 = -1;
    }

    private readonly Dictionary<设备, 机器账> _机器 = new(ReferenceEqualityComparer.Instance);
    // Each customer with the life of its figure: figures are reused, a returning one is a new customer.
    private readonly HashSet<(顾客 gk, int 代)> _见过 = new();
    private readonly List<(顾客 gk, int 代)> _走了 = new();
    private readonly int[] _今日愿望 = new int[设备种类.数量];
    private readonly double[] _日均愿望 = new double[设备种类.数量];
    private int _今日到店, _今日上座, _占用格, _总格;
    private double _今日座收, _日均到店 = -1, _日均座收, _满座率;
    private int _记账日 = -1;

    private static int 今天 => 自动模拟.已过天数;

    private void 记下看到的()
    {
        if (_记账日 != 今天)
        {
            if (_记账日 >= 0)
                结一天();
            _记账日 = 今天;
        }
        foreach (SceneObject s in P.全部设备)
        {
            设备 sb = s.GetComponent<店内设备>()!.sb;
            if (sb.配置 is null)
                continue;
            if (!_机器.TryGetValue(sb, out 机器账? 账))
                _机器[sb] = 账 = new 机器账();
            bool 空 = sb.可上机;
            if (账.空着 && !空)
            {
                账.今日次数++;
                double 收 = P.免费时间 > 0 ? 0
                    : P.时 < 顾客参数.夜场结束 || P.时 >= 顾客参数.夜场开始 ? Math.Ceiling(sb.上机价格 * (double)顾客参数.夜场折扣) : sb.上机价格;
                账.今日收入 += 收;
                _今日座收 += 收;
                _今日上座++;
            }
            账.空着 = 空;
            _总格++;
            if (!空)
                _占用格++;
        }
        IReadOnlyList<SceneObject> 孩子 = _容器.Children;
        for (int i = 0; i < 孩子.Count; i++)
        {
            if (孩子[i].GetComponent<顾客>() is { } gk && _见过.Add((gk, 孩子[i].Incarnation)))
            {
                _今日到店++;
                _今日愿望[gk.设备要求 == -1 ? 0 : gk.设备要求]++;
            }
        }
    }

    /// <summary>A game day is over: today's counts go into the running means (half yesterday's, half today's).</summary>
    private void 结一天()
    {
        foreach (机器账 账 in _机器.Values)
        {
            账.日均次数 = 账.日均次数 < 0 ? 账.今日次数 : (账.日均次数 + 账.今日次数) / 2;
            账.日均收入 = 账.日均收入 < 0 ? 账.今日收入 : (账.日均收入 + 账.今日收入) / 2;
            账.今日次数 = 0;
            账.今日收入 = 0;
        }
        _日均到店 = _日均到店 < 0 ? _今日到店 : (_日均到店 + _今日到店) / 2;
        _日均座收 = (_日均座收 + _今日座收) / 2;
        for (int k = 0; k < 设备种类.数量; k++)
        {
            _日均愿望[k] = (_日均愿望[k] + _今日愿望[k]) / 2;
            _今日愿望[k] = 0;
        }
        _满座率 = _总格 == 0 ? 0 : _占用格 / (double)_总格;
        _今日到店 = _今日上座 = _占用格 = _总格 = 0;
        _今日座收 = 0;
        foreach ((顾客 gk, int 代) in _见过)
        {
            if (!SceneObject.Exists(gk.SceneObject, 代))
                _走了.Add((gk, 代));
        }
        foreach ((顾客, int) 走 in _走了)
            _见过.Remove(走);
        _走了.Clear();
    }

    private static long 账单 => P.场地租金 + P.员工工资 + (long)时间.杂费;

    /// <summary>
    /// The money beyond the month's bill; with the staff strategy, once a few machines stand, also beyond the
    /// first wage of the next post, so the café saves for its staff instead of spending every coin on machines.
    /// </summary>
    private long 可花的钱 => P.钱 - 账单 - (_策略 == 策略.员工 && 机器总数() >= 4 ? 下一个岗位()?.工资 ?? 0 : 0);

    private static int 机器总数()
    {
        int n = 0;
        foreach (SceneObject s in P.全部设备)
        {
            if (s.GetComponent<店内设备>()!.sb.配置 is not null)
                n++;
        }
        return n;
    }

    /// <summary>The applicant of the first post nobody holds yet, in post order: the front desk first.</summary>
    private 员工? 下一个岗位()
    {
        for (int v = 0; v < 岗位.数量; v++)
        {
            if (P.有员工(v) is null && v != _不雇)
                return P.应聘员工列表.Find(y => y.类型 == v);
        }
        return null;
    }

    /// <summary>What one more customer an arriving day is worth, given how full the seats already are.</summary>
    private double 每客边际收入 => _日均到店 <= 0 ? 0 : _日均座收 / _日均到店 * Math.Max(0.1, 1 - _满座率);

    private readonly record struct 打算(double 花费, double 日收, Action 做, string 什么)
    {
        public double 回本日 => 日收 <= 0 ? double.PositiveInfinity : 花费 / 日收;
    }

    private readonly List<打算> _打算 = new();

    /// <summary>
    /// Purchases the player set about that did not go through: the money did not move, so a control it meant to
    /// press was not where it looked for it, or the game asked something it did not expect. A sound run has none.
    /// </summary>
    public int 没做成 { get; private set; }

    private void 去做(打算 a)
    {
        long 之前 = P.钱;
        a.做();
        关面板();
        if (P.钱 == 之前)
        {
            没做成++;
            Log.Write($"autoplayer: {a.什么} for {a.花费:0} did not go through");
        }
    }

    /// <summary>The purchase the player looked at last as the best one worth its money: what, its cost, its payback in game days; none when nothing is.</summary>
    public (string 什么, double 花费, double 回本日)? 想买 { get; private set; }

    /// <summary>The spending look, every so often: hire (staff strategy), then the best purchase or the saving for it.</summary>
    private void 经营()
    {
        关面板();
        if (面板开着())
            return;
        if (_策略 == 策略.员工 && 雇人())
            return;
        _打算.Clear();
        列出打算();
        想买 = null;
        if (_打算.Count == 0)
            return;
        打算 最好 = _打算[0];
        foreach (打算 a in _打算)
        {
            if (a.回本日 < 最好.回本日)
                最好 = a;
        }
        if (最好.回本日 > 最长回本日)
            return;
        想买 = (最好.什么, 最好.花费, 最好.回本日);
        if (最好.花费 <= 可花的钱)
        {
            去做(最好);
            return;
        }
        // The best is out of reach for now: take something nearly as good that the money covers, else save.
        打算? 次好 = null;
        foreach (打算 a in _打算)
        {
            if (a.花费 <= 可花的钱 && a.回本日 <= Math.Max(最好.回本日 * 1.25, 最好.回本日 + 3) && (次好 is null || a.回本日 < 次好.Value.回本日))
                次好 = a;
        }
        if (次好 is { } b)
        {
            去做(b);
            return;
        }
        看视频();
    }

    private void 列出打算()
    {
        int 开放种类 = 顾客.开放的种类数(P);
        double 边际 = 每客边际收入;
        SceneObject? 空位 = null;
        foreach (SceneObject s in P.全部设备)
        {
            设备 sb = s.GetComponent<店内设备>()!.sb;
            if (sb.可建造 && sb.可点击)
            {
                空位 ??= s;
                continue;
            }
            if (sb.配置 is null || sb.损坏)
                continue;
            double 次数 = _机器.TryGetValue(sb, out 机器账? 账) && 账.日均次数 >= 0 ? 账.日均次数 : 同类日均次数(sb.设备类型);
            if (sb.下一等级配置 is { } pz)
            {
                int 新游戏 = 新能玩(sb.设备类型, pz.配置等级);
                double 日收 = pz.上机价格提升 * 次数 * 夜价系数 + (pz.人气提升 + 新游戏) * 每点人气日客 * 边际;
                SceneObject 这台 = s;
                _打算.Add(new 打算(pz.升级花费, 日收, () => 升级(这台, 换代), "换代"));
            }
            if (sb.下一等级设施 is { } ss)
            {
                double 日收 = ss.人气提升 * 每点人气日客 * 边际;
                SceneObject 这台 = s;
                _打算.Add(new 打算(ss.升级花费, 日收, () => 升级(这台, 设施), "设施"));
            }
        }
        int 要买 = 最缺的种类(开放种类);
        电脑配置 新机 = 电脑配置.一级(要买);
        double 新机日收 = 新机预计日收(要买, 新机);
        if (空位 is not null)
        {
            SceneObject 位 = 空位;
            _打算.Add(new 打算(新机.升级花费, 新机日收, () => 买(位, 要买), "买机器"));
            return;
        }
        // Every slot is taken: a further area, or a machine of a newly opened kind in place of the weakest one.
        if (P.解锁区域 < 9)
        {
            // Four more machines bring their seats and their popularity: judged by what the café's machines take
            // on average, for the price of the area and four new machines (their upgrades are judged on their own).
            地图区域 下一块 = P.地图区域[P.解锁区域];
            double 日收 = 4 * 平均每台日收() - 下一块.每月租金 / 30.0;
            // The first month's rent of it is kept back too, since the bill grows by it.
            _打算.Add(new 打算(下一块.解锁价格 + 4.0 * 新机.升级花费 + 下一块.每月租金, 日收, () => 租(下一块), "租地"));
        }
        if (要买 >= 设备种类.VR && 最弱的(要买) is (SceneObject 弱, 设备 弱sb, double 弱收))
        {
            double 花费 = 新机.升级花费 - 弱sb.设备总价 / 2;
            _打算.Add(new 打算(Math.Max(花费, 1), 新机日收 - 弱收, () => 换(弱, 要买), "换机器"));
        }
    }

    private double 平均每台日收()
    {
        double sum = 0;
        int n = 0;
        foreach (机器账 账 in _机器.Values)
        {
            if (账.日均收入 >= 0)
            {
                sum += 账.日均收入;
                n++;
            }
        }
        return n == 0 ? 0 : sum / n;
    }

    private double 同类日均次数(int 类型)
    {
        double sum = 0;
        int n = 0;
        foreach (var (sb, 账) in _机器)
        {
            if (sb.设备类型 == 类型 && 账.日均次数 >= 0)
            {
                sum += 账.日均次数;
                n++;
            }
        }
        return n == 0 ? 10 : sum / n;
    }

    /// <summary>This week's titles of the kind that need exactly this level: an upgrade to it lets them run.</summary>
    private static int 新能玩(int 类型, int 等级) => P.能运行的游戏数(类型, 等级) - P.能运行的游戏数(类型, 等级 - 1);

    /// <summary>The open kind whose wishes (by kind, by title, or any machine shared out) have the fewest machines per wish.</summary>
    private int 最缺的种类(int 开放种类)
    {
        int 最缺 = 设备种类.台式;
        double 最高 = -1;
        for (int k = 设备种类.台式; k < 设备种类.台式 + 开放种类; k++)
        {
            double 愿望 = _日均愿望[k] + 1;
            double 比 = 愿望 / (台数(k) + 1);
            if (比 > 最高)
            {
                最高 = 比;
                最缺 = k;
            }
        }
        return 最缺;
    }

    private static int 台数(int 类型)
    {
        int n = 0;
        foreach (SceneObject s in P.全部设备)
        {
            if (s.GetComponent<店内设备>()!.sb.设备类型 == 类型)
                n++;
        }
        return n;
    }

    /// <summary>Takings a new machine of the kind may bring a day: what its kind earns now, or its share of the wishes for it.</summary>
    private double 新机预计日收(int 类型, 电脑配置 pz)
    {
        double 次数 = 台数(类型) > 0 ? 同类日均次数(类型) : Math.Min(20, _日均愿望[类型] + 1);
        return pz.上机价格提升 * 次数 * 夜价系数 + pz.人气提升 * 每点人气日客 * 每客边际收入;
    }

    /// <summary>The machine of an older kind that takes the least a day.</summary>
    private (SceneObject, 设备, double)? 最弱的(int 新种类)
    {
        (SceneObject, 设备, double)? 最弱 = null;
        foreach (SceneObject s in P.全部设备)
        {
            设备 sb = s.GetComponent<店内设备>()!.sb;
            if (sb.配置 is null || sb.设备类型 >= 新种类 || sb.损坏 || !sb.可上机)
                continue;
            double 收 = _机器.TryGetValue(sb, out 机器账? 账) && 账.日均收入 >= 0 ? 账.日均收入 : 0;
            if (最弱 is null || 收 < 最弱.Value.Item3)
                最弱 = (s, sb, 收);
        }
        return 最弱;
    }

    private void 买(SceneObject 槽, int 类型)
    {
        if (!_手.点(槽) || !_host.IsShown(购买列表))
            return;
        SceneObject? 行 = null;
        foreach (SceneObject r in _host.Find(购买行).Children)
        {
            if (r.ActiveSelf && !r.DestroyPending && r.Find("设备标题/Text")?.GetComponent<Text>()?.Value == 设备种类.全名(类型))
                行 = r;
        }
        if (行?.Find("设备标题/按钮") is not { } 按钮)
            return;
        // A row below the list's fold is wheeled into view first.
        for (int i = 0; i < 8 && !_手.点得到(按钮); i++)
            _host.Scroll(购买行, -1);
        _手.点(按钮);
    }

    private void 升级(SceneObject 槽, string 按钮)
    {
        if (!_手.点(槽) || !_host.IsShown(升级面板))
            return;
        if (_手.点(_host.Find(按钮)) && _host.IsShown(确认面板))
            _手.点(_host.Find(确定));
    }

    private void 换(SceneObject 槽, int 类型)
    {
        if (!_手.点(槽) || !_host.IsShown(升级面板))
            return;
        // Recycling asks first; the player says yes and buys the new kind in the emptied slot.
        if (!_手.点(_host.Find(回收)) || !_host.IsShown(确认框) || !_手.点(_host.Find(确认框确定)))
            return;
        关面板();
        if (槽.GetComponent<店内设备>()!.sb.可建造)
            买(槽, 类型);
    }

    private void 租(地图区域 区域)
    {
        SceneObject? 按钮 = _地图.GetChild(区域.索引).Find("未解锁/解锁按钮");
        if (按钮 is not null)
            _手.点(按钮);
    }

    /// <summary>Hires the next open post once the money covers its first wage beside the bill; true when it clicked.</summary>
    private bool 雇人()
    {
        if (下一个岗位() is not { } yg || P.钱 - 账单 < yg.工资 || 机器总数() < 4 || !点得到(招聘))
            return false;
        _手.点(_host.Find(招聘));
        foreach (SceneObject r in _host.Find(员工列表).Children)
        {
            if (r.ActiveSelf && !r.DestroyPending && r.Find("员工名称/Text")?.GetComponent<Text>()?.Value == yg.名称
                && r.Find("员工名称/按钮/Text")?.GetComponent<Text>()?.Value == "雇佣")
            {
                SceneObject 按钮 = r.Find("员工名称/按钮")!;
                // A row below the list's fold is wheeled into view first.
                for (int i = 0; i < 8 && !_手.点得到(按钮); i++)
                    _host.Scroll(员工列表, -1);
                _手.点(按钮);
                break;
            }
        }
        关面板();
        return true;
    }
}
