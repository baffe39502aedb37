using System.Numerics;

namespace NetCafe.Platform;

/// <summary>
/// Stacks the object's shown children top to bottom (each keeps its own height) and makes the object
/// as tall as the stack, so a scroll list knows how far it can scroll.
/// </summary>
internal sealed class VerticalLayout : Component, ILayoutElement
{
    private readonly List<float> _lastHeights = [];

    public float Spacing { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    /// <summary>Stretch each row to the container's width.</summary>
    public bool ControlWidth { get; set; } = true;

    bool ILayoutElement.NeedsLayout
    {
        get
        {
            // Rows may change their own height without the container hearing of it.
            // Asked every frame: an indexed walk, so no enumerator is boxed.
            IReadOnlyList<SceneObject> children = SceneObject.Children;
            int n = 0;
            for (int i = 0; i < children.Count; i++)
            {
                SceneObject child = children[i];
                if (!child.ActiveSelf)
                    continue;
                if (n >= _lastHeights.Count || _lastHeights[n] != child.Transform.SizeDelta.Y)
                    return true;
                n++;
            }
            return n != _lastHeights.Count;
        }
    }

    public void Layout()
    {
        _lastHeights.Clear();
        float y = PaddingTop;
        bool first = true;
        foreach (SceneObject child in SceneObject.Children)
        {
            if (!child.ActiveSelf)
                continue;
            if (!first)
                y += Spacing;
            first = false;
            RectTransform t = child.Transform;
            if (ControlWidth)
            {
                t.AnchorMin = new Vector2(0f, 1f);
                t.AnchorMax = new Vector2(1f, 1f);
                t.SizeDelta = new Vector2(0f, t.SizeDelta.Y);
            }
            else
            {
                t.SetAnchor(new Vector2(0.5f, 1f));
            }
            t.Pivot = new Vector2(0.5f, 1f);
            t.AnchoredPosition = new Vector2(0f, -y);
            y += t.SizeDelta.Y;
            _lastHeights.Add(t.SizeDelta.Y);
        }
        y += PaddingBottom;
        Transform.SizeDelta = new Vector2(Transform.SizeDelta.X, y);
    }

    internal override Component CloneSettings() => new VerticalLayout
    {
        Spacing = Spacing,
        PaddingTop = PaddingTop,
        PaddingBottom = PaddingBottom,
        ControlWidth = ControlWidth,
    };
}
