using System.Runtime.InteropServices;
using System.Text;

namespace NetCafe.Desktop;

/// <summary>
/// Writes the window's legacy X11 name (WM_NAME and WM_ICON_NAME) in an encoding every window manager reads.
/// SDL converts the title to the process's locale for it, and a program that never set a locale gets
/// mangled bytes there, so tools and window managers that only read the legacy name see garbage while the
/// modern _NET_WM_NAME is right. Here the title goes through Xlib's own ICCCM conversion (STRING when the
/// text is Latin-1, COMPOUND_TEXT otherwise), falling back to UTF8_STRING if that converter is missing.
/// Does nothing off X11.
/// </summary>
internal static class X11WindowTitle
{
    private const int SysWmX11 = 2;
    private const int StdIcccmStyle = 3;
    private const int PropModeReplace = 0;

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlVersion
    {
        public byte Major, Minor, Patch;
    }

    // SDL_SysWMinfo: the version, the subsystem, then a 64-byte union whose X11 member is (Display*, Window).
    [StructLayout(LayoutKind.Sequential)]
    private struct SysWmInfo
    {
        public SdlVersion Version;
        public int Subsystem;
        public IntPtr Display;
        public nuint Window;
        private unsafe fixed byte _rest[48];
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XTextProperty
    {
        public IntPtr Value;
        public nuint Encoding;
        public int Format;
        public nuint Items;
    }

    /// <summary>Sets the legacy name; returns what went wrong, or null.</summary>
    public static unsafe string? Apply(IntPtr sdlWindow, string title)
    {
        if (!OperatingSystem.IsLinux() || sdlWindow == IntPtr.Zero)
            return null;
        if (SdlLibrary.Exports("SDL_GetVersion", "SDL_GetWindowWMInfo") is not [IntPtr getVersion, IntPtr getInfo])
            return "SDL's window information is not available";
        var info = new SysWmInfo();
        ((delegate* unmanaged[Cdecl]<SdlVersion*, void>)getVersion)(&info.Version);
        if (((delegate* unmanaged[Cdecl]<IntPtr, SysWmInfo*, int>)getInfo)(sdlWindow, &info) == 0 || info.Subsystem != SysWmX11)
            return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11)
            || !NativeLibrary.TryGetExport(x11, "Xutf8TextListToTextProperty", out IntPtr toText)
            || !NativeLibrary.TryGetExport(x11, "XSetWMName", out IntPtr setName)
            || !NativeLibrary.TryGetExport(x11, "XSetWMIconName", out IntPtr setIconName)
            || !NativeLibrary.TryGetExport(x11, "XInternAtom", out IntPtr internAtom)
            || !NativeLibrary.TryGetExport(x11, "XChangeProperty", out IntPtr changeProperty)
            || !NativeLibrary.TryGetExport(x11, "XFree", out IntPtr free)
            || !NativeLibrary.TryGetExport(x11, "XFlush", out IntPtr flush))
            return "libX11 is not available";

        byte[] utf8 = Encoding.UTF8.GetBytes(title + "\0");
        fixed (byte* text = utf8)
        {
            byte* list = text;
            var prop = new XTextProperty();
            int status = ((delegate* unmanaged[Cdecl]<IntPtr, byte**, int, int, XTextProperty*, int>)toText)(info.Display, &list, 1, StdIcccmStyle, &prop);
            if (status == 0)
            {
                ((delegate* unmanaged[Cdecl]<IntPtr, nuint, XTextProperty*, void>)setName)(info.Display, info.Window, &prop);
                ((delegate* unmanaged[Cdecl]<IntPtr, nuint, XTextProperty*, void>)setIconName)(info.Display, info.Window, &prop);
                ((delegate* unmanaged[Cdecl]<IntPtr, int>)free)(prop.Value);
            }
            else
            {
                if (status > 0 && prop.Value != IntPtr.Zero)
                    ((delegate* unmanaged[Cdecl]<IntPtr, int>)free)(prop.Value);
                var intern = (delegate* unmanaged[Cdecl]<IntPtr, byte*, int, nuint>)internAtom;
                var change = (delegate* unmanaged[Cdecl]<IntPtr, nuint, nuint, nuint, int, int, byte*, int, int>)changeProperty;
                fixed (byte* utf8Name = "UTF8_STRING\0"u8, wmName = "WM_NAME\0"u8, wmIconName = "WM_ICON_NAME\0"u8)
                {
                    nuint type = intern(info.Display, utf8Name, 0);
                    change(info.Display, info.Window, intern(info.Display, wmName, 0), type, 8, PropModeReplace, text, utf8.Length - 1);
                    change(info.Display, info.Window, intern(info.Display, wmIconName, 0), type, 8, PropModeReplace, text, utf8.Length - 1);
                }
            }
            ((delegate* unmanaged[Cdecl]<IntPtr, int>)flush)(info.Display);
        }
        return null;
    }
}
