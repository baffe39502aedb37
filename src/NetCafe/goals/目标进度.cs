namespace NetCafe;

/// <summary>The goals a restored café has reached, read from its save.</summary>
internal static class 目标进度
{
    /// <summary>
    /// The saved list, kept to the goals this game knows and each once. A save from before goals existed
    /// starts with every goal whose condition the café already meets marked as reached, without cards: a
    /// café with nine areas is not congratulated on its second.
    /// </summary>
    public static List<int> 读出(List<int>? 存的, 玩家 p)
    {
        var 列表 = new List<int>();
        if (存的 is null)
        {
            foreach (目标 m in 目标表.全部)
            {
                if (m.条件 is { } 条件 && 条件(p))
                    列表.Add(m.编号);
            }
            return 列表;
        }
        foreach (int 编号 in 存的)
        {
            if (目标表.按编号(编号) is not null && !列表.Contains(编号))
                列表.Add(编号);
        }
        return 列表;
    }
}
