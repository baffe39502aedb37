namespace NetCafe.Desktop;

internal enum MouseEventKind
{
    Move,
    Down,
    Up,
}
