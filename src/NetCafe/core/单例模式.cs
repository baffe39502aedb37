namespace NetCafe;

/// <summary>
/// The one object of T for the whole run, made on first use. The café state, the registry and the path
/// finder are reached through it.
/// </summary>
public class 单例模式<T> where T : class, new()
{
    private static T? _单例;

    static 单例模式() => 单例重置.登记(重置);

    public static T 单例 => _单例 ??= new T();

    /// <summary>Forgets the single object, so the next use makes a fresh one. Only hosts that run many sessions in one process (tests) call this; the game never does.</summary>
    internal static void 重置() => _单例 = null;
}

/// <summary>Lets a headless host start every single object afresh between sessions.</summary>
internal static class 单例重置
{
    private static readonly List<Action> s_重置 = new();

    internal static void 登记(Action 重置)
    {
        lock (s_重置)
            s_重置.Add(重置);
    }

    internal static void 全部重置()
    {
        lock (s_重置)
        {
            foreach (Action 重置 in s_重置)
                重置();
        }
    }
}
