using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// Marks the map's characters' container in the scene file. The figures stand over the floor, so the wheel
/// over one of them zooms the floor as it would beside them.
/// </summary>
public class 角色容器脚本 : Component, IScrollHandler
{
    public void OnScroll(PointerEventData e) => 资源.单例.地图场景?.OnScroll(e);
}
