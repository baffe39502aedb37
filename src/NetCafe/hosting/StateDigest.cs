using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using NetCafe.Platform;

namespace NetCafe.Hosting;

/// <summary>
/// A fingerprint of the café at one moment: SHA-256 over the save the café would write now, followed by a
/// line for every figure and piece of trash on the floor (kind, state, exact position, avatar, how far along
/// its walk), in the floor's order. Two runs with the same digest left the player the same café.
/// </summary>
internal static class StateDigest
{
    public static string Of(Engine engine)
    {
        if (!ReferenceEquals(Engine.Current, engine))
            throw new InvalidOperationException("the digest is taken of the running engine's café");
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // Before the first start there is no café yet, only the title screen.
        玩家 p = 玩家.单例;
        sha.AppendData(Encoding.UTF8.GetBytes(p.地图区域 is null ? "no café" : SaveSerializer.Serialize(new 存档数据(p))));
        sha.AppendData(Encoding.UTF8.GetBytes(Floor()));
        return Convert.ToHexStringLower(sha.GetHashAndReset());
    }

    /// <summary>The floor's part of the digest, readable, for telling where two runs parted.</summary>
    public static string Floor()
    {
        var b = new StringBuilder();
        b.Append("trash ").Append(玩家.单例.垃圾.ToString(CultureInfo.InvariantCulture)).Append('\n');
        SceneObject? floor = 资源.单例.地图场景?.角色容器;
        if (floor is null)
            return b.ToString();
        for (int i = 0; i < floor.ChildCount; i++)
        {
            SceneObject o = floor.GetChild(i);
            if (!o.IsAlive || o.DestroyPending || !o.ActiveSelf)
                continue;
            var p = o.Transform.AnchoredPosition;
            b.Append(o.Name).Append(' ').Append(F(p.X)).Append(' ').Append(F(p.Y));
            if (o.GetComponent<地面角色>() is { } f)
            {
                b.Append(' ').Append(f.GetType().Name).Append(' ').Append(状态(f).ToString(CultureInfo.InvariantCulture))
                    .Append(' ').Append(f.顾客头像索引.ToString(CultureInfo.InvariantCulture))
                    .Append(' ').Append(f.移动列表索引.ToString(CultureInfo.InvariantCulture))
                    .Append('/').Append(f.移动列表.Count.ToString(CultureInfo.InvariantCulture));
            }
            b.Append('\n');
        }
        return b.ToString();
    }

    private static int 状态(地面角色 f) => f switch
    {
        顾客 c => (int)c.状态,
        员工脚本 e => (int)e.状态,
        玩家脚本 o => (int)o.状态,
        _ => -1,
    };

    private static string F(float v) => v.ToString("R", CultureInfo.InvariantCulture);
}
