using NetCafe.Platform;
using Vector2 = System.Numerics.Vector2;
using XRectangle = Microsoft.Xna.Framework.Rectangle;

namespace NetCafe.Desktop;

/// <summary>
/// The whole pixels an image paints fully opaque: its sprite's opaque core carried through the same
/// stretch, slicing or fit the drawing uses. Only for an upright image at full alpha drawn whole; anything
/// else (rotated, faded, partly filled) covers nothing, which merely hides nothing under it.
/// </summary>
internal static class OpaqueCover
{
    /// <param name="item">The image's transform, local rectangle and whether it is nine-sliced, as placed.</param>
    /// <param name="core">The opaque core in the sprite's texels, rows top down.</param>
    /// <param name="texels">The sprite's size in texels.</param>
    public static XRectangle Of(Image image, in DrawItem item, byte alpha, XRectangle core, (int Width, int Height) texels)
    {
        PixelTransform px = item.Px;
        if (alpha != 255 || core.Width <= 0 || core.Height <= 0 || !px.IsUpright)
            return XRectangle.Empty;
        if (image.Type == ImageType.Filled && image.FillAmount < 1f)
            return XRectangle.Empty;
        Vector2 min = item.Min, size = item.Size;
        if (size.X <= 0f || size.Y <= 0f)
            return XRectangle.Empty;
        float left, right, top, bottom;
        if (item.Sliced)
        {
            System.Numerics.Vector4 border = image.SliceBorder;
            // Borders that leave no middle texels leave the middle undrawn.
            if ((int)border.X + (int)border.Z >= texels.Width || (int)border.Y + (int)border.W >= texels.Height)
                return XRectangle.Empty;
            Span<float> xs = stackalloc float[4];
            Span<int> sx = stackalloc int[4];
            Span<float> ys = stackalloc float[4];
            Span<int> sy = stackalloc int[4];
            NineSlice.Knots(border, texels, min, size, xs, sx, ys, sy);
            // Walked in texel rows, which rise top down.
            sy.Reverse();
            ys.Reverse();
            left = Along(core.Left, sx, xs);
            right = Along(core.Right, sx, xs);
            top = Along(core.Top, sy, ys);
            bottom = Along(core.Bottom, sy, ys);
        }
        else
        {
            if (image.PreserveAspect && image.Sprite is { Width: > 0, Height: > 0 } sprite)
                (min, size) = ImageRenderer.FitAspect(min, size, sprite.Width / (float)sprite.Height, image.Transform.Pivot);
            left = min.X + size.X * core.Left / texels.Width;
            right = min.X + size.X * core.Right / texels.Width;
            top = min.Y + size.Y * (1f - core.Top / (float)texels.Height);
            bottom = min.Y + size.Y * (1f - core.Bottom / (float)texels.Height);
        }
        Vector2 topLeft = px.ToPixels(new Vector2(left, top));
        Vector2 bottomRight = px.ToPixels(new Vector2(right, bottom));
        // Only pixels whose whole square lies inside, so the rasteriser's own rounding cannot matter.
        int x0 = (int)MathF.Ceiling(topLeft.X), y0 = (int)MathF.Ceiling(topLeft.Y);
        int x1 = (int)MathF.Floor(bottomRight.X), y1 = (int)MathF.Floor(bottomRight.Y);
        return x1 > x0 && y1 > y0 ? new XRectangle(x0, y0, x1 - x0, y1 - y0) : XRectangle.Empty;
    }

    /// <summary>A texel position carried through the slicing's piecewise stretch (knots rising in texels).</summary>
    private static float Along(float texel, ReadOnlySpan<int> knots, ReadOnlySpan<float> to)
    {
        for (int i = 0; i + 1 < knots.Length; i++)
        {
            if (texel > knots[i + 1])
                continue;
            int span = knots[i + 1] - knots[i];
            return span <= 0 ? to[i + 1] : to[i] + (to[i + 1] - to[i]) * (texel - knots[i]) / span;
        }
        return to[^1];
    }
}
