using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// A crack when a machine breaks while the café runs, whoever broke it. It counts the broken machines each
/// frame (36 slots at most, nothing allocated) rather than asking every cause to report it. What broke
/// while the game was closed is told by the welcome-back card instead: entering the game counts afresh.
/// </summary>
internal class 机器损坏声 : Component
{
    private int 已损坏;

    protected internal override void OnUpdate()
    {
        int n = 数坏的();
        if (资源.单例.游戏运行状态 && n > 已损坏)
            Audio.Play(音效.损坏);
        已损坏 = n;
    }

    /// <summary>The game was just entered: what broke while it was closed is counted, not heard.</summary>
    public void 重新计数() => 已损坏 = 数坏的();

    /// <summary>The broken machines of the rented areas.</summary>
    public static int 数坏的()
    {
        地图区域[]? 区域们 = 玩家.单例.地图区域;
        if (区域们 is null)
            return 0;
        int n = 0;
        for (int i = 0; i < 区域们.Length; i++)
        {
            地图区域 a = 区域们[i];
            if (!a.已解锁)
                continue;
            n += 坏了(a.位置1) + 坏了(a.位置2) + 坏了(a.位置3) + 坏了(a.位置4);
        }
        return n;
    }

    private static int 坏了(设备 sb) => 设备种类.是机器(sb.设备类型) && sb.损坏 ? 1 : 0;
}
