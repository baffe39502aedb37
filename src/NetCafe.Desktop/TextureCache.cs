using Microsoft.Xna.Framework.Graphics;
using NetCafe.Platform;

namespace NetCafe.Desktop;

/// <summary>
/// Finds a sprite's texels on first use and keeps them on the sprite itself: its rectangle of the
/// atlas, or, for a sprite made at run time or missing from it, a texture of its own. PNGs are
/// premultiplied as they load, the one alpha convention the whole renderer uses.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly List<Texture2D> _owned = [];

    public TextureCache(GraphicsDevice device, IResourceStore resources)
    {
        _device = device;
        Atlas = new SpriteAtlas(device, resources);
    }

    public SpriteAtlas Atlas { get; }

    /// <summary>One white texel: tinted, it draws plain colour rectangles.</summary>
    public TextureRegion White => Atlas.White;

    public TextureRegion Get(Sprite sprite)
    {
        switch (sprite.HostTexture)
        {
            case TextureRegion region:
                return region;
            case Texture2D own:
                // Made in code by the one who drew it.
                return Keep(sprite, TextureRegion.Whole(own));
        }
        if (Atlas.Find(sprite.Path) is { } packed)
            return Keep(sprite, packed);
        Texture2D? texture = Load(sprite);
        return Keep(sprite, texture is null ? White : TextureRegion.Whole(texture));
    }

    /// <summary>A PNG from a stream, premultiplied.</summary>
    public Texture2D FromStream(Stream png)
    {
        Texture2D texture = Texture2D.FromStream(_device, png, DefaultColorProcessors.PremultiplyAlpha);
        _owned.Add(texture);
        return texture;
    }

    private static TextureRegion Keep(Sprite sprite, TextureRegion region)
    {
        sprite.HostTexture = region;
        return region;
    }

    private Texture2D? Load(Sprite sprite)
    {
        string? file = Engine.Current.Resources.FilePath(sprite.Path + ".png");
        if (file is null || !File.Exists(file))
        {
            // Shown as a plain rectangle in the image's colour, so the gap is visible but harmless.
            Log.Write($"sprite '{sprite.Path}': no file {sprite.Path}.png among the resources");
            return null;
        }
        try
        {
            using FileStream stream = File.OpenRead(file);
            return FromStream(stream);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or ArgumentException)
        {
            Log.Write($"sprite '{sprite.Path}': {file} could not be decoded: {e.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        foreach (Texture2D t in _owned)
            t.Dispose();
        _owned.Clear();
        Atlas.Dispose();
    }
}
