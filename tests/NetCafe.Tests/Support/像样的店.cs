namespace NetCafe.Tests.Support;

/// <summary>
/// A café a player has been running for a while, saved by leaving: two areas, desktops (one upgraded) and a
/// console, a hired clerk, this week's titles. Bad saves are made from its file, so each one is wrong in
/// one place only.
/// </summary>
internal static class 像样的店
{
    public static void 开店并离开(游戏会话 s)
    {
        s.开始();
        s.Host.Click(游戏会话.知道了);
        玩家 p = 玩家.单例;
        p.钱 = 100_000;
        s.点(s.地块(3).Find("未解锁/解锁按钮")!);
        设备 升级的 = 游戏会话.装台式(0, 3);
        升级的.更新配置();
        升级的.更新设施();
        游戏会话.装台式(0, 4);
        游戏会话.装机器(1, 1, 设备种类.单机);
        员工 前台 = p.应聘员工列表[0];
        p.应聘员工列表.RemoveAt(0);
        p.已招募员工列表.Add(前台);
        s.走分钟(3);
        s.离开游戏();
        Assert.True(File.Exists(s.存档文件));
    }

    /// <summary>Such a café's save and preferences put in a data folder of the test's own, as if it had been played there.</summary>
    public static void 放进(string 目录)
    {
        using var s = new 游戏会话();
        开店并离开(s);
        Directory.CreateDirectory(目录);
        File.Copy(s.存档文件, Path.Combine(目录, "qwtbn.txt"));
        File.Copy(Path.Combine(s.数据目录, "prefs.json"), Path.Combine(目录, "prefs.json"));
    }

    /// <summary>The save file of such a café, made once per test run: every table row starts from the same text.</summary>
    public static string 存档文本 => s_文本.Value;

    private static readonly Lazy<string> s_文本 = new(() =>
    {
        using var s = new 游戏会话();
        开店并离开(s);
        return File.ReadAllText(s.存档文件);
    });
}
