using Microsoft.Xna.Framework.Input;
using NetCafe.Platform;

namespace NetCafe.Desktop;

/// <summary>
/// The mouse as the engine's pointer. When SDL's events can be heard, presses, moves and releases all come
/// from that one stream, in the order they happened and at the positions they carry (the polled position
/// can lag behind or stand still while a button is held); the moves between two button events are folded
/// into the last of them. Otherwise the polled state is used. Moves are sent only when the position
/// changed, and the wheel scrolls in notches where the pointer is.
/// </summary>
internal sealed class MouseInput(MouseEventQueue? events)
{
    private const float WheelUnitsPerNotch = 120f;

    private bool _down;
    private int _x = int.MinValue;
    private int _y = int.MinValue;
    private bool _movePending;
    private int _moveX;
    private int _moveY;
    private int? _wheel;

    public void Update(MouseState mouse, Letterbox box, PointerDispatcher pointer, int clientWidth, int clientHeight)
    {
        int wheel = mouse.ScrollWheelValue;
        int wheelDelta = _wheel is { } last ? wheel - last : 0;
        _wheel = wheel;

        if (box.IsEmpty)
        {
            // A minimised window has nowhere to point at, but its events must not pile up.
            while (events is not null && events.TryTake(out _))
            {
            }
            return;
        }

        if (events is not null)
        {
            while (events.TryTake(out MouseEvent e))
            {
                if (e.Kind == MouseEventKind.Move)
                {
                    (_movePending, _moveX, _moveY) = (true, e.X, e.Y);
                    continue;
                }
                SendPendingMove(box, pointer);
                if (e.Kind == MouseEventKind.Leave)
                {
                    Leave(pointer);
                    continue;
                }
                Button(e.Kind == MouseEventKind.Down, e.X, e.Y, box, pointer, clientWidth, clientHeight);
            }
            SendPendingMove(box, pointer);
        }
        else
        {
            Button(mouse.LeftButton == ButtonState.Pressed, mouse.X, mouse.Y, box, pointer, clientWidth, clientHeight);
            MoveTo(mouse.X, mouse.Y, box, pointer);
        }

        // Before the first event the stream has told nothing yet, so the polled position stands in.
        (int x, int y) = events is not null && _x != int.MinValue ? (_x, _y) : (mouse.X, mouse.Y);
        if (wheelDelta != 0 && Inside(x, y, clientWidth, clientHeight))
            pointer.Scroll(box.ToReference(x, y), wheelDelta / WheelUnitsPerNotch);
    }

    /// <summary>
    /// Nothing stays hovered once the pointer is outside the window. A held button keeps its drag, since SDL
    /// follows a pressed mouse beyond the window; forgetting the position makes the next motion count.
    /// </summary>
    private void Leave(PointerDispatcher pointer)
    {
        if (_down)
            return;
        pointer.Leave();
        _x = _y = int.MinValue;
    }

    private void SendPendingMove(Letterbox box, PointerDispatcher pointer)
    {
        if (!_movePending)
            return;
        _movePending = false;
        MoveTo(_moveX, _moveY, box, pointer);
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
