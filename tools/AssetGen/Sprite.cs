using SkiaSharp;

namespace NetCafe.AssetGen;

// One PNG the game loads: its resource path under 素材/ (no extension), size and how to draw it.
sealed record Sprite(string Path, int Width, int Height, Slice Slice, string Purpose, Action<SKCanvas> Draw)
{
    public SKImage Render()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        Draw(surface.Canvas);
        surface.Canvas.Flush();
        return surface.Snapshot();
    }
}
