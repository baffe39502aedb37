using System.Globalization;

namespace NetCafe.Platform;

/// <summary>A straight (not premultiplied) RGBA colour with channels in 0..1.</summary>
internal record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// Parses "#RGB", "#RRGGBB" or "#RRGGBBAA" (the '#' may be left out). A code without alpha is
    /// fully opaque.
    /// </summary>
    public static bool TryParseHtml(string? code, out Color color)
    {
        color = default;
        if (string.IsNullOrEmpty(code))
            return false;
        ReadOnlySpan<char> s = code.AsSpan().Trim();
        if (s.Length > 0 && s[0] == '#')
            s = s[1..];
        if (s.Length == 3)
        {
            Span<char> wide = stackalloc char[6] { s[0], s[0], s[1], s[1], s[2], s[2] };
            return TryParseHtml(new string(wide), out color);
        }
        if (s.Length != 6 && s.Length != 8)
            return false;
        if (!uint.TryParse(s, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v))
            return false;
        if (s.Length == 6)
            v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    /// <summary>Parses an HTML colour code or throws with the code in the message.</summary>
    public static Color ParseHtml(string code) =>
        TryParseHtml(code, out Color c) ? c : throw new FormatException($"'{code}' is not an HTML colour code (#RRGGBB or #RRGGBBAA)");

    public override string ToString() =>
        $"#{(int)MathF.Round(R * 255):X2}{(int)MathF.Round(G * 255):X2}{(int)MathF.Round(B * 255):X2}{(int)MathF.Round(A * 255):X2}";
}
