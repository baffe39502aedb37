using NetCafe.Platform;

namespace NetCafe;

/// <summary>Marks the map's characters' container in the scene file; the figures need nothing from it.</summary>
internal class 角色容器脚本 : Component
{
}
