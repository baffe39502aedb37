using Microsoft.Xna.Framework.Graphics;
using NetCafe.Platform;
using XColor = Microsoft.Xna.Framework.Color;

namespace NetCafe.Desktop;

/// <summary>
/// Decodes sprites on first use and keeps the texture on the sprite itself. PNGs are premultiplied as
/// they load, the one alpha convention the whole renderer uses.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly List<Texture2D> _owned = [];

    public TextureCache(GraphicsDevice device)
    {
        _device = device;
        White = new Texture2D(device, 1, 1);
        White.SetData([XColor.White]);
        _owned.Add(White);
    }

    /// <summary>One white texel: tinted, it draws plain colour rectangles.</summary>
    public Texture2D White { get; }

    public Texture2D Get(Sprite sprite)
    {
        if (sprite.HostTexture is Texture2D texture)
            return texture;
        texture = Load(sprite) ?? White;
        sprite.HostTexture = texture;
        return texture;
    }

    /// <summary>A PNG from a stream, premultiplied.</summary>
    public Texture2D FromStream(Stream png)
    {
        Texture2D texture = Texture2D.FromStream(_device, png, DefaultColorProcessors.PremultiplyAlpha);
        _owned.Add(texture);
        return texture;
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
    }
}
