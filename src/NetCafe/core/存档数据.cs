namespace NetCafe;

/// <summary>
/// The root of the save file: the café's own objects, referred to, not copied, so that shared titles,
/// configurations and cells stay shared in the file.
/// </summary>
[Serializable]
public class 存档数据
{
    public long 钱;
    public int 年;
    public int 月;
    public int 日;
    public int 时;
    public int 分;
    public int 游戏榜单更新;
    public int 临时人气;
    public 地图区域[] 地图区域 = null!;
    public List<游戏> 已解锁游戏 = null!;
    public List<游戏> 本周上榜游戏 = null!;
    public int 免费时间;
    public 店铺规则 开店规则 = null!;
    public 地图格子[,] 店铺地图 = null!;
    public List<员工> 已招募员工列表 = null!;
    public List<员工> 应聘员工列表 = null!;

    /// <summary>What the save reader fills.</summary>
    public 存档数据()
    {
    }

    public 存档数据(玩家 cd)
    {
        钱 = cd.钱;
        年 = cd.年;
        月 = cd.月;
        日 = cd.日;
        时 = cd.时;
        分 = cd.分;
        游戏榜单更新 = cd.游戏榜单更新;
        临时人气 = cd.临时人气;
        地图区域 = cd.地图区域;
        已解锁游戏 = cd.已解锁游戏;
        本周上榜游戏 = cd.本周上榜游戏;
        免费时间 = cd.免费时间;
        开店规则 = cd.开店规则;
        店铺地图 = cd.店铺地图;
        已招募员工列表 = cd.已招募员工列表;
        应聘员工列表 = cd.应聘员工列表;
    }

    /// <summary>
    /// Whether a file's graph is a café this game can run: a reader given someone else's JSON, or a
    /// truncated one, would otherwise hand the game missing areas and lists.
    /// </summary>
    internal bool 完整()
    {
        if (地图区域 is not { Length: 9 } || 已解锁游戏 is null || 本周上榜游戏 is null || 开店规则 is null
            || 已招募员工列表 is null || 应聘员工列表 is null)
            return false;
        foreach (地图区域 区域 in 地图区域)
        {
            if (区域 is null)
                return false;
            foreach (设备 sb in 区域.位置列表())
            {
                if (sb is null || sb.名称数组 is not { Length: 设备种类.数量 } || sb.设备类型 is < 设备种类.空地 or >= 设备种类.数量)
                    return false;
            }
        }
        return !已解锁游戏.Contains(null!) && !本周上榜游戏.Contains(null!)
            && !已招募员工列表.Contains(null!) && !应聘员工列表.Contains(null!);
    }
}
