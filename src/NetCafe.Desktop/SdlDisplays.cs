using System.Runtime.InteropServices;

namespace NetCafe.Desktop;

/// <summary>The screens as SDL sees them: each one's bounds and the main one's work area (less task bars and docks).</summary>
internal static class SdlDisplays
{
    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X, Y, W, H;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int CountFunction();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int BoundsFunction(int display, out SdlRect rect);

    /// <summary>The screens and the main work area, or null when SDL can't tell (no video yet, an old SDL).</summary>
    public static (List<PixelRect> Screens, PixelRect MainWorkArea)? Query()
    {
        if (SdlLibrary.Exports("SDL_GetNumVideoDisplays", "SDL_GetDisplayBounds", "SDL_GetDisplayUsableBounds") is not [IntPtr count, IntPtr bounds, IntPtr usable])
            return null;
        var countOf = Marshal.GetDelegateForFunctionPointer<CountFunction>(count);
        var boundsOf = Marshal.GetDelegateForFunctionPointer<BoundsFunction>(bounds);
        var usableOf = Marshal.GetDelegateForFunctionPointer<BoundsFunction>(usable);
        int n = countOf();
        var screens = new List<PixelRect>();
        for (int i = 0; i < n; i++)
        {
            if (boundsOf(i, out SdlRect r) == 0 && r.W > 0 && r.H > 0)
                screens.Add(new PixelRect(r.X, r.Y, r.W, r.H));
        }
        if (screens.Count == 0)
            return null;
        PixelRect work = usableOf(0, out SdlRect u) == 0 && u.W > 0 && u.H > 0 ? new PixelRect(u.X, u.Y, u.W, u.H) : screens[0];
        return (screens, work);
    }
}
