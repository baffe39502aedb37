namespace NetCafe;

/// <summary>
/// What the café went through while the game was closed, as the welcome-back card tells it. 坏着的机器 counts
/// every machine broken on return, including those that were broken already when the player left.
/// </summary>
internal sealed record 离线报告(long 秒数, long 收入, bool 有前台, int 人气损失, int 损坏机器, int 新垃圾, int 坏着的机器)
{
    /// <summary>Nothing worth a word: no money, no popularity lost, nothing broken, no trash.</summary>
    public bool 无事发生 => 收入 == 0 && 人气损失 == 0 && 损坏机器 == 0 && 新垃圾 == 0;
}
