using System.Numerics;

namespace NetCafe.Platform;

/// <summary>
/// A vertical scroll list: the child "Viewport" clips, its first child is the content, anchored at the
/// viewport's top. Without a "Viewport" child the object is its own viewport, so a list whose rows must
/// sit directly under a named element can still scroll. Dragging or the wheel moves the content within
/// its bounds.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Reference units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 120f;

    public SceneObject Viewport => SceneObject.Find("Viewport") ?? SceneObject;

    public SceneObject? Content => Viewport is { ChildCount: > 0 } v ? v.GetChild(0) : null;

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
            if (Content is not { } c)
                return 0f;
            return MathF.Max(0f, c.Transform.Size.Y - Viewport.Transform.Size.Y);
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

    internal override Component CloneSettings() => new ScrollView { WheelStep = WheelStep };
}
