using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// The one object of T for the whole run, made on first use. The café state, the registry and the path
/// finder are reached through it. It lives on the running engine, so a new engine starts a fresh café.
/// </summary>
internal class 单例模式<T> where T : class, new()
{
    // The rules reach for it many times a frame: the engine's table is asked only when the engine changed.
    private static Engine? s_引擎;
    private static T? s_单例;

    public static T 单例
    {
        get
        {
            Engine 引擎 = Engine.Current;
            if (!ReferenceEquals(s_引擎, 引擎))
            {
                s_单例 = 引擎.Single<T>();
                s_引擎 = 引擎;
            }
            return s_单例!;
        }
    }
}
