namespace NetCafe.Desktop;

/// <summary>The mouse moved to, or the left button went down or up at, a point in window pixels.</summary>
internal readonly record struct MouseEvent(MouseEventKind Kind, int X, int Y);
