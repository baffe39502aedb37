/*
 * Checks which object a screen point hits and what presses, moves, releases and wheel turns then
 * set off. Each test builds a small scene with Box, giving position and size relative to the
 * parent, then sends input through Host or directly through Host.Engine.Pointer. Objects made
 * later lie in front of earlier siblings, and children in front of their parent, so creation order
 * decides the expected hits. Probe components count the callbacks they receive. The screen is 1080
 * by 2160, with y growing upwards.
 */
using System.Numerics;

namespace NetCafe.Tests.Platform;

[Collection("Engine")]
public sealed class PointerTests : EngineFixture
{
    /// <summary>
    /// Behaves like a draggable figure: it leaves hit testing when the drag begins and returns when
    /// it ends, and keeps counts the tests read afterwards.
    /// </summary>
    private sealed class DragProbe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public int Begins, Moves;
        public SceneObject? DroppedOn;
        public bool Ended;

        public void OnBeginDrag(PointerEventData e)
        {
            Begins++;
            // As a dragged figure does: stop blocking so the pointer sees what lies beneath it.
            if (GetComponent<FadeGroup>() is { } fade)
                fade.BlocksInput = false;
        }

        public void OnDrag(PointerEventData e) => Moves++;

        public void OnEndDrag(PointerEventData e)
        {
            Ended = true;
            // Taken from the event, which names the object beneath the pointer at release and not
            // the one being dragged.
            DroppedOn = e.ObjectUnderPointer;
            // Blocks again, so a following press can find the figure; otherwise it would fall
            // through to whatever lies behind.
            if (GetComponent<FadeGroup>() is { } fade)
                fade.BlocksInput = true;
        }
    }

    private sealed class ScrollProbe : Component, IScrollHandler
    {
        public int Scrolls;

        public void OnScroll(PointerEventData e) => Scrolls++;
    }

    [Fact]
    public void A_fade_group_that_does_not_block_input_lets_the_pointer_through_even_when_opaque()
    {
        SceneObject floor = Box("地板", null, 0, 0, 1080, 2160);
        SceneObject figure = Box("角色", null, 100, 100, 50, 50);
        FadeGroup fade = figure.AddComponent<FadeGroup>();

        Assert.Same(figure, Host.Engine.HitTest(new Vector2(120, 120)));

        fade.BlocksInput = false;
        Assert.Same(floor, Host.Engine.HitTest(new Vector2(120, 120)));

        fade.BlocksInput = true;
        // Transparency plays no part in hit testing: at alpha 0 the group still catches the
        // pointer, since BlocksInput alone decides.
        fade.Alpha = 0f;
        Assert.Same(figure, Host.Engine.HitTest(new Vector2(120, 120)));
    }

    // A card that is its own viewport, its rows one child down: the scroll limit is the rows' height beyond the card's.
    [Fact]
    public void A_scroll_view_naming_its_content_scrolls_it_inside_its_own_rectangle_by_wheel_and_drag()
    {
        SceneObject card = Box("卡片", null, 100, 100, 800, 600);
        card.AddComponent<RectClip>();
        var scroll = card.AddComponent<ScrollView>();
        scroll.ContentPath = "行们";
        var rows = new SceneObject("行们", card);
        // Anchored and pivoted at the top edge and stretched across the width, so the content
        // starts at the card's top and extends downwards.
        rows.Transform.AnchorMin = new Vector2(0, 1);
        rows.Transform.AnchorMax = Vector2.One;
        rows.Transform.Pivot = new Vector2(0.5f, 1);
        rows.AddComponent<VerticalLayout>();
        for (int i = 0; i < 5; i++)
            Box("行", rows, 0, 0, 800, 200);
        // The rows are stacked before the limit is read: 5 × 200 gives a content height of 1000,
        // of which the card shows 600.
        Host.Engine.UpdateLayout();

        Assert.Same(card, scroll.Viewport);
        Assert.Equal(1000f - 600f, scroll.MaxOffset);
        // Ten notches ask for more than there is to scroll, so the offset stops at the limit of
        // 400.
        Host.Engine.Pointer.Scroll(new Vector2(500, 400), -10f);
        Assert.Equal(400f, scroll.Offset);

        // Pulling the content down by 150 goes back towards the top: 400 - 150 = 250.
        Host.DragFrom(new Vector2(500, 600), new Vector2(500, 450));
        Assert.Equal(250f, scroll.Offset, 0.01f);
    }

    [Fact]
    public void A_hidden_or_clipped_object_is_not_hit()
    {
        SceneObject floor = Box("地板", null, 0, 0, 1080, 2160);
        SceneObject viewport = Box("视口", null, 0, 0, 200, 200);
        viewport.AddComponent<RectClip>();
        // The row spans y 150 to 350 but its viewport ends at 200. A point at 180 is inside both,
        // while one at 300 is in the clipped part and falls to the floor.
        SceneObject row = Box("行", viewport, 0, 150, 200, 200);

        Assert.Same(row, Host.Engine.HitTest(new Vector2(50, 180)));
        Assert.Same(floor, Host.Engine.HitTest(new Vector2(50, 300)));

        row.SetActive(false);
        Assert.Same(viewport, Host.Engine.HitTest(new Vector2(50, 180)));
    }

    [Fact]
    public void A_drag_suppresses_the_click_and_a_still_press_clicks()
    {
        SceneObject map = Box("地图", null, 0, 0, 1080, 2160);
        DragProbe drag = map.AddComponent<DragProbe>();
        // The slot has the button and its parent the drag handler, so one press on the slot may
        // become either a click here or a drag of the map.
        SceneObject slot = Box("设备", map, 400, 400, 140, 140);
        int clicks = 0;
        slot.AddComponent<Button>().AddListener(() => clicks++);

        Host.ClickAt(new Vector2(470, 470));
        Assert.Equal(1, clicks);
        Assert.Equal(0, drag.Begins);

        // A wobble below the threshold is still a click.
        Host.Engine.Pointer.Press(new Vector2(470, 470));
        // A move of (5, 2) is about 5.4 units long, short enough not to begin a drag.
        Host.Engine.Pointer.Move(new Vector2(475, 472));
        Host.Engine.Pointer.Release(new Vector2(475, 472));
        Assert.Equal(2, clicks);

        // Comes back to the button before letting go, so the missing click is due to the drag and
        // not to where the release happened.
        Host.DragFrom(new Vector2(470, 470), new Vector2(700, 470), new Vector2(470, 470));
        Assert.Equal(2, clicks);
        Assert.Equal(1, drag.Begins);
        Assert.True(drag.Moves > 1);
        Assert.True(drag.Ended);
    }

    [Fact]
    public void Release_off_the_pressed_button_does_not_click()
    {
        Box("背景", null, 0, 0, 1080, 2160);
        SceneObject button = Box("按钮", null, 100, 100, 200, 100);
        int clicks = 0;
        button.AddComponent<Button>().AddListener(() => clicks++);

        Host.Engine.Pointer.Press(new Vector2(150, 150));
        // The release lands on the background, which has no button; press and release must meet on
        // the same button to click.
        Host.Engine.Pointer.Release(new Vector2(900, 900));

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Drag_end_reports_the_front_most_object_under_the_pointer_not_its_handler()
    {
        SceneObject background = Box("背景", null, 0, 0, 1080, 2160);
        SceneObject block = Box("区域", null, 0, 0, 600, 600);
        SceneObject machine = Box("设备1", block, 100, 100, 140, 140);
        // The seat covers 100 to 140 on both axes, the machine 100 to 240 and the block 0 to 600.
        // The point (110, 110) lies in all three, and the innermost, the seat, is expected.
        SceneObject seat = Box("座位", machine, 0, 0, 40, 40);
        SceneObject customer = Box("顾客", null, 800, 800, 47, 47);
        DragProbe probe = customer.AddComponent<DragProbe>();
        customer.AddComponent<FadeGroup>();

        (Vector2 to, SceneObject expected)[] drops =
        [
            (new Vector2(200, 200), machine),
            (new Vector2(110, 110), seat),
            (new Vector2(50, 500), block),
            (new Vector2(1000, 100), background),
        ];
        foreach ((Vector2 to, SceneObject expected) in drops)
        {
            // The figure stays where it is, so the press always finds it again.
            Host.DragFrom(new Vector2(820, 820), to);
            Assert.Same(expected, probe.DroppedOn);
        }
    }

    // Content drawn past the screen's edge is hidden by the window's bars, yet a click in a bar once reached it.
    [Theory]
    [InlineData(-55f, 1050f)]
    [InlineData(-0.5f, 1050f)]
    [InlineData(1080.5f, 1050f)]
    [InlineData(1400f, 1050f)]
    [InlineData(500f, -1f)]
    [InlineData(500f, 2161f)]
    [InlineData(float.NaN, 1050f)]
    public void Presses_drags_and_wheel_turns_off_the_screen_reach_nothing(float x, float y)
    {
        // A zoomed-in floor reaches far past every edge of the screen.
        SceneObject floor = Box("地图", null, -500, -500, 2080, 3160);
        DragProbe drag = floor.AddComponent<DragProbe>();
        ScrollProbe scroll = floor.AddComponent<ScrollProbe>();
        // With the floor starting at -500 this strip covers y 1000 to 1100 and x -500 to 1580, so
        // (-55, 1050) is on the button yet off the screen.
        SceneObject button = Box("解锁按钮", floor, 0, 1500, 2080, 100);
        int clicks = 0;
        button.AddComponent<Button>().AddListener(() => clicks++);
        // NaN compares false with every number, so a test such as x < 0 || x > 1080 would let it
        // pass; its case guards against that.
        var off = new Vector2(x, y);

        Assert.Null(Host.ClickAt(off));
        // Ends on the screen but starts off it: a press that reached nothing must not turn into a
        // drag later.
        Host.DragFrom(off, new Vector2(540, 1080));
        Host.Engine.Pointer.Scroll(off, 1f);

        Assert.Equal((0, 0, 0), (clicks, drag.Begins, scroll.Scrolls));
        // The same button answers at a visible point, which shows that the zeros above don't come
        // from a dead scene.
        Assert.Same(button, Host.ClickAt(new Vector2(540, 1050)));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_clip_inside_a_clip_hits_only_where_both_let_the_point_through()
    {
        SceneObject floor = Box("地板", null, 0, 0, 1080, 2160);
        SceneObject outer = Box("外", null, 100, 100, 300, 300);
        outer.AddComponent<RectClip>();
        // Inner covers x 300 to 600 and outer 100 to 400, so the row can be hit only from 300 to
        // 400. At 450 outer cuts it off, and at 250 inner doesn't reach.
        SceneObject inner = Box("内", outer, 200, 0, 300, 300);
        inner.AddComponent<RectClip>();
        SceneObject row = Box("行", inner, 0, 0, 300, 300);

        Assert.Same(row, Host.Engine.HitTest(new Vector2(350, 200)));
        Assert.Same(floor, Host.Engine.HitTest(new Vector2(450, 200)));
        Assert.Same(outer, Host.Engine.HitTest(new Vector2(250, 200)));
    }

    // Pressed on a figure that is taken off the screen while the button is held, in that frame or an earlier one.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_on_an_object_that_goes_while_held_starts_no_drag_and_makes_no_click(bool frameEndsFirst)
    {
        Box("地板", null, 0, 0, 1080, 2160);
        SceneObject figure = Box("角色", null, 100, 100, 50, 50);
        DragProbe drag = figure.AddComponent<DragProbe>();
        int clicks = 0;
        figure.AddComponent<Button>().AddListener(() => clicks++);

        Host.Engine.Pointer.Press(new Vector2(120, 120));
        // Without the extra frame, the moves below arrive in the same frame as the destruction;
        // with it, that frame has already ended.
        SceneObject.Destroy(figure);
        if (frameEndsFirst)
            Host.Frames(1);
        Host.Engine.Pointer.Move(new Vector2(300, 300));
        // Two long moves, so a drag wrongly begun by the first would also show up as a further
        // move.
        Host.Engine.Pointer.Move(new Vector2(320, 300));
        Host.Engine.Pointer.Release(new Vector2(320, 300));

        Assert.Equal((0, 0, false), (drag.Begins, drag.Moves, drag.Ended));
        // Presses where the figure stood, to catch a button that still answers after its object
        // has gone.
        Host.Engine.Pointer.Press(new Vector2(120, 120));
        Host.Engine.Pointer.Release(new Vector2(120, 120));
        Assert.Equal(0, clicks);
        Assert.Empty(Host.Engine.Errors);
    }

    [Fact]
    public void A_drag_whose_object_goes_midway_hears_nothing_more()
    {
        Box("地板", null, 0, 0, 1080, 2160);
        SceneObject figure = Box("角色", null, 100, 100, 50, 50);
        DragProbe drag = figure.AddComponent<DragProbe>();

        Host.Engine.Pointer.Press(new Vector2(120, 120));
        // This one move passes the threshold, so it both begins the drag and delivers the first
        // OnDrag, giving (1, 1).
        Host.Engine.Pointer.Move(new Vector2(200, 200));
        Assert.Equal((1, 1), (drag.Begins, drag.Moves));
        SceneObject.Destroy(figure);
        Host.Engine.Pointer.Move(new Vector2(220, 200));
        Host.Engine.Pointer.Release(new Vector2(220, 200));

        // Ended stays false: a destroyed object isn't told that its drag is over, so cleanup can't
        // rely on OnEndDrag.
        Assert.Equal((1, 1, false), (drag.Begins, drag.Moves, drag.Ended));
    }
}
