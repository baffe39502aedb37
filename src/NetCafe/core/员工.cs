using NetCafe.Platform;

namespace NetCafe;

/// <summary>An applicant or employee: post, avatar, popularity and the monthly wage that follows from it.</summary>
[Serializable]
internal class 员工
{
    private string[] 员工岗位;
    public int 头像;
    public int 类型;
    public int 人气;
    public int 工资;
    private string[] 介绍数组;
    private float[] 概率数组;
    private int[] 概率最小值;
    private int[] 概率最大值;

    /// <summary>The tables only, nothing drawn; for the save reader.</summary>
    public 员工()
    {
        员工岗位 = ["前台", "保安", "高级网管", "清洁工"];
        介绍数组 = ["自动安排顾客位置", "自动抓住逃单顾客", "自动修理设备兼帮顾客跑腿", "自动清理垃圾"];
        概率数组 = [0.8f, 0.15f, 0.04f, 0.01f];
        概率最小值 = [15, 51, 101, 201];
        概率最大值 = [51, 101, 201, 501];
    }

    /// <summary>A new applicant for post v (0 front desk, 1 guard, 2 senior attendant, 3 cleaner).</summary>
    public 员工(int v) : this()
    {
        类型 = v;
        人气 = 生成员工人气();
        工资 = 人气 * 100 - 500;
        头像 = Rng.Range(1, 37);
    }

    public string 名称 => 员工岗位[类型];

    /// <summary>Whether the fixed tables are the game's own: a save file can hold anything in their place.</summary>
    internal bool 表格完好()
    {
        var 原样 = new 员工();
        return 相同(员工岗位, 原样.员工岗位) && 相同(介绍数组, 原样.介绍数组) && 相同(概率数组, 原样.概率数组)
            && 相同(概率最小值, 原样.概率最小值) && 相同(概率最大值, 原样.概率最大值);
    }

    private static bool 相同<T>(T[]? a, T[] b) where T : IEquatable<T> => a is not null && a.AsSpan().SequenceEqual(b);

    public string 介绍 => 介绍数组[类型];

    // Four bands: most people are ordinary, a rare few draw a crowd (and ask a wage to match).
    private int 生成员工人气()
    {
        float r = Rng.Range(0f, 1f);
        float s = 0f;
        for (int i = 0; i < 4; i++)
        {
            s += 概率数组[i];
            if (r <= s)
                return Rng.Range(概率最小值[i], 概率最大值[i]);
        }
        return 0;
    }
}
