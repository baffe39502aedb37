using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// A piece of trash on the floor: the cell it lies on, and its click, which sends the owner there. Trash is
/// used again once picked up, so the click is made with the piece, when its pool is filled, and only its
/// cell changes.
/// </summary>
internal class 垃圾 : Component, IReusable
{
    private 地图格子 gz = null!;
    private readonly Action 点击;

    public 垃圾() => 点击 = 被点了;

    private void 被点了() => 资源.单例.玩家?.清理垃圾(SceneObject, gz);

    /// <summary>Lays the piece on its cell and makes it clickable.</summary>
    public void 放在(地图格子 格子)
    {
        gz = 格子;
        Require<Button>().AddListener(点击);
    }

    void IReusable.OnReuse() => gz = null!;
}
