namespace NetCafe;

/// <summary>
/// One milestone of the café. Its number is what the save keeps, so numbers are never reused or moved;
/// the list's order is the order the goal line offers them in. A goal without a condition is reached by
/// something the player does (<see cref="目标追踪.记下"/>), not by a state the café is in.
/// </summary>
internal sealed class 目标
{
    public 目标(int 编号, string 名称, string 说明, Func<玩家, bool>? 条件 = null)
    {
        this.编号 = 编号;
        this.名称 = 名称;
        this.说明 = 说明;
        this.条件 = 条件;
    }

    public int 编号 { get; }

    public string 名称 { get; }

    /// <summary>What to do to reach it, in a line the player can act on.</summary>
    public string 说明 { get; }

    public Func<玩家, bool>? 条件 { get; }
}
