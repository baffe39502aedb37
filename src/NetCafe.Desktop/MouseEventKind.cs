namespace NetCafe.Desktop;

internal enum MouseEventKind
{
    Move,
    Down,
    Up,

    /// <summary>The pointer left the window; its position says nothing.</summary>
    Leave,
}
