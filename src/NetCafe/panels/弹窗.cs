using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// A panel's frame: the dimmed backdrop that keeps clicks off the floor while a panel is open, and its
/// close control. The panels show the frame when they open; closing hides the frame, and the panel with it.
/// </summary>
internal class 弹窗 : Component
{
    public void 关闭() => SceneObject.SetActive(false);
}
