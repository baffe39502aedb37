/*
 * Feeds mouse events and a polled mouse state to MouseInput and checks what the game's pointer
 * does with them. Frame is the usual path: events enter the queue, Update turns them into pointer
 * state through the letterbox, and the headless host runs one frame so the game reacts. The polled
 * state is often made to disagree with the events, to show that the events win. The last tests
 * skip the queue and give SdlMouseWatch raw SDL event memory.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Input;
using NetCafe.Desktop;
using NetCafe.Hosting;
using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Desktop;

/// <summary>The window's mouse as the game's pointer, fed SDL's events without a window: an 800 × 900 window, bars at the sides.</summary>
[Collection("Engine")]
public sealed class MouseInputTests : 开店测试
{
    /// <summary>
    /// At 1:2 the picture is 450 pixels wide in this window, leaving a bar of 175 at each side.
    /// </summary>
    private const int Width = 800, Height = 900;

    private readonly Letterbox _box = Letterbox.Fit(Width, Height);
    private readonly MouseEventQueue _events = new();
    private readonly MouseInput _mouse;

    public MouseInputTests() => _mouse = new MouseInput(_events);

    /// <summary>
    /// Only the position and the left button vary; the wheel and the other buttons stay at rest.
    /// </summary>
    private static MouseState Polled(int x, int y, bool down) =>
        new(x, y, 0, down ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);

    private void Frame(MouseState polled, params MouseEvent[] events)
    {
        foreach (MouseEvent e in events)
            _events.Add(e);
        // The events must be queued before Update and the game frame must come after it; otherwise
        // the host would react to the previous pointer state.
        _mouse.Update(polled, _box, S.Host.Engine.Pointer, Width, Height);
        S.Host.Frames(1);
    }

    private (int X, int Y) PixelOf(string path)
    {
        // Goes from the control's centre in game units to window pixels, the unit in which mouse
        // events arrive. The cast drops the fraction, which matters little at the middle of a
        // button.
        Vector2 p = _box.ToPixels(HeadlessHost.Center(S.Host.Find(path)));
        return ((int)p.X, (int)p.Y);
    }

    // Some input paths leave the polled position at the press point while the button is held; the drag then went nowhere.
    [Fact]
    public void Dragging_the_floor_follows_the_motion_events_while_the_polled_position_stands_still()
    {
        Vector2 before = 位置(S.Host.Find(地图));
        // Stays at the press point with the button held for the whole drag, so any movement of the
        // floor has to come from the events.
        MouseState stuck = Polled(400, 450, down: true);

        Frame(stuck, new MouseEvent(MouseEventKind.Move, 400, 450), new MouseEvent(MouseEventKind.Down, 400, 450));
        // Two moves a frame, as a fast mouse sends. The last one, at i = 10, ends at (300, 500),
        // which is where the button is released.
        for (int i = 1; i <= 10; i++)
            Frame(stuck, new MouseEvent(MouseEventKind.Move, 400 - 5 * i, 450 + 2 * i), new MouseEvent(MouseEventKind.Move, 400 - 10 * i, 450 + 5 * i));
        Frame(stuck, new MouseEvent(MouseEventKind.Up, 300, 500));

        // 100 pixels left and 50 down are 240 units left and 120 down, less the few units before the drag began.
        Vector2 moved = 位置(S.Host.Find(地图)) - before;
        // One pixel is 2.4 units here (1080 / 450). The 40 units of slack cover the distance
        // before a press counts as a drag; downward motion is negative in Y.
        Assert.InRange(moved.X, -240f, -240f + 40f);
        Assert.InRange(moved.Y, -120f, -120f + 40f);
        // The figures' container must move exactly with the map, or people would slide across the
        // floor.
        Assert.Equal(位置(S.Host.Find(地图)), 位置(S.Host.Find(角色容器)));
        Assert.False(S.Host.Engine.Pointer.IsPressed);
    }

    [Fact]
    public void A_tap_within_one_frame_clicks_where_the_events_say_not_where_the_mouse_was_polled()
    {
        (int x, int y) = PixelOf(倍速按钮);

        // (10, 10) lies in the left bar, so a click taken from the polled position would miss the
        // button. Press and release arrive in the same update, and neither may be lost.
        Frame(Polled(10, 10, down: false),
            new MouseEvent(MouseEventKind.Move, x, y), new MouseEvent(MouseEventKind.Down, x, y), new MouseEvent(MouseEventKind.Up, x, y));

        Assert.Equal("2倍速", S.Host.Text(倍速文字));
    }

    [Fact]
    public void A_frame_of_motion_events_allocates_nothing_once_the_queue_has_grown()
    {
        MouseState polled = Polled(0, 0, down: false);
        var pointer = S.Host.Engine.Pointer;
        void Burst()
        {
            for (int i = 0; i < 32; i++)
                _events.Add(new MouseEvent(MouseEventKind.Move, 100 + i, 200 + i));
            // Calls Update without a game frame, so the measurement covers the queue and the mouse
            // input but not the engine.
            _mouse.Update(polled, _box, pointer, Width, Height);
        }
        // Lets the queue grow to hold 32 events; the measured burst has the same size and needs no
        // more room.
        Burst();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Burst();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // Motion events stop at the window's edge, so a button the pointer left through stayed lit.
    [Fact]
    public void Leaving_the_window_unlights_the_hovered_button_and_coming_back_lights_it_again()
    {
        (int x, int y) = PixelOf(倍速按钮);
        // Stays on the button even after the pointer has left, so the leave event has to outweigh
        // the polled position.
        MouseState polled = Polled(x, y, down: false);

        Frame(polled, new MouseEvent(MouseEventKind.Move, x, y));
        Assert.True(S.Host.Engine.Pointer.IsOverClickable);

        Frame(polled, new MouseEvent(MouseEventKind.Leave, 0, 0));
        Assert.False(S.Host.Engine.Pointer.IsOverClickable);

        Frame(polled, new MouseEvent(MouseEventKind.Move, x, y));
        Assert.True(S.Host.Engine.Pointer.IsOverClickable);
    }

    [Theory]
    [InlineData(0x400u, 0, "Move")]
    [InlineData(0x401u, 1, "Down")]
    [InlineData(0x402u, 1, "Up")]
    [InlineData(0x401u, 3, null)]
    [InlineData(0x402u, 2, null)]
    [InlineData(0x403u, 0, null)]
    [InlineData(0x300u, 1, null)]
    [InlineData(0x200u, 10, null)]
    public void Sdl_events_read_as_left_button_and_motion_events_with_their_position(uint type, byte button, string? expected)
    {
        // Large enough for any SDL_Event (56 bytes).
        IntPtr raw = Marshal.AllocHGlobal(64);
        try
        {
            // AllocHGlobal does not clear its memory, and leftover bytes could be read as event
            // fields.
            for (int i = 0; i < 64; i += 4)
                Marshal.WriteInt32(raw, i, 0);
            Marshal.WriteInt32(raw, 0, (int)type);
            // Follows SDL's mouse event layout: type at 0, button at 16, x at 20 and y at 24. In
            // the 0x200 row the 10 lands at 16, while the window event code at 12 stays zero, so
            // it does not read as leaving.
            Marshal.WriteByte(raw, 16, button);
            Marshal.WriteInt32(raw, 20, 123);
            // A negative coordinate shows that positions are read as signed numbers.
            Marshal.WriteInt32(raw, 24, -7);

            bool read = SdlMouseWatch.TryRead(raw, out MouseEvent e);

            Assert.Equal(expected is not null, read);
            if (expected is not null)
                Assert.Equal(new MouseEvent(Enum.Parse<MouseEventKind>(expected), 123, -7), e);
        }
        finally
        {
            // The garbage collector does not track this block, so it is freed even when an
            // assertion throws.
            Marshal.FreeHGlobal(raw);
        }
    }

    [Theory]
    [InlineData(11, true)]
    [InlineData(10, false)]
    [InlineData(13, false)]
    public void Only_the_window_leave_event_reads_as_the_pointer_leaving(byte windowEvent, bool leaves)
    {
        IntPtr raw = Marshal.AllocHGlobal(64);
        try
        {
            for (int i = 0; i < 64; i += 4)
                Marshal.WriteInt32(raw, i, 0);
            Marshal.WriteInt32(raw, 0, 0x200);
            // A window event keeps its own code at offset 12. Of the codes tried, 11 is SDL's
            // leave; 10 (enter) and 13 (focus lost) must be ignored.
            Marshal.WriteByte(raw, 12, windowEvent);

            bool read = SdlMouseWatch.TryRead(raw, out MouseEvent e);

            Assert.Equal(leaves, read);
            // Only the kind is compared, since a leave event brings no mouse position of its own.
            if (leaves)
                Assert.Equal(MouseEventKind.Leave, e.Kind);
        }
        finally
        {
            Marshal.FreeHGlobal(raw);
        }
    }
}
