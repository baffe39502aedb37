namespace NetCafe;

// The fixed numbers of the figures on the floor, one place for each figure. Times are seconds of game
// time, speeds UI units per second of game time, chances the odds of one draw (a draw r passes at r ≤ the
// chance).

/// <summary>What every figure shares.</summary>
internal static class 角色参数
{
    /// <summary>How long the floating hint over a figure stays up.</summary>
    public const float 提示时长 = 3f;

    /// <summary>The fewest avatars' number; the avatars are 1 to 36.</summary>
    public const int 最小头像 = 1;

    /// <summary>The most avatars' number.</summary>
    public const int 最大头像 = 36;

    /// <summary>The least a snack brings in.</summary>
    public const int 零食最低价 = 5;

    /// <summary>The most a snack brings in.</summary>
    public const int 零食最高价 = 100;
}

/// <summary>The customer's numbers.</summary>
internal static class 顾客参数
{
    /// <summary>Walking pace.</summary>
    public const float 速度 = 50f;

    /// <summary>Time in the shop, whatever the customer does meanwhile; then it is gone.</summary>
    public const float 店内时长 = 100f;

    /// <summary>Patience: time not playing before the customer gives up and heads for the exit.</summary>
    public const float 耐心 = 30f;

    /// <summary>The shortest play time drawn on arrival.</summary>
    public const float 最短上机 = 30f;

    /// <summary>The longest play time drawn on arrival (never quite reached).</summary>
    public const float 最长上机 = 60f;

    /// <summary>How long a customer stands after a walk that found no seat or no way, before it moves again.</summary>
    public const float 没路等待 = 2f;

    /// <summary>Chance that a new customer will sit at any machine.</summary>
    public const float 随便玩概率 = 0.2f;

    /// <summary>Chance, counting the one above, that a new customer wishes for a kind of machine rather than a title.</summary>
    public const float 要种类概率 = 0.5f;

    /// <summary>Months since the café opened (a year counts 12) from which customers wish for VR rigs.</summary>
    public const int VR开放月 = 6;

    /// <summary>The year from which customers wish for full-sensory pods.</summary>
    public const int 全感开放年 = 10;

    /// <summary>The hour from which play costs the night price.</summary>
    public const int 夜场开始 = 23;

    /// <summary>The hour from which play costs the full price again.</summary>
    public const int 夜场结束 = 8;

    /// <summary>The share of the price paid at night, rounded up.</summary>
    public const float 夜场折扣 = 0.5f;

    /// <summary>Chance that a customer taking a seat cracks the machine and plays for nothing.</summary>
    public const float 破解概率 = 0.05f;

    /// <summary>Play time between two snack draws.</summary>
    public const float 零食间隔 = 1f;

    /// <summary>Chance of asking for a snack at each snack draw.</summary>
    public const float 零食概率 = 0.005f;

    /// <summary>No snack is asked for once this much play time or less is left.</summary>
    public const float 零食截止 = 30f;

    /// <summary>Chance that the snack asked for is noodles rather than a cola.</summary>
    public const float 泡面概率 = 0.5f;

    /// <summary>How long the snack wish stays in the bubble.</summary>
    public const float 零食气泡时长 = 30f;

    /// <summary>Play time between two breakage draws.</summary>
    public const float 损坏间隔 = 1f;

    /// <summary>Chance that the machine breaks at each breakage draw.</summary>
    public const float 损坏概率 = 0.0004f;
}

/// <summary>The hired staff's numbers.</summary>
internal static class 员工参数
{
    /// <summary>Walking pace.</summary>
    public const float 速度 = 200f;

    /// <summary>Time a staff member with nothing to do stands before it strolls off.</summary>
    public const float 发呆时长 = 2f;
}

/// <summary>The owner's numbers.</summary>
internal static class 老板参数
{
    /// <summary>Walking pace.</summary>
    public const float 速度 = 150f;
}
