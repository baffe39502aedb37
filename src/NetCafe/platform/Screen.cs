namespace NetCafe.Platform;

/// <summary>
/// The reference screen. Hosts map their window into it, so pointer positions are always reported
/// in these units whatever the window size.
/// </summary>
internal static class Screen
{
    public const int Width = 1080;
    public const int Height = 2160;
}
