namespace NetCafe;

/// <summary>
/// Brings calendar fields at or past their limits back into range by carrying into the next field, as the
/// clock does minute by minute, but with none of the clock's hourly, daily or monthly effects.
/// </summary>
internal static class 日历进位
{
    /// <summary>
    /// Carries minutes into hours, hours into days, days into months and months into years. Returns false,
    /// changing nothing, when a field is negative or the year would no longer fit.
    /// </summary>
    public static bool 进位(ref int 年, ref int 月, ref int 日, ref int 时, ref int 分)
    {
        if (年 < 0 || 月 < 0 || 日 < 0 || 时 < 0 || 分 < 0)
            return false;
        // Wide sums: a field near int.MaxValue plus a carry must not wrap.
        long 总时 = 时 + (long)分 / 60;
        long 总日 = 日 + 总时 / 24;
        long 总月 = 月 + 总日 / 30;
        long 总年 = 年 + 总月 / 12;
        if (总年 > int.MaxValue)
            return false;
        年 = (int)总年;
        月 = (int)(总月 % 12);
        日 = (int)(总日 % 30);
        时 = (int)(总时 % 24);
        分 %= 60;
        return true;
    }
}
