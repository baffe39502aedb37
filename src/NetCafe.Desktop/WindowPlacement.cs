using NetCafe.Platform;

namespace NetCafe.Desktop;

/// <summary>A rectangle of desktop pixels.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    /// <summary>How wide and how tall the part shared with another rectangle is (0 when they don't meet).</summary>
    public (int Width, int Height) Overlap(PixelRect o) =>
        (Math.Max(0, Math.Min(Right, o.Right) - Math.Max(X, o.X)), Math.Max(0, Math.Min(Bottom, o.Bottom) - Math.Max(Y, o.Y)));
}

/// <summary>
/// Where the window opens: the first time fitted to the screen (portrait 1:2, at most 90 % of the work area's
/// height, centred), afterwards where and how large the player left it, in full screen if it was. A place
/// that lies off every screen now (a monitor unplugged) falls back to centred on the main one.
/// </summary>
internal static class WindowPlacement
{
    public const string KeyX = "窗口x";
    public const string KeyY = "窗口y";
    public const string KeyWidth = "窗口宽";
    public const string KeyHeight = "窗口高";
    public const string KeyFullscreen = "全屏";

    /// <summary>The smallest window worth restoring; anything less is an edited or broken file.</summary>
    public const int MinWidth = 200;

    // How much of the window must lie on some screen for the player to find and grab it again.
    private const int VisibleWidth = 120, VisibleHeight = 60;

    public static PixelRect Fitted(PixelRect workArea)
    {
        int h = workArea.Height * 9 / 10;
        int w = h / 2;
        if (w > workArea.Width * 9 / 10)
        {
            w = workArea.Width * 9 / 10;
            h = w * 2;
        }
        return Centred(workArea, Math.Max(w, 1), Math.Max(h, 1));
    }

    public static PixelRect Centred(PixelRect workArea, int width, int height) =>
        new(workArea.X + (workArea.Width - width) / 2, workArea.Y + (workArea.Height - height) / 2, width, height);

    /// <summary>
    /// The window to open: the remembered one when it is whole and on a screen, else the remembered size
    /// (shrunk to fit) centred on the main work area, else the fitted first window.
    /// </summary>
    public static PixelRect Choose(PixelRect? remembered, IReadOnlyList<PixelRect> screens, PixelRect mainWorkArea)
    {
        if (remembered is not { } r || r.Width < MinWidth || r.Height < MinWidth)
            return Fitted(mainWorkArea);
        foreach (PixelRect screen in screens)
        {
            // The top must be on the screen too, or the title bar to drag it by is out of reach.
            // It must fit that screen as well: a window left on a larger monitor would run off this one.
            (int w0, int h0) = r.Overlap(screen);
            if (w0 >= VisibleWidth && h0 >= VisibleHeight && r.Y >= screen.Y - 8 && r.Width <= screen.Width && r.Height <= screen.Height)
                return r;
        }
        int w = Math.Min(r.Width, mainWorkArea.Width), h = Math.Min(r.Height, mainWorkArea.Height);
        return Centred(mainWorkArea, w, h);
    }

    public static PixelRect? Remembered(IPreferences prefs)
    {
        if (!prefs.HasKey(KeyX) || !prefs.HasKey(KeyY) || !prefs.HasKey(KeyWidth) || !prefs.HasKey(KeyHeight))
            return null;
        return new PixelRect(prefs.GetInt(KeyX), prefs.GetInt(KeyY), prefs.GetInt(KeyWidth), prefs.GetInt(KeyHeight));
    }

    public static void Remember(IPreferences prefs, PixelRect window, bool fullscreen)
    {
        prefs.SetInt(KeyX, window.X);
        prefs.SetInt(KeyY, window.Y);
        prefs.SetInt(KeyWidth, window.Width);
        prefs.SetInt(KeyHeight, window.Height);
        prefs.SetInt(KeyFullscreen, fullscreen ? 1 : 0);
    }
}
