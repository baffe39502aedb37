namespace NetCafe;

/// <summary>
/// Why the money changed: every change of <see cref="玩家.钱"/> is booked under one of these. Takings are
/// booked as positive amounts, spending as negative ones. The numbers index <see cref="每日记录.收支"/>
/// and are stored in the save, so new causes go at the end.
/// </summary>
internal enum 收支项
{
    /// <summary>A customer sitting down at a machine pays for its play.</summary>
    上机,
    零食,
    /// <summary>What the café earned while the game was closed.</summary>
    离线收入,
    /// <summary>The rewarded video.</summary>
    视频,
    房租,
    工资,
    /// <summary>The fixed part of the monthly bill.</summary>
    水电,
    /// <summary>Buying a machine for an empty slot.</summary>
    机器,
    /// <summary>A machine's configuration one level up.</summary>
    升级,
    /// <summary>A machine's supporting facility one level up.</summary>
    配套,
    /// <summary>Half of what a machine cost, back when it is sold.</summary>
    回收,
    租地,
    /// <summary>The first month's wage, paid on hiring.</summary>
    招聘,
    活动,
    刷新应聘,
}

