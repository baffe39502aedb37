using NetCafe.Platform;
using XRectangle = Microsoft.Xna.Framework.Rectangle;

namespace NetCafe.Desktop;

/// <summary>
/// One image or text of a frame, in drawing order: what it was placed with, where it can touch pixels
/// and which pixels it paints fully opaque. Reach and cover are already cut to the item's scissor.
/// </summary>
internal struct DrawItem
{
    public Component Part;

    /// <summary>The image's texels or the text's laid-out lines, found when the item was placed.</summary>
    public object? Placed;

    public PixelTransform Px;
    public float Alpha;
    public XRectangle Scissor;

    /// <summary>Every pixel the item may change, filtering and outlines included.</summary>
    public XRectangle Reach;

    /// <summary>Pixels the item paints fully opaque; empty for most.</summary>
    public XRectangle Cover;

    /// <summary>Wholly under the cover of something drawn after it: not drawn.</summary>
    public bool Hidden;
}
