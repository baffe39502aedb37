using System.Numerics;

namespace NetCafe.Platform;

/// <summary>
/// A vertical scroll list: the child "Viewport" clips, its first child is the content, anchored at the
/// viewport's top. Dragging or the wheel moves the content within its bounds. A list whose content
/// must sit at a given path names it in <see cref="ContentPath"/>; the content's parent is then the viewport.
/// </summary>
internal sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Reference units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>The content's path from this object, or empty for the first child of "Viewport".</summary>
    public string ContentPath { get; set; } = "";

    public SceneObject? Viewport => ContentPath.Length > 0 ? Content?.Parent : SceneObject.Find("Viewport");

    public SceneObject? Content => ContentPath.Length > 0
        ? SceneObject.Find(ContentPath)
        : SceneObject.Find("Viewport") is { ChildCount: > 0 } v ? v.GetChild(0) : null;

    /// <summary>How far the content is scrolled down from its top, 0 .. <see cref="MaxOffset"/>.</summary>
    public float Offset
    {
        get => Content?.Transform.AnchoredPosition.Y ?? 0f;
        set
        {
            if (Content is { } c)
                c.Transform.AnchoredPosition = new Vector2(c.Transform.AnchoredPosition.X, Mathf.Clamp(value, 0f, MaxOffset));
        }
    }

    public float MaxOffset
    {
        get
        {
            if (Viewport is not { } v || Content is not { } c)
                return 0f;
            return MathF.Max(0f, c.Transform.Size.Y - v.Transform.Size.Y);
        }
    }

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e) => Offset += e.Delta.Y / WorldScaleY();

    public void OnEndDrag(PointerEventData e) { }

    public void OnScroll(PointerEventData e) => Offset -= e.ScrollDelta * WheelStep;

    private float WorldScaleY()
    {
        float s = Transform.LocalToWorld.M22;
        return MathF.Abs(s) < 1e-6f ? 1f : s;
    }

    internal override Component CloneSettings() => new ScrollView { WheelStep = WheelStep, ContentPath = ContentPath };
}
