/*
 * Renders a scene into a temporary render target, then encodes its pixels to disk, creating the
 * destination folder when needed.
 */
using Microsoft.Xna.Framework.Graphics;
using NetCafe.Platform;

namespace NetCafe.Desktop;

/// <summary>Draws one frame off screen at the back buffer's size and writes it as a PNG.</summary>
internal static class Screenshot
{
    public static void Save(GraphicsDevice device, SceneRenderer renderer, SceneObject root, string file)
    {
        PresentationParameters pp = device.PresentationParameters;
        int width = pp.BackBufferWidth, height = pp.BackBufferHeight;
        using var target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None);
        device.SetRenderTarget(target);
        renderer.Draw(root, width, height);
        // Unbinds the target first, because a texture can't be read back while the device is still
        // drawing into it.
        device.SetRenderTarget(null);

        // Resolving first gives a bare file name a folder too; only a root path yields null.
        string? folder = Path.GetDirectoryName(Path.GetFullPath(file));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        using FileStream stream = File.Create(file);
        target.SaveAsPng(stream, width, height);
    }
}
