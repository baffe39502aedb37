using NetCafe.Platform;
using Vector2 = System.Numerics.Vector2;
using XColor = Microsoft.Xna.Framework.Color;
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

    /// <summary>An image's way from local units to pixels.</summary>
    public PixelTransform Px;

    public float Alpha;
    public XRectangle Scissor;

    /// <summary>An image's colour or a text's fill, premultiplied by the alpha it is drawn at.</summary>
    public XColor Color;

    /// <summary>A text's outline colour, premultiplied; transparent for none.</summary>
    public XColor Outline;

    /// <summary>An image's local rectangle.</summary>
    public Vector2 Min, Size;

    /// <summary>Whether an image is drawn nine-sliced.</summary>
    public bool Sliced;

    /// <summary>Every pixel the item may change, filtering and outlines included.</summary>
    public XRectangle Reach;

    /// <summary>Pixels the item paints fully opaque; empty for most.</summary>
    public XRectangle Cover;

    /// <summary>Wholly under the cover of something drawn after it: not drawn.</summary>
    public bool Hidden;
}
