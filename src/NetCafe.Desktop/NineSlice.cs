using Vector2 = System.Numerics.Vector2;
using Vector4 = System.Numerics.Vector4;

namespace NetCafe.Desktop;

/// <summary>
/// Where a nine-sliced image's pieces lie: corners keep their size (shrunk only when the rectangle is
/// smaller than the borders), edges and centre stretch. The drawing and the opaque cover both take the
/// grid from here, so the cover can never claim a pixel the drawing leaves see-through.
/// </summary>
internal static class NineSlice
{
    /// <summary>
    /// The four knots along each axis, in local units and in texels. Local rows run bottom up and texture
    /// rows top down, so <paramref name="sy"/> falls while <paramref name="ys"/> rises.
    /// </summary>
    /// <param name="border">Left, bottom, right, top, in texels.</param>
    public static void Knots(Vector4 border, (int Width, int Height) texels, Vector2 min, Vector2 size, Span<float> xs, Span<int> sx, Span<float> ys, Span<int> sy)
    {
        int l = (int)border.X, b = (int)border.Y, r = (int)border.Z, tp = (int)border.W;
        float kx = l + r > size.X ? size.X / (l + r) : 1f;
        float ky = b + tp > size.Y ? size.Y / (b + tp) : 1f;
        xs[0] = min.X;
        xs[1] = min.X + l * kx;
        xs[2] = min.X + size.X - r * kx;
        xs[3] = min.X + size.X;
        sx[0] = 0;
        sx[1] = l;
        sx[2] = texels.Width - r;
        sx[3] = texels.Width;
        ys[0] = min.Y;
        ys[1] = min.Y + b * ky;
        ys[2] = min.Y + size.Y - tp * ky;
        ys[3] = min.Y + size.Y;
        sy[0] = texels.Height;
        sy[1] = texels.Height - b;
        sy[2] = tp;
        sy[3] = 0;
    }
}
