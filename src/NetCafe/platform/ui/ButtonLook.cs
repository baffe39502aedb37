namespace NetCafe.Platform;

/// <summary>How a button shows itself: at rest, under the pointer, held down, or unavailable.</summary>
internal enum ButtonLook
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
