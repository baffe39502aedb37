namespace NetCafe.Platform;

/// <summary>Something drawn in the object's rectangle: a tint and whether the pointer can hit it.</summary>
internal abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer's hit test stops on this object.</summary>
    public abstract bool RaycastTarget { get; set; }

    protected void ResetGraphicFrom(Graphic from)
    {
        Color = from.Color;
        RaycastTarget = from.RaycastTarget;
    }
}
