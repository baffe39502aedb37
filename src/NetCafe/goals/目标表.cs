namespace NetCafe;

/// <summary>
/// The café's milestones, in the order the goal line offers them. The first ones teach the floor (a
/// machine, a customer dragged to it, trash, a repair), the middle ones the tools (renting, upgrades,
/// events, each post), the late ones are the long climb (monthly takings, every machine at its top level,
/// the last kinds of machine). The conditions are checked a few times a second, so each one reads the
/// café's state in a plain loop and allocates nothing.
/// </summary>
internal static class 目标表
{
    // Numbers of the goals reached by an act rather than a state.
    public const int 亲手招待 = 2;
    public const int 扫垃圾 = 3;
    public const int 修机器 = 5;
    public const int 办活动 = 8;
    public const int 抓作弊 = 14;

    /// <summary>A month counts as "no one lost for want of a machine" only with at least this many arrivals.</summary>
    public const int 整月最少到店 = 100;

    public static readonly 目标[] 全部 =
    [
        new(1, "开张大吉", "点地上的虚线空位，添置第一台电脑或游戏机。", p => 机器数(p, 0) >= 1),
        new(亲手招待, "亲手招待", "客人进门后，把他拖到一台空闲、能玩他想玩的游戏的机器上。"),
        new(扫垃圾, "干净整洁", "客人会丢垃圾，垃圾多了人气会掉：点一下垃圾，老板就去扫。"),
        new(4, "生意兴隆", "店里摆上四台机器，同时招待更多客人。", p => 机器数(p, 0) >= 4),
        new(修机器, "妙手回春", "机器用久了会坏，冒烟的机器点一下，老板就去修。"),
        new(6, "扩张", "钱够了就点隔壁的“租下”，网吧多一块场地。", p => p.解锁区域 >= 2),
        new(7, "更新换代", "点一台机器，给它换上下一代配置：收入和人气都更高。", p => 最高配置等级(p) >= 2),
        new(办活动, "热闹一下", "在“活动”里办一场活动，人气马上涨起来。"),
        new(9, "舒适升级", "点一台机器，升级它的配套：座椅、耳机和空调让人气更高。", p => 最高设施等级(p) >= 1),
        new(10, "请个前台", "在“招聘”里雇一位前台，客人进门就会自动安排上机。", p => p.有员工(岗位.前台) is not null),
        new(11, "请个清洁工", "雇一位清洁工，地上的垃圾就不用老板亲自扫了。", p => p.有员工(岗位.清洁工) is not null),
        new(12, "请个高级网管", "雇一位高级网管，坏了的机器会有人去修，客人要的零食也有人送。", p => p.有员工(岗位.高级网管) is not null),
        new(13, "请个保安", "雇一位保安，偷偷破解机器的客人会被他抓出来。", p => p.有员工(岗位.保安) is not null),
        new(抓作弊, "火眼金睛", "有客人破解机器白玩时，点他一下，把他请出去。"),
        new(15, "三块场地", "再租一块场地，网吧越开越大。", p => p.解锁区域 >= 3),
        new(16, "小有名气", "人气到一万：更多机器、更好的配置和配套都加人气。", p => p.人气 >= 10_000),
        new(17, "月入一万", "一个月的营业收入到一万：多摆机器，多招待客人。", p => 本月收入(p) >= 10_000),
        new(18, "五块场地", "租下第五块场地。", p => p.解锁区域 >= 5),
        new(19, "电脑五级", "把店里的电脑都升到五级以上（至少四台）。", p => 都到等级(p, 设备种类.台式, 5)),
        new(20, "游戏机五级", "把店里的游戏机都升到五级以上（至少四台）。", p => 都到等级(p, 设备种类.单机, 5)),
        new(21, "座无虚席", "整整一个月，没有一位客人因为没有他要的机器而离开。", 有整月不缺机器),
        new(22, "月入十万", "一个月的营业收入到十万：热门游戏要高配置，看看“周刊”。", p => 本月收入(p) >= 100_000),
        new(23, "虚拟现实", "VR上市后，添置第一台VR设备。", p => 机器数(p, 设备种类.VR) >= 1),
        new(24, "九块场地", "把九块场地全部租下。", p => p.解锁区域 >= 9),
        new(25, "远近闻名", "人气到十万。", p => p.人气 >= 100_000),
        new(26, "月入百万", "一个月的营业收入到一百万。", p => 本月收入(p) >= 1_000_000),
        new(27, "顶级网吧", "店里的机器全部升到最高配置（至少八台）。", p => 全部顶级(p, 8)),
        new(28, "全感体验", "全感舱上市后，添置第一台全感舱。", p => 机器数(p, 设备种类.全感) >= 1),
        new(29, "千万身家", "存款到一千万。", p => p.钱 >= 10_000_000),
    ];

    public static 目标? 按编号(int 编号)
    {
        foreach (目标 m in 全部)
        {
            if (m.编号 == 编号)
                return m;
        }
        return null;
    }

    /// <summary>Machines of the kind (0: of every kind) in the unlocked areas.</summary>
    public static int 机器数(玩家 p, int 类型)
    {
        int n = 0;
        foreach (地图区域 区域 in p.地图区域)
        {
            if (!区域.已解锁)
                continue;
            n += 是(区域.位置1, 类型) + 是(区域.位置2, 类型) + 是(区域.位置3, 类型) + 是(区域.位置4, 类型);
        }
        return n;
    }

    private static int 是(设备 sb, int 类型) =>
        设备种类.是机器(sb.设备类型) && (类型 == 0 || sb.设备类型 == 类型) ? 1 : 0;

    private static int 最高配置等级(玩家 p) => 最高(p, static sb => sb.配置?.配置等级 ?? 0);

    private static int 最高设施等级(玩家 p) => 最高(p, static sb => sb.设施?.设施等级 ?? 0);

    /// <summary>The highest of a level over the machines in the unlocked areas (0 with none).</summary>
    private static int 最高(玩家 p, Func<设备, int> 等级)
    {
        int n = 0;
        foreach (地图区域 区域 in p.地图区域)
        {
            for (int i = 1; i <= 4; i++)
            {
                设备 sb = 区域.位置(i);
                if (区域.已解锁 && 设备种类.是机器(sb.设备类型))
                    n = Math.Max(n, 等级(sb));
            }
        }
        return n;
    }

    /// <summary>At least four machines of the kind, and none below the level.</summary>
    private static bool 都到等级(玩家 p, int 类型, int 等级)
    {
        int n = 0;
        foreach (地图区域 区域 in p.地图区域)
        {
            for (int i = 1; i <= 4; i++)
            {
                设备 sb = 区域.位置(i);
                if (!区域.已解锁 || sb.设备类型 != 类型)
                    continue;
                if (sb.配置 is not { } pz || pz.配置等级 < 等级)
                    return false;
                n++;
            }
        }
        return n >= 4;
    }

    /// <summary>At least 最少 machines, each at the last configuration its kind has.</summary>
    private static bool 全部顶级(玩家 p, int 最少)
    {
        int n = 0;
        foreach (地图区域 区域 in p.地图区域)
        {
            for (int i = 1; i <= 4; i++)
            {
                设备 sb = 区域.位置(i);
                if (!区域.已解锁 || !设备种类.是机器(sb.设备类型))
                    continue;
                if (sb.下一等级配置 is not null)
                    return false;
                n++;
            }
        }
        return n >= 最少;
    }

    /// <summary>
    /// What the café took in during the game month in progress, its closed days and today: the takings the
    /// money's tooltip calls this month's business, so a video watched or a machine sold reaches no goal.
    /// </summary>
    public static long 本月收入(玩家 p) => p.本月合计(static r => r.营业收入);

    /// <summary>
    /// A whole game month, closed, with enough arrivals and nobody leaving for want of a matching machine.
    /// Only the last closed month is looked at: an earlier one was looked at while it was the last.
    /// </summary>
    private static bool 有整月不缺机器(玩家 p)
    {
        List<每日记录> 记录 = p.每日记录;
        int 末 = 记录.Count - 1;
        if (末 < 0)
            return false;
        每日记录 最后 = 记录[末];
        if (最后.年 == p.今日.年 && 最后.月 == p.今日.月)
            return false;
        int 到店 = 0, 没机器 = 0, 天数 = 0;
        for (int i = 末; i >= 0 && 记录[i].年 == 最后.年 && 记录[i].月 == 最后.月; i--)
        {
            到店 += 记录[i].到店;
            没机器 += 记录[i].未服务[(int)未服务原因.无匹配机器];
            天数++;
        }
        // A month the café opened in the middle of, or a record begun mid-month by an old save, is not whole.
        return 天数 >= 30 && 到店 >= 整月最少到店 && 没机器 == 0;
    }
}
