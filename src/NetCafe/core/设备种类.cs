namespace NetCafe;

/// <summary>
/// The type codes a slot, a configuration, a facility and a title share. They are plain ints because
/// the save file and the catalogues store them as numbers.
/// </summary>
internal static class 设备种类
{
    public const int 空地 = 0;
    public const int 前台 = 1;
    public const int 货架 = 2;
    public const int 台式 = 3;
    public const int 单机 = 4;
    public const int VR = 5;
    public const int 全感 = 6;

    /// <summary>How many codes there are; the slot's name table has one entry per code.</summary>
    public const int 数量 = 7;

    /// <summary>The four kinds of machine: the only codes a catalogue record or a title may carry.</summary>
    public static bool 是机器(int 类型) => 类型 is >= 台式 and <= 全感;

    /// <summary>What the shop list, the panels and the tooltips call each kind of machine, 台式 first.</summary>
    public static readonly string[] 机器全名 = ["台式主机", "单机游戏机", "VR设备", "全感游戏机"];

    /// <summary>The full name of a kind of machine (<see cref="是机器"/> must hold).</summary>
    public static string 全名(int 类型) => 机器全名[类型 - 台式];
}
