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
}
