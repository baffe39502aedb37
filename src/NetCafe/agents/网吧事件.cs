using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// One job for an employee: the cell to walk to and what to deal with there. Lives only in an employee
/// agent's queue, never in the save. A value, so that the jobs a busy café hands out every game minute
/// make no garbage; two jobs are the same job when they name the same things in the same life.
/// </summary>
internal readonly struct 网吧事件 : IEquatable<网吧事件>
{
    /// <summary>The speech bubble of the customer concerned; none for trash.</summary>
    public readonly SceneObject? 气泡;
    public readonly 地图格子 gz;
    /// <summary>The customer concerned; none for trash.</summary>
    public readonly 顾客? gk;
    public readonly SceneObject? 垃圾实例;
    /// <summary>The life the customer or the trash had when the job was made (figures and trash are reused).</summary>
    public readonly int 代;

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

    public bool Equals(网吧事件 other) =>
        ReferenceEquals(气泡, other.气泡) && ReferenceEquals(gz, other.gz) && ReferenceEquals(gk, other.gk)
        && ReferenceEquals(垃圾实例, other.垃圾实例) && 代 == other.代;

    public override bool Equals(object? obj) => obj is 网吧事件 other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(gz, gk, 垃圾实例, 代);

    public static bool operator ==(网吧事件 a, 网吧事件 b) => a.Equals(b);

    public static bool operator !=(网吧事件 a, 网吧事件 b) => !a.Equals(b);
}
