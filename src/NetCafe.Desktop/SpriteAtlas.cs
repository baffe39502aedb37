using Microsoft.Xna.Framework.Graphics;
using NetCafe.Platform;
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
        ClearTexture();
        var sprites = new List<Decoded>();
        foreach (string path in resources.List(SpriteFolder, ".png"))
        {
            if (Decode(device, resources, path) is { } decoded)
                sprites.Add(decoded);
        }
        sprites.Add(new Decoded("", WhiteSize, WhiteSize, Enumerable.Repeat(XColor.White, WhiteSize * WhiteSize).ToArray()));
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
            var region = new TextureRegion(Texture, new XRectangle(x + Padding, y + Padding, sprite.Width, sprite.Height));
            if (sprite.Path.Length == 0)
                white = new TextureRegion(Texture, new XRectangle(region.Bounds.X + WhiteSize / 2, region.Bounds.Y + WhiteSize / 2, 1, 1));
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

    /// <summary>A new texture's contents are undefined on some drivers; glyphs are packed into the rest later.</summary>
    private void ClearTexture()
    {
        const int rows = 256;
        var clear = new XColor[Size * rows];
        for (int y = 0; y < Size; y += rows)
            Texture.SetData(0, new XRectangle(0, y, Size, rows), clear, 0, clear.Length);
    }

    private static Decoded? Decode(GraphicsDevice device, IResourceStore resources, string path)
    {
        string? file = resources.FilePath(path + ".png");
        if (file is null)
            return null;
        try
        {
            using FileStream stream = File.OpenRead(file);
            using Texture2D texture = Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
            var pixels = new XColor[texture.Width * texture.Height];
            texture.GetData(pixels);
            return new Decoded(path, texture.Width, texture.Height, pixels);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or ArgumentException)
        {
            Log.Write($"sprite '{path}': {file} could not be decoded: {e.Message}");
            return null;
        }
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

    private sealed record Decoded(string Path, int Width, int Height, XColor[] Pixels);
}
