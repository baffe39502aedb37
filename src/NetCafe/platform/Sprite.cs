namespace NetCafe.Platform;

/// <summary>
/// An image resource. The library knows only its path and pixel size; a host decodes the pixels
/// when it first draws it.
/// </summary>
internal sealed class Sprite(string path, int width, int height)
{
    /// <summary>Resource path without extension, e.g. "素材/台式".</summary>
    public string Path { get; } = path;

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Set by the drawing host to hold its decoded texture.</summary>
    internal object? HostTexture { get; set; }

    public override string ToString() => Path;
}
