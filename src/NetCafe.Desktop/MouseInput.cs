using Microsoft.Xna.Framework.Input;
using NetCafe.Platform;
using Vector2 = System.Numerics.Vector2;

namespace NetCafe.Desktop;

/// <summary>
/// The mouse as the engine's pointer: the left button presses and releases, moves are sent only when
/// the position changed, and the wheel scrolls in notches.
/// </summary>
internal sealed class MouseInput
{
    private const float WheelUnitsPerNotch = 120f;

    private bool _down;
    private int _x = int.MinValue;
    private int _y = int.MinValue;
    private int? _wheel;

    public void Update(MouseState mouse, Letterbox box, PointerDispatcher pointer, bool windowActive, int clientWidth, int clientHeight)
    {
        int wheel = mouse.ScrollWheelValue;
        int wheelDelta = _wheel is { } last ? wheel - last : 0;
        _wheel = wheel;
        if (box.IsEmpty)
            return;

        Vector2 at = box.ToReference(mouse.X, mouse.Y);
        bool inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < clientWidth && mouse.Y < clientHeight;
        bool moved = mouse.X != _x || mouse.Y != _y;
        _x = mouse.X;
        _y = mouse.Y;

        if (moved)
            pointer.Move(at);

        bool down = mouse.LeftButton == ButtonState.Pressed;
        if (down && !_down)
        {
            // A click that activates the window from outside, or lands in the letterbox, is no press.
            if (windowActive && inside)
            {
                pointer.Press(at);
                _down = true;
            }
        }
        else if (!down && _down)
        {
            pointer.Release(at);
            _down = false;
        }

        if (wheelDelta != 0 && windowActive && inside)
            pointer.Scroll(at, wheelDelta / WheelUnitsPerNotch);
    }
}
