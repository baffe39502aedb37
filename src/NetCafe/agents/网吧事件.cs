using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// One job for an employee: the cell to walk to and what to deal with there. Lives only in an employee
/// agent's queue, never in the save.
/// </summary>
internal class 网吧事件
{
    /// <summary>The speech bubble of the customer concerned; none for trash.</summary>
    public SceneObject? 气泡;
    public 地图格子 gz;
    /// <summary>The customer concerned; none for trash.</summary>
    public 顾客? gk;
    public SceneObject? 垃圾实例;

    /// <summary>A customer's snack request or cracked machine, served at the cell.</summary>
    public 网吧事件(SceneObject t, 地图格子 d, 顾客 g)
    {
        气泡 = t;
        gz = d;
        gk = g;
    }

    /// <summary>A piece of trash to remove at its cell.</summary>
    public 网吧事件(SceneObject g, 地图格子 d)
    {
        垃圾实例 = g;
        gz = d;
    }
}
