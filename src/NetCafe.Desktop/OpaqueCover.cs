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
    /// <param name="core">The opaque core in the sprite's texels, rows top down.</param>
    /// <param name="texels">The sprite's size in texels.</param>
    /// <param name="sliced">Whether the image is drawn nine-sliced (the plain white patch never is).</param>
    public static XRectangle Of(Image image, PixelTransform px, byte alpha, XRectangle core, (int Width, int Height) texels, bool sliced)
    {
        if (alpha != 255 || core.Width <= 0 || core.Height <= 0 || !px.IsUpright)
            return XRectangle.Empty;
        if (image.Type == ImageType.Filled && image.FillAmount < 1f)
            return XRectangle.Empty;
        (Vector2 min, Vector2 size) = image.Transform.LocalRect;
        if (size.X <= 0f || size.Y <= 0f)
            return XRectangle.Empty;
        float left, right, top, bottom;
        if (sliced)
        {
            System.Numerics.Vector4 border = image.SliceBorder;
            int l = (int)border.X, b = (int)border.Y, r = (int)border.Z, tp = (int)border.W;
            // Borders that leave no middle texels leave the middle undrawn.
            if (l + r >= texels.Width || b + tp >= texels.Height)
                return XRectangle.Empty;
            // The same corner sizes as the drawing: shrunk only when the rectangle is smaller than the borders.
            float kx = l + r > size.X ? size.X / (l + r) : 1f;
            float ky = b + tp > size.Y ? size.Y / (b + tp) : 1f;
            ReadOnlySpan<float> sx = [0, l, texels.Width - r, texels.Width];
            ReadOnlySpan<float> xs = [min.X, min.X + l * kx, min.X + size.X - r * kx, min.X + size.X];
            ReadOnlySpan<float> sy = [0, tp, texels.Height - b, texels.Height];
            ReadOnlySpan<float> ys = [min.Y + size.Y, min.Y + size.Y - tp * ky, min.Y + b * ky, min.Y];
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
    private static float Along(float texel, ReadOnlySpan<float> knots, ReadOnlySpan<float> to)
    {
        for (int i = 0; i + 1 < knots.Length; i++)
        {
            if (texel > knots[i + 1])
                continue;
            float span = knots[i + 1] - knots[i];
            return span <= 0f ? to[i + 1] : to[i] + (to[i + 1] - to[i]) * (texel - knots[i]) / span;
        }
        return to[^1];
    }
}
