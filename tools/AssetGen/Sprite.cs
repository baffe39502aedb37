using SkiaSharp;

namespace NetCafe.AssetGen;

// Nine-slice border in pixels; None for sprites that are only drawn at their own size.
readonly record struct Slice(int Left, int Top, int Right, int Bottom)
{
    public static readonly Slice None = new(0, 0, 0, 0);

    public static Slice Uniform(int px) => new(px, px, px, px);

    public override string ToString() =>
        this == None ? "—"
        : Left == Top && Top == Right && Right == Bottom ? $"{Left}"
        : $"{Left} / {Top} / {Right} / {Bottom}";
}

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
