/*
 * Holds the fixed colours the sprite generator draws with, plus the functions that derive tints
 * from them, so a drawing can start from a named colour and adjust it. Darker and Lighter both go
 * through Mix, with black or white as the far end, while WithAlpha changes opacity alone. Nothing
 * here changes after start-up: each function returns a new value and leaves its input as it was.
 */
using SkiaSharp;

namespace NetCafe.AssetGen;

// One small palette for the whole game: a night-time café, so a deep navy base, warm wood and
// cream for furniture and panels, and one neon accent per kind of machine so each reads at a glance.
static class Palette
{
    // Night and floor
    public static readonly SKColor NightDeep = new(0x12, 0x16, 0x2E);
    /// <summary>
    /// The three bytes are red, green and blue; this constructor sets alpha to 255, so translucency
    /// comes from WithAlpha at the point of use.
    /// </summary>
    public static readonly SKColor Navy = new(0x1B, 0x24, 0x40);
    public static readonly SKColor NavyMid = new(0x26, 0x31, 0x55);
    public static readonly SKColor NavyLight = new(0x3A, 0x47, 0x72);
    public static readonly SKColor Carpet = new(0x20, 0x2A, 0x4B);
    public static readonly SKColor CarpetFleck = new(0x2A, 0x35, 0x5C);
    public static readonly SKColor Walkway = new(0x55, 0x58, 0x86);
    public static readonly SKColor WalkwayGrout = new(0x42, 0x44, 0x6E);
    public static readonly SKColor Dusk = new(0x4B, 0x2E, 0x6B);
    public static readonly SKColor Ink = new(0x1A, 0x16, 0x2A);

    // Wood and warm neutrals
    public static readonly SKColor WoodDark = new(0x8E, 0x56, 0x30);
    public static readonly SKColor Wood = new(0xC0, 0x80, 0x4C);
    public static readonly SKColor WoodLight = new(0xE0, 0xAA, 0x72);
    public static readonly SKColor Cream = new(0xFF, 0xF4, 0xE0);
    public static readonly SKColor CreamShade = new(0xF0, 0xDD, 0xBE);
    public static readonly SKColor Paper = new(0xF7, 0xF3, 0xEC);
    public static readonly SKColor Steel = new(0x5A, 0x63, 0x7E);
    public static readonly SKColor SteelDark = new(0x3A, 0x40, 0x58);
    public static readonly SKColor SteelLight = new(0x9A, 0xA3, 0xBD);
    public static readonly SKColor Plastic = new(0x2C, 0x30, 0x44);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);

    // Neon accents, one pair per machine kind
    public static readonly SKColor NeonBlue = new(0x3D, 0xA5, 0xFF);
    public static readonly SKColor NeonGreen = new(0x4B, 0xE0, 0x8A);
    public static readonly SKColor NeonOrange = new(0xFF, 0x9F, 0x43);
    public static readonly SKColor NeonPurple = new(0xB0, 0x6B, 0xFF);
    public static readonly SKColor NeonCyan = new(0x35, 0xE6, 0xE6);
    public static readonly SKColor NeonPink = new(0xFF, 0x5F, 0xA2);

    // Interface
    public static readonly SKColor Yellow = new(0xFF, 0xC9, 0x3C);
    public static readonly SKColor YellowDeep = new(0xE0, 0x9A, 0x1B);
    public static readonly SKColor Red = new(0xEB, 0x55, 0x4B);
    public static readonly SKColor RedDeep = new(0xB5, 0x33, 0x2D);
    public static readonly SKColor Orange = new(0xF0, 0x8A, 0x4B);
    public static readonly SKColor OrangeDeep = new(0xC8, 0x66, 0x2E);
    public static readonly SKColor Peach = new(0xFF, 0xE3, 0xC4);
    public static readonly SKColor PeachEdge = new(0xF2, 0xB9, 0x86);
    public static readonly SKColor Mint = new(0xDC, 0xF4, 0xE6);
    public static readonly SKColor MintEdge = new(0x8F, 0xCF, 0xA8);
    public static readonly SKColor Gold = new(0xFF, 0xD4, 0x4F);
    public static readonly SKColor GoldDeep = new(0xD9, 0x95, 0x1E);
    public static readonly SKColor Heart = new(0xFF, 0x5A, 0x7A);
    public static readonly SKColor HeartDeep = new(0xD2, 0x35, 0x5A);
    public static readonly SKColor WindowGlow = new(0xFF, 0xD8, 0x8A);
    /// <summary>
    /// Opaque like the rest; Shapes.Shadow lowers its alpha before blurring it.
    /// </summary>
    public static readonly SKColor Shadow = new(0x0A, 0x0C, 0x1C);

    /// <summary>
    /// Replaces the alpha, it does not multiply it: 0.35 gives 89 of 255, and values outside 0 to 1
    /// are clamped first. The argument must be a float to land here. A constant integer fits
    /// SKColor's own byte overload, which wins over an extension, so WithAlpha(0) is still
    /// transparent but WithAlpha(1) would mean 1 of 255.
    /// </summary>
    public static SKColor WithAlpha(this SKColor c, float a) => c.WithAlpha((byte)Math.Round(Math.Clamp(a, 0f, 1f) * 255));

    /// <summary>
    /// Straight interpolation per channel, alpha included: t = 0 gives a, t = 1 gives b. Keep t
    /// within 0 to 1, because it is not clamped and the casts need results that fit a byte.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
        (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
        (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// The black end borrows c's alpha, so mixing leaves opacity alone. With t = 0.22 a channel of
    /// 255 becomes 199.
    /// </summary>
    public static SKColor Darker(this SKColor c, float t) => Mix(c, new SKColor(0, 0, 0, c.Alpha), t);
    /// <summary>
    /// Same idea towards white: Orange (240, 138, 75) at 0.25 becomes (244, 167, 120).
    /// </summary>
    public static SKColor Lighter(this SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);
}
