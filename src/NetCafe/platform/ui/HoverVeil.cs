namespace NetCafe.Platform;

/// <summary>
/// A pale copy of a button's own image laid over it while the pointer is on it. A tint cannot brighten a
/// sprite drawn in its own colours, but a translucent white copy of the same shape can, in any renderer.
/// It is the button's first child, so it lies over the button's image and under its label.
/// </summary>
internal sealed class HoverVeil : Component
{
    public static HoverVeil Make(SceneObject button, Image of)
    {
        var o = new SceneObject("Highlight", button);
        o.Transform.AnchorMin = System.Numerics.Vector2.Zero;
        o.Transform.AnchorMax = System.Numerics.Vector2.One;
        o.Transform.SizeDelta = System.Numerics.Vector2.Zero;
        o.Transform.AnchoredPosition = System.Numerics.Vector2.Zero;
        Image veil = o.AddComponent<Image>();
        veil.Sprite = of.Sprite;
        veil.Type = of.Type;
        veil.SliceBorder = of.SliceBorder;
        veil.PreserveAspect = of.PreserveAspect;
        veil.FillMethod = of.FillMethod;
        veil.FillAmount = of.FillAmount;
        veil.Color = Color.White.WithAlpha(Button.HoverVeilAlpha);
        veil.RaycastTarget = false;
        o.SetAsFirstSibling();
        return o.AddComponent<HoverVeil>();
    }
}
