using Microsoft.Xna.Framework;
using NetCafe.Platform;
using Vector2 = System.Numerics.Vector2;

namespace NetCafe.Desktop;

/// <summary>
/// Where the 1080 × 2160 reference screen sits in a window of pixels: one uniform scale, centred,
/// bars on the long side. Reference Y grows upward, pixel Y downward.
/// </summary>
internal readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    public static Letterbox Fit(int width, int height)
    {
        float scale = MathF.Max(0f, MathF.Min(width / (float)Screen.Width, height / (float)Screen.Height));
        // Whole-pixel offsets keep edges that line up with the stage crisp.
        float ox = MathF.Floor((width - Screen.Width * scale) / 2f);
        float oy = MathF.Floor((height - Screen.Height * scale) / 2f);
        return new Letterbox(scale, ox, oy);
    }

    /// <summary>A minimised window has no room to draw in or point at.</summary>
    public bool IsEmpty => Scale <= 0f;

    public Vector2 ToReference(float px, float py) =>
        new((px - OffsetX) / Scale, Screen.Height - (py - OffsetY) / Scale);

    public Vector2 ToPixels(Vector2 reference) =>
        new(reference.X * Scale + OffsetX, (Screen.Height - reference.Y) * Scale + OffsetY);

    /// <summary>The reference screen in pixels.</summary>
    public Rectangle Stage => new(
        (int)OffsetX,
        (int)OffsetY,
        (int)MathF.Round(Screen.Width * Scale),
        (int)MathF.Round(Screen.Height * Scale));
}
