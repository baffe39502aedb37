namespace NetCafe;

/// <summary>
/// The root of the save file: the café's own objects, referred to, not copied, so that shared titles,
/// configurations and cells stay shared in the file.
/// </summary>
[Serializable]
internal class 存档数据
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

    public 存档数据(玩家 cd) => 对拷(cd, 拷向.存档);

    /// <summary>Which way <see cref="对拷"/> copies.</summary>
    internal enum 拷向
    {
        /// <summary>From the café into this snapshot.</summary>
        存档,
        /// <summary>From this snapshot into the café.</summary>
        读档,
    }

    /// <summary>
    /// The one list of what a save keeps, walked in either direction, so a field added here is written and
    /// read back alike.
    /// </summary>
    internal void 对拷(玩家 p, 拷向 向)
    {
        bool 存 = 向 == 拷向.存档;
        拷(ref 钱, ref p.钱, 存);
        拷(ref 年, ref p.年, 存);
        拷(ref 月, ref p.月, 存);
        拷(ref 日, ref p.日, 存);
        拷(ref 时, ref p.时, 存);
        拷(ref 分, ref p.分, 存);
        拷(ref 游戏榜单更新, ref p.游戏榜单更新, 存);
        // A negative stored value reads as 0, and is saved as it reads.
        if (存)
            临时人气 = p.临时人气;
        else
            p._临时人气 = 临时人气;
        拷(ref 地图区域, ref p.地图区域, 存);
        拷(ref 已解锁游戏, ref p.已解锁游戏, 存);
        拷(ref 本周上榜游戏, ref p.本周上榜游戏, 存);
        拷(ref 免费时间, ref p.免费时间, 存);
        拷(ref 开店规则, ref p.开店规则, 存);
        拷(ref 店铺地图, ref p.店铺地图, 存);
        拷(ref 已招募员工列表, ref p.已招募员工列表, 存);
        拷(ref 应聘员工列表, ref p.应聘员工列表, 存);
        拷(ref 收支合计, ref p.收支合计, 存);
        if (存)
        {
            // The day in progress goes into the file with its figures as they stand.
            p.记下今日();
            每日记录 = p.每日记录;
            今日 = p.今日;
            已达成目标 = p.已达成目标;
        }
        else
        {
            // A save from before the daily record has neither.
            p.每日记录 = 每日记录 ?? new List<每日记录>();
            p.今日 = 今日 ?? new 每日记录(年, 月, 日);
        }
    }

    private static void 拷<T>(ref T 档, ref T 店, bool 存)
    {
        if (存)
            档 = 店;
        else
            店 = 档;
    }

    /// <summary>Brings a calendar read from a file into range the way the clock would; <see cref="存档检查"/> has made sure it can.</summary>
    internal void 进位日历()
    {
        日历进位.进位(ref 年, ref 月, ref 日, ref 时, ref 分);
        游戏榜单更新 %= 7;
    }
}
