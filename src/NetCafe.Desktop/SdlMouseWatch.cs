using System.Runtime.InteropServices;

namespace NetCafe.Desktop;

/// <summary>
/// Hears every mouse motion and left-button press and release from SDL's event queue, with the position
/// each one carries. The framework only reports the button's state at the moment it is polled, so a quick
/// tap within one frame would be missed; and the polled position is not updated by every input path while
/// a button is held (absolute motion, remote desktops, tablets), so a drag would stay at its press point.
/// Taking both from one stream keeps each press, move and release in order and where it happened.
/// Uses the SDL library the framework already loaded.
/// </summary>
internal sealed class SdlMouseWatch : IDisposable
{
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;
    private const uint WindowEvent = 0x200;
    private const byte WindowLeave = 11;

    // SDL_MouseMotionEvent and SDL_MouseButtonEvent both start with type, timestamp, windowID and which
    // (4 bytes each) and keep x and y at the same offsets; the button event's button byte comes first.
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;
    // SDL_WindowEvent: the same three header fields, then the kind of window event.
    private const int WindowEventOffset = 12;

    private readonly EventFilter _filter;
    private readonly WatchFunction _remove;

    private SdlMouseWatch(WatchFunction add, WatchFunction remove)
    {
        _filter = OnEvent;
        _remove = remove;
        add(_filter, IntPtr.Zero);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchFunction(EventFilter filter, IntPtr userData);

    public MouseEventQueue Events { get; } = new();

    /// <summary>The watch, or null when SDL can't be found (the host then polls the mouse).</summary>
    public static SdlMouseWatch? TryStart()
    {
        if (SdlLibrary.Exports("SDL_AddEventWatch", "SDL_DelEventWatch") is not [IntPtr add, IntPtr remove])
            return null;
        return new SdlMouseWatch(
            Marshal.GetDelegateForFunctionPointer<WatchFunction>(add),
            Marshal.GetDelegateForFunctionPointer<WatchFunction>(remove));
    }

    /// <summary>
    /// Reads a mouse motion, a left-button event or the pointer leaving the window from an SDL event; any
    /// other event is none of ours.
    /// </summary>
    public static bool TryRead(IntPtr sdlEvent, out MouseEvent e)
    {
        uint type = (uint)Marshal.ReadInt32(sdlEvent);
        MouseEventKind kind;
        if (type == WindowEvent && Marshal.ReadByte(sdlEvent, WindowEventOffset) == WindowLeave)
        {
            // No motion event reports the pointer outside the window, so without this a button would stay lit.
            e = new MouseEvent(MouseEventKind.Leave, 0, 0);
            return true;
        }
        if (type == MouseMotion)
            kind = MouseEventKind.Move;
        else if ((type == MouseButtonDown || type == MouseButtonUp) && Marshal.ReadByte(sdlEvent, ButtonOffset) == LeftButton)
            kind = type == MouseButtonDown ? MouseEventKind.Down : MouseEventKind.Up;
        else
        {
            e = default;
            return false;
        }
        e = new MouseEvent(kind, Marshal.ReadInt32(sdlEvent, XOffset), Marshal.ReadInt32(sdlEvent, YOffset));
        return true;
    }

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        if (TryRead(sdlEvent, out MouseEvent e))
            Events.Add(e);
        return 1;
    }

    public void Dispose() => _remove(_filter, IntPtr.Zero);
}
