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
        o.Transform.Stretch();
        // The same sprite, slicing and fill as the button's image, so the veil has exactly its shape.
        var veil = (Image)of.CloneSettings();
        veil.Color = Color.White.WithAlpha(Button.HoverVeilAlpha);
        veil.RaycastTarget = false;
        o.Attach(veil);
        o.SetAsFirstSibling();
        return o.AddComponent<HoverVeil>();
    }
}
