using NetCafe.Hosting;

namespace NetCafe;

/// <summary>
/// A whole run of the autoplayer: a fresh café on its own data folder and seed, played headless at 8× with
/// frames of 1/60 s (what a player at the window gets, only without waiting for them) until the calendar
/// has passed the given number of game days.
/// </summary>
internal sealed class 自动模拟 : IDisposable
{
    private readonly string _数据目录 = Path.Combine(Path.GetTempPath(), "netcafe-sim-" + Guid.NewGuid().ToString("N"));

    public 自动模拟(int 种子, 策略 策略, int? 不雇 = null)
    {
        Directory.CreateDirectory(_数据目录);
        Host = new HeadlessHost(new HeadlessOptions { DataFolder = _数据目录, Seed = 种子 });
        玩家 = new 自动玩家(Host, 策略, 不雇);
        玩家.开店();
    }

    public HeadlessHost Host { get; }

    public 自动玩家 玩家 { get; }

    /// <summary>Game days since the café opened, counting the one in progress as begun.</summary>
    public static int 已过天数 => 天序(NetCafe.玩家.单例.年, NetCafe.玩家.单例.月, NetCafe.玩家.单例.日);

    /// <summary>The calendar's day counted from the opening: months of 30 days, years of 12 months, all from 0.</summary>
    public static int 天序(int 年, int 月, int 日) => (年 * 每年月数 + 月) * 每月天数 + 日;

    /// <summary>The date of a day counted from the opening, and the month it falls in counted from the opening.</summary>
    public static (int 年, int 月, int 日, int 月序) 日期(int 天序) =>
        (天序 / (每年月数 * 每月天数), 天序 / 每月天数 % 每年月数, 天序 % 每月天数, 天序 / 每月天数);

    private const int 每月天数 = 30;
    private const int 每年月数 = 12;

    private static readonly string[] 岗位名 = ["desk", "guard", "attendant", "cleaner"];

    /// <summary>
    /// A strategy by the name the command line gives it: "hand", "staff", or "staff-no-" and the post (desk,
    /// guard, attendant or cleaner) that staff never hires; false for any other name.
    /// </summary>
    public static bool 读策略(string 名字, out 策略 策略, out int? 不雇)
    {
        策略 = 名字 == "hand" ? 策略.亲手 : 策略.员工;
        不雇 = null;
        if (名字 is "hand" or "staff")
            return true;
        const string 缺岗 = "staff-no-";
        int i = 名字.StartsWith(缺岗, StringComparison.Ordinal) ? Array.IndexOf(岗位名, 名字[缺岗.Length..]) : -1;
        if (i < 0)
            return false;
        不雇 = i;
        return true;
    }

    /// <summary>Frames run so far.</summary>
    public long 帧数 { get; private set; }

    /// <summary>
    /// Plays until <paramref name="天数"/> game days are over. <paramref name="每帧"/> runs after every frame of the
    /// game, a drag's frames included (it hangs on the host's frame hook).
    /// </summary>
    public void 玩到(int 天数, Action? 每帧 = null, Action<int>? 过了一天 = null)
    {
        int 上一天 = 已过天数;
        Host.AfterFrame = () =>
        {
            帧数++;
            每帧?.Invoke();
        };
        while (已过天数 < 天数)
        {
            玩家.一帧();
            if (已过天数 != 上一天)
            {
                上一天 = 已过天数;
                过了一天?.Invoke(上一天);
            }
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(_数据目录, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
