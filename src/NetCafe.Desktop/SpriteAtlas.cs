using Microsoft.Xna.Framework.Graphics;
using NetCafe.Platform;
using StbImageSharp;
using XColor = Microsoft.Xna.Framework.Color;
using XRectangle = Microsoft.Xna.Framework.Rectangle;

namespace NetCafe.Desktop;

/// <summary>
/// Every sprite of the game in one texture, packed when the window opens, so a screen draws in a
/// handful of batches instead of one per change of picture. Each sprite is framed by copies of its own
/// edge texels: filtering at its border then reads what a texture of its own would have clamped to, so
/// sliced and filled images show no seams or neighbours' colours. The rows below the sprites are left
/// to the font's glyphs, which thereby share the texture too.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    /// <summary>The size every desktop GPU of the profile we ask for can sample.</summary>
    public const int Size = 4096;

    private const string SpriteFolder = "素材";

    // Two texels: bilinear filtering never reaches further than one past a sprite's edge.
    private const int Padding = 2;

    // A white patch for plain colour rectangles, tinted like any sprite.
    private const int WhiteSize = 2;

    private readonly Dictionary<string, TextureRegion> _regions = new(StringComparer.Ordinal);

    public SpriteAtlas(GraphicsDevice device, IResourceStore resources)
    {
        // A render target, so cached outlines can be drawn into it; its contents must outlive each use.
        Texture = new RenderTarget2D(device, Size, Size, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        ClearTexture(device);
        // Decoded on every core at once, away from the graphics device: the window's first frame waited
        // for some two hundred PNGs decoded one by one through a texture and read back.
        IReadOnlyList<string> paths = resources.List(SpriteFolder, ".png");
        var results = new (Decoded? Sprite, string? Problem)[paths.Count];
        Parallel.For(0, paths.Count, i => results[i] = Decode(resources, paths[i]));
        var sprites = new List<Decoded>(paths.Count + 1);
        foreach ((Decoded? decoded, string? problem) in results)
        {
            if (decoded is not null)
                sprites.Add(decoded);
            else if (problem is not null)
                Log.Write(problem);
        }
        sprites.Add(new Decoded("", WhiteSize, WhiteSize, Enumerable.Repeat(XColor.White, WhiteSize * WhiteSize).ToArray(), new XRectangle(0, 0, WhiteSize, WhiteSize)));
        // Tallest first packs tightest; the path breaks ties so every start packs alike.
        sprites.Sort((a, b) => a.Height != b.Height ? b.Height.CompareTo(a.Height)
            : a.Width != b.Width ? b.Width.CompareTo(a.Width)
            : string.CompareOrdinal(a.Path, b.Path));

        var packer = new SkylinePacker(Size, Size);
        TextureRegion? white = null;
        foreach (Decoded sprite in sprites)
        {
            if (!packer.TryPlace(sprite.Width + 2 * Padding, sprite.Height + 2 * Padding, out int x, out int y))
            {
                Log.Write($"sprite '{sprite.Path}' ({sprite.Width} × {sprite.Height}) does not fit in the {Size} × {Size} atlas; it is drawn from a texture of its own");
                continue;
            }
            Texture.SetData(0, new XRectangle(x, y, sprite.Width + 2 * Padding, sprite.Height + 2 * Padding), Framed(sprite), 0, (sprite.Width + 2 * Padding) * (sprite.Height + 2 * Padding));
            var region = new TextureRegion(Texture, new XRectangle(x + Padding, y + Padding, sprite.Width, sprite.Height), sprite.Opaque);
            if (sprite.Path.Length == 0)
                white = new TextureRegion(Texture, new XRectangle(region.Bounds.X + WhiteSize / 2, region.Bounds.Y + WhiteSize / 2, 1, 1), new XRectangle(0, 0, 1, 1));
            else
                _regions[sprite.Path] = region;
        }
        UsedHeight = packer.UsedHeight;
        White = white ?? throw new InvalidOperationException("the atlas has no room even for its white patch");
    }

    public RenderTarget2D Texture { get; }

    /// <summary>One white texel with white all around it.</summary>
    public TextureRegion White { get; }

    /// <summary>The rows from the top that the sprites take; the rest is free for glyphs.</summary>
    public int UsedHeight { get; }

    public int Count => _regions.Count;

    public TextureRegion? Find(string path) => _regions.GetValueOrDefault(path);

    /// <summary>
    /// A new texture's contents are undefined on some drivers; glyphs are packed into the rest later. Cleared
    /// by the device as a render target, not by sending it sixty-four megabytes of zeros.
    /// </summary>
    private void ClearTexture(GraphicsDevice device)
    {
        RenderTargetBinding[] previous = device.GetRenderTargets();
        device.SetRenderTarget(Texture);
        device.Clear(XColor.Transparent);
        device.SetRenderTargets(previous);
    }

    private static (Decoded?, string?) Decode(IResourceStore resources, string path)
    {
        string? file = resources.FilePath(path + ".png");
        if (file is null)
            return (null, null);
        try
        {
            using FileStream stream = File.OpenRead(file);
            ImageResult image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
            byte[] rgba = image.Data;
            var pixels = new XColor[image.Width * image.Height];
            for (int i = 0; i < pixels.Length; i++)
            {
                // Premultiplied as they load, the one alpha convention of the whole renderer.
                int a = rgba[4 * i + 3];
                pixels[i] = new XColor((byte)(rgba[4 * i] * a / 255), (byte)(rgba[4 * i + 1] * a / 255), (byte)(rgba[4 * i + 2] * a / 255), (byte)a);
            }
            return (new Decoded(path, image.Width, image.Height, pixels, OpaqueCore(pixels, image.Width, image.Height)), null);
        }
        // A damaged file, whatever the decoder throws for it, costs that sprite only.
        catch (Exception e)
        {
            return (null, $"sprite '{path}': {file} could not be decoded: {e.Message}");
        }
    }

    /// <summary>
    /// The largest rectangle of fully opaque texels, less a texel on each side that is not the sprite's own
    /// edge: filtering there blends in the neighbour beyond, while past the edge it reads the edge's copies.
    /// </summary>
    internal static XRectangle OpaqueCore(XColor[] pixels, int width, int height)
    {
        // Row by row, how many opaque texels stand in each column down to this row; the largest rectangle
        // under that skyline, found with a stack of rising columns, over all rows.
        var run = new int[width];
        var rising = new int[width + 1];
        int bestArea = 0;
        var best = XRectangle.Empty;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                run[x] = pixels[y * width + x].A == 255 ? run[x] + 1 : 0;
            int depth = 0;
            for (int x = 0; x <= width; x++)
            {
                int h = x < width ? run[x] : 0;
                while (depth > 0 && run[rising[depth - 1]] >= h)
                {
                    int top = run[rising[--depth]];
                    int left = depth > 0 ? rising[depth - 1] + 1 : 0;
                    if (top * (x - left) > bestArea)
                    {
                        bestArea = top * (x - left);
                        best = new XRectangle(left, y + 1 - top, x - left, top);
                    }
                }
                rising[depth++] = x;
            }
        }
        if (bestArea == 0)
            return XRectangle.Empty;
        int l = best.Left == 0 ? 0 : best.Left + 1, t = best.Top == 0 ? 0 : best.Top + 1;
        int r = best.Right == width ? width : best.Right - 1, b = best.Bottom == height ? height : best.Bottom - 1;
        return r > l && b > t ? new XRectangle(l, t, r - l, b - t) : XRectangle.Empty;
    }

    /// <summary>The sprite with <see cref="Padding"/> texels around it, each a copy of the nearest edge texel.</summary>
    private static XColor[] Framed(Decoded sprite)
    {
        int w = sprite.Width, h = sprite.Height, fw = w + 2 * Padding, fh = h + 2 * Padding;
        var framed = new XColor[fw * fh];
        for (int y = 0; y < fh; y++)
        {
            int sy = Math.Clamp(y - Padding, 0, h - 1);
            for (int x = 0; x < fw; x++)
                framed[y * fw + x] = sprite.Pixels[sy * w + Math.Clamp(x - Padding, 0, w - 1)];
        }
        return framed;
    }

    public void Dispose() => Texture.Dispose();

    private sealed record Decoded(string Path, int Width, int Height, XColor[] Pixels, XRectangle Opaque);
}
