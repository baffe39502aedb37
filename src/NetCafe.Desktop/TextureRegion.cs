using Microsoft.Xna.Framework.Graphics;
using XRectangle = Microsoft.Xna.Framework.Rectangle;

namespace NetCafe.Desktop;

/// <summary>A sprite's texels: a rectangle of the shared atlas, or the whole of a texture of its own.</summary>
/// <param name="opaque">
/// Where every texel drawn from the sprite comes out fully opaque, filtering included, in the sprite's own
/// texels (rows top down); empty when that is not known.
/// </param>
internal sealed class TextureRegion(Texture2D texture, XRectangle bounds, XRectangle opaque = default)
{
    public Texture2D Texture { get; } = texture;

    public XRectangle Bounds { get; } = bounds;

    /// <summary>The sprite's opaque core: what is drawn over it from here cannot show through.</summary>
    public XRectangle Opaque { get; } = opaque;

    /// <summary>The whole of a texture of the sprite's own.</summary>
    public static TextureRegion Whole(Texture2D texture) => new(texture, new XRectangle(0, 0, texture.Width, texture.Height));

    public int Width => Bounds.Width;

    public int Height => Bounds.Height;

    /// <summary>A rectangle given in the sprite's own texels, as texels of the texture.</summary>
    public XRectangle Source(int x, int y, int width, int height) => new(Bounds.X + x, Bounds.Y + y, width, height);
}
