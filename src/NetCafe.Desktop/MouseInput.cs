using Microsoft.Xna.Framework.Input;
using NetCafe.Platform;

namespace NetCafe.Desktop;

/// <summary>
/// The mouse as the engine's pointer: the left button presses and releases (every one, from SDL's
/// events when they can be heard, however short), moves are sent only when the position changed, and
/// the wheel scrolls in notches.
/// </summary>
internal sealed class MouseInput(SdlButtonWatch? buttons)
{
    private const float WheelUnitsPerNotch = 120f;

    private bool _down;
    private int _x = int.MinValue;
    private int _y = int.MinValue;
    private int? _wheel;

    public void Update(MouseState mouse, Letterbox box, PointerDispatcher pointer, int clientWidth, int clientHeight)
    {
        int wheel = mouse.ScrollWheelValue;
        int wheelDelta = _wheel is { } last ? wheel - last : 0;
        _wheel = wheel;
        if (box.IsEmpty)
            return;

        if (buttons is not null)
        {
            while (buttons.TryTake(out SdlButtonWatch.ButtonEvent e))
                Button(e.Down, e.X, e.Y, box, pointer, clientWidth, clientHeight);
        }
        else
        {
            Button(mouse.LeftButton == ButtonState.Pressed, mouse.X, mouse.Y, box, pointer, clientWidth, clientHeight);
        }
        MoveTo(mouse.X, mouse.Y, box, pointer);

        if (wheelDelta != 0 && Inside(mouse.X, mouse.Y, clientWidth, clientHeight))
            pointer.Scroll(box.ToReference(mouse.X, mouse.Y), wheelDelta / WheelUnitsPerNotch);
    }

    private void Button(bool down, int x, int y, Letterbox box, PointerDispatcher pointer, int clientWidth, int clientHeight)
    {
        if (down == _down)
            return;
        MoveTo(x, y, box, pointer);
        if (down)
        {
            if (!Inside(x, y, clientWidth, clientHeight))
                return;
            pointer.Press(box.ToReference(x, y));
            _down = true;
        }
        else
        {
            pointer.Release(box.ToReference(x, y));
            _down = false;
        }
    }

    private void MoveTo(int x, int y, Letterbox box, PointerDispatcher pointer)
    {
        if (x == _x && y == _y)
            return;
        _x = x;
        _y = y;
        pointer.Move(box.ToReference(x, y));
    }

    private static bool Inside(int x, int y, int width, int height) => x >= 0 && y >= 0 && x < width && y < height;
}
