using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// One job for an employee: the cell to walk to and what to deal with there. Lives only in an employee
/// agent's queue, never in the save.
/// </summary>
public class 网吧事件
{
    /// <summary>The speech bubble of the customer concerned; none for trash.</summary>
    public SceneObject? 气泡;
    public 地图格子 gz;
    // The customers' issue adds the customer concerned (gk) and the constructor (bubble, cell, customer).
    public SceneObject? 垃圾实例;

    /// <summary>A piece of trash to remove at its cell.</summary>
    public 网吧事件(SceneObject g, 地图格子 d)
    {
        垃圾实例 = g;
        gz = d;
    }
}
