using NetCafe.Platform;
using Vector2 = System.Numerics.Vector2;
using XColor = Microsoft.Xna.Framework.Color;
using XRectangle = Microsoft.Xna.Framework.Rectangle;

namespace NetCafe.Desktop;

/// <summary>Draws an <see cref="Image"/>: stretched, nine-sliced, or partly filled.</summary>
internal sealed class ImageRenderer(Canvas canvas, TextureCache textures) : IDisposable
{
    private readonly RadialFill _radial = new(canvas);

    /// <summary>
    /// Finds the image's texels, where it can touch pixels and what it paints opaque; false when it would
    /// draw nothing at all. What it finds stays on the item for <see cref="Draw"/>.
    /// </summary>
    public bool Place(Image image, ref DrawItem item)
    {
        XColor color = Canvas.Premultiplied(image.Color, item.Alpha);
        if (color.A == 0)
            return false;
        RectTransform t = image.Transform;
        (Vector2 min, Vector2 size) = t.LocalRect;
        if (size.X <= 0f || size.Y <= 0f)
            return false;
        var px = new PixelTransform(t, canvas.Box);
        XRectangle bounds = px.Bounds(min, size);
        if (!bounds.Intersects(item.Scissor))
            return false;
        Sprite? sprite = image.Sprite;
        TextureRegion region = sprite is null ? textures.White : textures.Get(sprite);
        item.Px = px;
        item.Placed = region;
        item.Color = color;
        item.Min = min;
        item.Size = size;
        item.Sliced = Sliced(image, ReferenceEquals(region, textures.White));
        Frame(ref item, image, bounds, color.A, region.Opaque, (region.Width, region.Height));
        return true;
    }

    /// <summary>
    /// Sets where an image at the item's transform can touch pixels and what it paints opaque, both cut to
    /// the item's scissor, from its alpha and its sprite's opaque core (see <see cref="OpaqueCover"/>).
    /// </summary>
    internal static void Frame(ref DrawItem item, Image image, byte alpha, XRectangle opaque, (int Width, int Height) texels, bool sliced)
    {
        (item.Min, item.Size) = image.Transform.LocalRect;
        item.Sliced = sliced;
        Frame(ref item, image, item.Px.Bounds(item.Min, item.Size), alpha, opaque, texels);
    }

    /// <param name="bounds">The rounded pixels of the item's rectangle.</param>
    private static void Frame(ref DrawItem item, Image image, XRectangle bounds, byte alpha, XRectangle opaque, (int Width, int Height) texels)
    {
        // A pixel past the rounded bounds, for the filtering at the edges.
        bounds.Inflate(1, 1);
        item.Reach = XRectangle.Intersect(bounds, item.Scissor);
        item.Cover = XRectangle.Intersect(OpaqueCover.Of(image, item, alpha, opaque, texels), item.Scissor);
    }

    /// <summary>Whether the image is a plain colour rectangle (no sprite, or one that could not be found).</summary>
    public bool IsPlain(in DrawItem item) => ReferenceEquals(item.Placed, textures.White);

    private static bool Sliced(Image image, bool plain) => image.Type == ImageType.Sliced && !plain && image.SliceBorder != default;

    /// <summary>Draws an image <see cref="Place"/> placed.</summary>
    public void Draw(in DrawItem item)
    {
        var image = (Image)item.Part;
        XColor color = item.Color;
        Vector2 min = item.Min, size = item.Size;
        PixelTransform px = item.Px;
        Sprite? sprite = image.Sprite;
        var region = (TextureRegion)item.Placed!;
        bool plain = ReferenceEquals(region, textures.White);

        if (item.Sliced)
        {
            DrawSliced(px, region, image.SliceBorder, min, size, color);
            return;
        }
        if (image.PreserveAspect && sprite is { Width: > 0, Height: > 0 })
            (min, size) = FitAspect(min, size, sprite.Width / (float)sprite.Height, image.Transform.Pivot);
        if (image.Type != ImageType.Filled)
        {
            px.Draw(canvas.Batch, region.Texture, region.Bounds, min.X, min.Y, size.X, size.Y, color);
            return;
        }
        float amount = image.FillAmount;
        if (amount <= 0f)
            return;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                DrawHorizontal(px, region, plain, image.FillFromEnd, amount, min, size, color);
                break;
            case FillMethod.Vertical:
                DrawVertical(px, region, plain, image.FillFromEnd, amount, min, size, color);
                break;
            case FillMethod.Radial360:
                if (amount >= 1f)
                    px.Draw(canvas.Batch, region.Texture, region.Bounds, min.X, min.Y, size.X, size.Y, color);
                else
                    _radial.Draw(px, region, amount, min, size, color);
                break;
        }
    }

    /// <summary>
    /// The largest rectangle of the sprite's aspect inside the given one, shifted toward the pivot so
    /// it stays where the element is anchored.
    /// </summary>
    internal static (Vector2 Min, Vector2 Size) FitAspect(Vector2 min, Vector2 size, float aspect, Vector2 pivot)
    {
        Vector2 fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
        return (min + (size - fitted) * pivot, fitted);
    }

    private void DrawHorizontal(PixelTransform px, TextureRegion region, bool plain, bool fromEnd, float amount, Vector2 min, Vector2 size, XColor color)
    {
        // Source rectangles are whole texels, so the drawn width follows the texels actually taken.
        int texels = plain ? region.Width : (int)MathF.Round(region.Width * amount);
        float fraction = plain ? amount : texels / (float)region.Width;
        float w = size.X * fraction;
        XRectangle source = region.Source(fromEnd && !plain ? region.Width - texels : 0, 0, texels, region.Height);
        float x = fromEnd ? min.X + size.X - w : min.X;
        px.Draw(canvas.Batch, region.Texture, source, x, min.Y, w, size.Y, color);
    }

    private void DrawVertical(PixelTransform px, TextureRegion region, bool plain, bool fromEnd, float amount, Vector2 min, Vector2 size, XColor color)
    {
        int texels = plain ? region.Height : (int)MathF.Round(region.Height * amount);
        float fraction = plain ? amount : texels / (float)region.Height;
        float h = size.Y * fraction;
        // Texture rows run top down: growing from the bottom takes the last rows.
        XRectangle source = region.Source(0, fromEnd || plain ? 0 : region.Height - texels, region.Width, texels);
        float y = fromEnd ? min.Y + size.Y - h : min.Y;
        px.Draw(canvas.Batch, region.Texture, source, min.X, y, size.X, h, color);
    }

    /// <summary>Draws the pieces of the <see cref="NineSlice"/> grid, neighbours stretched alike as one.</summary>
    private void DrawSliced(PixelTransform px, TextureRegion region, System.Numerics.Vector4 border, Vector2 min, Vector2 size, XColor color)
    {
        Span<float> xs = stackalloc float[4];
        Span<int> sx = stackalloc int[4];
        Span<float> ys = stackalloc float[4];
        Span<int> sy = stackalloc int[4];
        NineSlice.Knots(border, (region.Width, region.Height), min, size, xs, sx, ys, sy);
        Span<int> cols = stackalloc int[4];
        Span<int> rows = stackalloc int[4];
        int colKnots = Joined(xs, sx, cols), rowKnots = Joined(ys, sy, rows);
        for (int row = 0; row + 1 < rowKnots; row++)
        {
            int r0 = rows[row], r1 = rows[row + 1];
            for (int col = 0; col + 1 < colKnots; col++)
            {
                int c0 = cols[col], c1 = cols[col + 1];
                XRectangle source = region.Source(sx[c0], sy[r1], sx[c1] - sx[c0], sy[r0] - sy[r1]);
                px.Draw(canvas.Batch, region.Texture, source, xs[c0], ys[r0], xs[c1] - xs[c0], ys[r1] - ys[r0], color);
            }
        }
    }

    /// <summary>
    /// The knots (of the four along one axis) where the stretch changes: neighbouring pieces stretched alike,
    /// a bubble as tall as its sprite say, are one quad that puts the same texels on the same pixels.
    /// </summary>
    internal static int Joined(ReadOnlySpan<float> dest, ReadOnlySpan<int> source, Span<int> kept)
    {
        int n = 0;
        kept[n++] = 0;
        for (int knot = 1; knot < 3; knot++)
        {
            int start = kept[n - 1];
            float d0 = dest[knot] - dest[start], d1 = dest[knot + 1] - dest[knot];
            float s0 = Math.Abs(source[knot] - source[start]), s1 = Math.Abs(source[knot + 1] - source[knot]);
            bool alike = d0 > 0f && d1 > 0f && s0 > 0f && s1 > 0f && MathF.Abs(d0 * s1 - d1 * s0) <= 1e-5f * d0 * s1;
            if (!alike)
                kept[n++] = knot;
        }
        kept[n++] = 3;
        return n;
    }

    public void Dispose() => _radial.Dispose();
}
