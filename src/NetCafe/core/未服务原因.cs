namespace NetCafe;

/// <summary>Why a customer left without ever playing. The numbers index <see cref="每日记录.未服务"/>.</summary>
internal enum 未服务原因
{
    /// <summary>Nothing in the café matches its wish, free or not: the café has no such machine, or none at the level wished for.</summary>
    无匹配机器,
    /// <summary>It was on its way to a machine when its patience ran out.</summary>
    路上耐心耗尽,
    /// <summary>It stood or wandered about, unseated, until its patience ran out.</summary>
    等待离开,
}

