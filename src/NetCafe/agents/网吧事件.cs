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
    /// <summary>The life the customer or the trash had when the job was made (figures and trash are reused).</summary>
    public int 代;

    /// <summary>The customer is still in the shop, or the trash still on the floor: the very one the job was made for.</summary>
    public bool 还在 => gk is not null ? SceneObject.Exists(gk.SceneObject, 代) : SceneObject.Exists(垃圾实例, 代);

    /// <summary>A customer's snack request or cracked machine, served at the cell.</summary>
    public 网吧事件(SceneObject t, 地图格子 d, 顾客 g)
    {
        气泡 = t;
        gz = d;
        gk = g;
        代 = g.SceneObject.Incarnation;
    }

    /// <summary>A piece of trash to remove at its cell.</summary>
    public 网吧事件(SceneObject g, 地图格子 d)
    {
        垃圾实例 = g;
        gz = d;
        代 = g.Incarnation;
    }
}
