using System.Runtime.InteropServices;

namespace NetCafe.Desktop;

/// <summary>
/// Hears every left-button press and release from SDL's event queue. The framework only reports the
/// button's state at the moment it is polled, so a quick tap that goes down and up within one frame
/// would otherwise never reach the game. Uses the SDL library the framework already loaded.
/// </summary>
internal sealed class SdlButtonWatch : IDisposable
{
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;

    private readonly object _gate = new();
    private readonly Queue<ButtonEvent> _events = new();
    private readonly EventFilter _filter;
    private readonly WatchFunction _remove;

    private SdlButtonWatch(WatchFunction add, WatchFunction remove)
    {
        _filter = OnEvent;
        _remove = remove;
        add(_filter, IntPtr.Zero);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchFunction(EventFilter filter, IntPtr userData);

    public readonly record struct ButtonEvent(bool Down, int X, int Y);

    /// <summary>The watch, or null when SDL can't be found (the host then polls the button).</summary>
    public static SdlButtonWatch? TryStart()
    {
        foreach (string candidate in LibraryCandidates())
        {
            if (!NativeLibrary.TryLoad(candidate, out IntPtr library))
                continue;
            if (NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out IntPtr add)
                && NativeLibrary.TryGetExport(library, "SDL_DelEventWatch", out IntPtr remove))
            {
                return new SdlButtonWatch(
                    Marshal.GetDelegateForFunctionPointer<WatchFunction>(add),
                    Marshal.GetDelegateForFunctionPointer<WatchFunction>(remove));
            }
        }
        return null;
    }

    /// <summary>Takes the next press or release heard since the last call, oldest first.</summary>
    public bool TryTake(out ButtonEvent e)
    {
        lock (_gate)
            return _events.TryDequeue(out e);
    }

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        uint type = (uint)Marshal.ReadInt32(sdlEvent);
        if ((type == MouseButtonDown || type == MouseButtonUp) && Marshal.ReadByte(sdlEvent, ButtonOffset) == LeftButton)
        {
            var e = new ButtonEvent(type == MouseButtonDown, Marshal.ReadInt32(sdlEvent, XOffset), Marshal.ReadInt32(sdlEvent, YOffset));
            lock (_gate)
                _events.Enqueue(e);
        }
        return 1;
    }

    /// <summary>The same file the framework loads first, so both talk to one SDL.</summary>
    private static IEnumerable<string> LibraryCandidates()
    {
        (string rid, string file) = OperatingSystem.IsWindows() ? ("win", "SDL2.dll")
            : OperatingSystem.IsMacOS() ? ("osx", "libSDL2-2.0.0.dylib")
            : ("linux", "libSDL2-2.0.so.0");
        string arch = RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "arm64" : "x64";
        string native = Path.Combine(AppContext.BaseDirectory, "runtimes", rid == "osx" ? rid : $"{rid}-{arch}", "native", file);
        yield return native;
        yield return Path.Combine(AppContext.BaseDirectory, file);
        yield return file;
    }

    public void Dispose() => _remove(_filter, IntPtr.Zero);
}
