namespace NetCafe.Platform;

/// <summary>How a button shows itself: at rest, under the pointer, held down, or unavailable.</summary>
public enum ButtonLook
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
