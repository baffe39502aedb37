namespace NetCafe.Platform;

/// <summary>Clips drawing and pointer hits of the subtree to this object's rectangle (a scroll list's viewport).</summary>
internal sealed class RectClip : Component
{
    internal override Component CloneSettings() => new RectClip();
}
