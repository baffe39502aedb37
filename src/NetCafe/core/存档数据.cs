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
    public long 收支合计;

    /// <summary>None in a save from before the daily record.</summary>
    public List<每日记录>? 每日记录;
    public 每日记录? 今日;

    /// <summary>The goals reached; a save from before goals existed has none.</summary>
    public List<int>? 已达成目标;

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
        收支合计 = cd.收支合计;
        cd.记下今日();
        每日记录 = cd.每日记录;
        今日 = cd.今日;
        已达成目标 = cd.已达成目标;
    }

    /// <summary>Brings a calendar read from a file into range the way the clock would; <see cref="存档检查"/> has made sure it can.</summary>
    internal void 进位日历()
    {
        日历进位.进位(ref 年, ref 月, ref 日, ref 时, ref 分);
        游戏榜单更新 %= 7;
    }
}
