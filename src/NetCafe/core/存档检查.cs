namespace NetCafe;

/// <summary>
/// Checks a café read from the save file against the game's own tables before any of it reaches the café
/// in memory. The reader only knows the records' shapes; a file can still hold a block the floor doesn't
/// have, a machine of one type with another type's configuration or a list no catalogue could fill, and
/// those fail much later, in a panel or an agent, with the café half taken over. One rule per check, each
/// saying in a few words what is wrong (for the log), or nothing.
/// </summary>
internal static class 存档检查
{
    private const int 地块数 = 9;

    /// <summary>Structure first: the rules after it may take every part as present.</summary>
    private static readonly Func<存档数据, 资源, string?>[] 规则 =
    [
        各部分都在,
        九个区域各占一块,
        区域按顺序解锁,
        区域的表是原样,
        设备类型在表内,
        设备与目录一致,
        日历能进位,
        数量不为负,
        员工与岗位表一致,
        游戏与类型表一致,
        名称没有控制字符,
        列表不超过目录,
        每日记录完好,
    ];

    /// <summary>What is wrong with the café in the file, or null when the game can run it.</summary>
    public static string? 问题(存档数据 cd, 资源 r)
    {
        foreach (Func<存档数据, 资源, string?> 检查 in 规则)
        {
            string? 问题 = 检查(cd, r);
            if (问题 is not null)
                return 问题;
        }
        return null;
    }

    private static string? 各部分都在(存档数据 cd, 资源 r)
    {
        if (cd.地图区域 is not { Length: 地块数 })
            return "the areas are not nine";
        if (cd.已解锁游戏 is null || cd.本周上榜游戏 is null || cd.开店规则 is null || cd.已招募员工列表 is null || cd.应聘员工列表 is null)
            return "a list or the shop rules are missing";
        foreach (地图区域 区域 in cd.地图区域)
        {
            if (区域 is null || 区域.位置1 is null || 区域.位置2 is null || 区域.位置3 is null || 区域.位置4 is null)
                return "an area or one of its slots is missing";
        }
        if (cd.已解锁游戏.Contains(null!) || cd.本周上榜游戏.Contains(null!) || cd.已招募员工列表.Contains(null!) || cd.应聘员工列表.Contains(null!))
            return "a list holds an empty entry";
        return null;
    }

    /// <summary>Blocks 0 to 8 once each, every area's grid origin that of its block, so the walkways open where the floor draws it.</summary>
    private static string? 九个区域各占一块(存档数据 cd, 资源 r)
    {
        var 原样 = new 地图区域();
        var 已占 = new bool[地块数];
        foreach (地图区域 区域 in cd.地图区域)
        {
            if (区域.索引 is < 0 or >= 地块数)
                return $"an area lies on block {区域.索引}";
            if (已占[区域.索引])
                return $"two areas lie on block {区域.索引}";
            已占[区域.索引] = true;
            if (区域.对应x != 原样.对应地图x[区域.索引] || 区域.对应y != 原样.对应地图y[区域.索引])
                return $"the area on block {区域.索引} starts at ({区域.对应x}, {区域.对应y})";
        }
        return null;
    }

    /// <summary>
    /// Areas open strictly in order from the first, and only the first one still locked is on offer: a
    /// locked area between rented ones shuts the walkway to those beyond it (no customer then comes in),
    /// and an offer further on would rent areas out of order.
    /// </summary>
    private static string? 区域按顺序解锁(存档数据 cd, 资源 r)
    {
        if (!cd.地图区域[0].已解锁)
            return "the first area is not unlocked";
        for (int k = 1; k < 地块数; k++)
        {
            地图区域 前一 = cd.地图区域[k - 1], 这个 = cd.地图区域[k];
            if (这个.已解锁 && !前一.已解锁)
                return $"area {k} is unlocked but area {k - 1} before it is not";
            if (这个.可解锁 && !这个.已解锁 && !前一.已解锁)
                return $"area {k} is on offer before area {k - 1}";
        }
        return null;
    }

    private static string? 区域的表是原样(存档数据 cd, 资源 r)
    {
        var 原样 = new 地图区域();
        foreach (地图区域 区域 in cd.地图区域)
        {
            if (!相同(区域.价格, 原样.价格) || !相同(区域.租金, 原样.租金) || !相同(区域.对应地图x, 原样.对应地图x) || !相同(区域.对应地图y, 原样.对应地图y))
                return $"the tables of the area on block {区域.索引} are not the game's";
        }
        return null;
    }

    private static string? 设备类型在表内(存档数据 cd, 资源 r)
    {
        string[] 名称 = new 设备().名称数组;
        foreach (设备 sb in 全部位置(cd))
        {
            if (sb.设备类型 is < 设备种类.空地 or >= 设备种类.数量)
                return $"a slot has device type {sb.设备类型}";
            if (!相同(sb.名称数组, 名称))
                return "a slot's name table is not the game's";
        }
        return null;
    }

    /// <summary>
    /// A machine runs a configuration and stands on a facility of its own type, at levels the catalogue
    /// has, with the next levels one above; the front desk, the shelf and empty floor carry neither.
    /// </summary>
    private static string? 设备与目录一致(存档数据 cd, 资源 r)
    {
        foreach (设备 sb in 全部位置(cd))
        {
            int 类型 = sb.设备类型;
            if (!设备种类.是机器(类型))
            {
                if (sb.配置 is not null || sb.下一等级配置 is not null || sb.设施 is not null || sb.下一等级设施 is not null)
                    return $"a {sb.设备名称} slot carries a configuration or facility";
                if (类型 == 设备种类.空地 && !sb.可建造)
                    return "an empty slot can't be built on";
                continue;
            }
            if (sb.可建造)
                return $"a {sb.设备名称} slot can be built on";
            if (sb.配置 is not { } pz || !有配置(r, 类型, pz) || pz.配置名称 != 电脑配置.名称(类型))
                return $"a {sb.设备名称} has no configuration of its type in the catalogue";
            if (sb.下一等级配置 is { } 下一 && (!有配置(r, 类型, 下一) || 下一.配置等级 != pz.配置等级 + 1 || 下一.配置名称 != pz.配置名称))
                return $"a {sb.设备名称}'s next configuration is not the level above";
            if (sb.设施 is not { } ss || ss.游戏类型 != 类型 || (ss.设施等级 != 0 && !有设施(r, 类型, ss.设施等级)))
                return $"a {sb.设备名称} has no facility of its type in the catalogue";
            if (sb.下一等级设施 is { } 下一设施 && (下一设施.游戏类型 != 类型 || 下一设施.设施等级 != ss.设施等级 + 1 || !有设施(r, 类型, 下一设施.设施等级)))
                return $"a {sb.设备名称}'s next facility is not the level above";
        }
        return null;
    }

    /// <summary>Fields at or past their limits are carried on restore, as the clock would; below zero nothing can carry them.</summary>
    private static string? 日历能进位(存档数据 cd, 资源 r)
    {
        (int 年, int 月, int 日, int 时, int 分) = (cd.年, cd.月, cd.日, cd.时, cd.分);
        if (!日历进位.进位(ref 年, ref 月, ref 日, ref 时, ref 分))
            return $"the calendar {cd.年}/{cd.月}/{cd.日} {cd.时}:{cd.分} can't be brought into range";
        if (cd.游戏榜单更新 < 0)
            return $"the chart's day count is {cd.游戏榜单更新}";
        return null;
    }

    private static string? 数量不为负(存档数据 cd, 资源 r)
    {
        if (cd.临时人气 < 0 || cd.免费时间 < 0)
            return "the popularity or the free hours are below zero";
        foreach (地图区域 区域 in cd.地图区域)
        {
            if (区域.解锁价格 < 0 || 区域.每月租金 < 0)
                return $"the area on block {区域.索引} has a price below zero";
        }
        foreach (设备 sb in 全部位置(cd))
        {
            // The catalogue holds every gain and cost to zero, so no slot the game built goes below it.
            if (sb.设备总价 < 0 || sb.上机价格 < 0 || sb._人气 < 0)
                return "a slot's worth, price or popularity is below zero";
        }
        店铺规则 规则 = cd.开店规则;
        if (规则.当前小时可进店人数 < 0 || float.IsNaN(规则.顾客进店时间间隔) || 规则.顾客进店时间间隔 < 0 || float.IsNaN(规则.下一个顾客进店倒计时))
            return "the shop rules hold a count below zero or no number";
        return null;
    }

    /// <summary>At most one record per post in each list (the hiring panel moves one record per post between them), drawn as the game draws them.</summary>
    private static string? 员工与岗位表一致(存档数据 cd, 资源 r)
    {
        foreach (List<员工> 列表 in new[] { cd.已招募员工列表, cd.应聘员工列表 })
        {
            var 已有 = new bool[岗位.数量];
            foreach (员工 yg in 列表)
            {
                if (yg.类型 is < 0 or >= 岗位.数量)
                    return $"a staff record has post {yg.类型}";
                if (已有[yg.类型])
                    return $"a staff list holds post {yg.类型} twice";
                已有[yg.类型] = true;
                if (!yg.表格完好())
                    return "a staff record's tables are not the game's";
                if (yg.头像 is < 1 or > 36 || yg.人气 is < 15 or > 500 || yg.工资 != yg.人气 * 100 - 500)
                    return $"a {yg.名称}'s avatar, popularity or wage is not one the game draws";
            }
        }
        return null;
    }

    private static string? 游戏与类型表一致(存档数据 cd, 资源 r)
    {
        string[] 类型名称 = new 游戏().类型名称;
        foreach (游戏 yx in cd.已解锁游戏.Concat(cd.本周上榜游戏))
        {
            if (!设备种类.是机器(yx.游戏类型))
                return $"a title has type {yx.游戏类型}";
            if (!相同(yx.类型名称, 类型名称))
                return "a title's type names are not the game's";
            if (yx.游戏热度 < 0 || yx.游戏热度范围最小值 < 0 || yx.游戏热度范围最小值 > yx.游戏热度范围最大值)
                return "a title's heat is below zero or its range upside down";
        }
        return null;
    }

    /// <summary>Names end up in texts and sprite paths, where a control character is an error or garbage.</summary>
    private static string? 名称没有控制字符(存档数据 cd, 资源 r)
    {
        foreach (游戏 yx in cd.已解锁游戏.Concat(cd.本周上榜游戏))
        {
            if (yx.游戏名称 is null || yx.游戏名称.Any(char.IsControl))
                return "a title's name is missing or holds a control character";
        }
        return null;
    }

    /// <summary>Lists every frame walks: no longer than the catalogue can fill, the chart no more than ten of this week's titles.</summary>
    private static string? 列表不超过目录(存档数据 cd, 资源 r)
    {
        if (cd.已解锁游戏.Count > r.游戏列表.Count)
            return $"{cd.已解锁游戏.Count} titles are out, the catalogue has {r.游戏列表.Count}";
        if (cd.本周上榜游戏.Count > Math.Min(10, cd.已解锁游戏.Count))
            return $"the chart holds {cd.本周上榜游戏.Count} titles";
        return null;
    }

    /// <summary>A save from before the record has none, which is fine; a record that is there is counted into, so its tables must fit.</summary>
    private static string? 每日记录完好(存档数据 cd, 资源 r)
    {
        if (cd.今日?.问题() is { } 今日的问题)
            return 今日的问题;
        if (cd.每日记录 is null)
            return null;
        foreach (每日记录 记录 in cd.每日记录)
        {
            if (记录 is null)
                return "the daily record holds an empty day";
            if (记录.问题() is { } 问题)
                return 问题;
        }
        return null;
    }

    private static IEnumerable<设备> 全部位置(存档数据 cd) => cd.地图区域.SelectMany(区域 => 区域.位置列表());

    private static bool 有配置(资源 r, int 类型, 电脑配置 pz) =>
        pz.游戏类型 == 类型 && r.配置升级列表.Exists(c => c.游戏类型 == 类型 && c.配置等级 == pz.配置等级);

    private static bool 有设施(资源 r, int 类型, int 等级) => r.设施升级列表.Exists(s => s.游戏类型 == 类型 && s.设施等级 == 等级);

    private static bool 相同<T>(T[]? a, T[] b) where T : IEquatable<T> => a is not null && a.AsSpan().SequenceEqual(b);
}
