/*
 * Drives a single button with simulated pointer moves, presses and releases, then reads back its
 * look, colour, scale, veil, clicks and sounds. The constructor builds a new scene for each test:
 * a large box with the button on top, given a tint and a scale of 2 so that falling back to
 * default values can't pass for a restored look. AssertAtRest compares against those same values,
 * and holds only once the pointer is off the button or something covers it.
 */
using System.Numerics;

namespace NetCafe.Tests.Platform;

/// <summary>How every button answers the pointer, and that its resting look always comes back exactly.</summary>
[Collection("Engine")]
public sealed class ButtonLookTests : EngineFixture
{
    private static readonly Color Tint = new(0.9f, 0.7f, 0.3f);
    private readonly SceneObject _button;
    private readonly Button _b;
    private readonly Vector2 _on = new(150, 150);
    private readonly Vector2 _off = new(900, 900);
    private int _clicks;

    public ButtonLookTests()
    {
        Box("底", null, 0, 0, 1080, 2160);
        _button = Box("按钮", null, 100, 100, 100, 100);
        _button.GetComponent<Image>()!.Color = Tint;
        // The sprite matters: without one the button counts as a plain backdrop, which neither
        // veils nor shrinks.
        _button.GetComponent<Image>()!.Sprite = new Sprite("素材/按钮", 100, 100);
        _button.Transform.LocalScale = new Vector2(2f, 2f);
        _b = _button.AddComponent<Button>();
        _b.AddListener(() => _clicks++);
        Host.Engine.Audio.ClickSound = "点击";
        Host.Engine.Audio.RefusedSound = "拒绝";
    }

    private Color ImageColor => _button.GetComponent<Image>()!.Color;

    /// <summary>
    /// Looked up on each use, because the veil doesn't exist until the button first needs it.
    /// </summary>
    private SceneObject? Veil => _button.Find("Highlight");

    private void AssertAtRest()
    {
        Assert.Equal(ButtonLook.Normal, _b.Look);
        Assert.Equal(Tint, ImageColor);
        Assert.Equal(new Vector2(2f, 2f), _button.Transform.LocalScale);
        // A veil that was never created counts as hidden.
        Assert.False(Veil?.ActiveSelf ?? false);
    }

    [Fact]
    public void Hover_veils_the_button_and_leaving_it_restores_the_rest_look()
    {
        Host.Engine.Pointer.Move(_on);
        Assert.Equal(ButtonLook.Hovered, _b.Look);
        Assert.True(Veil!.ActiveSelf);
        Assert.Equal(Tint, ImageColor);
        Assert.True(Host.Engine.Pointer.IsOverClickable);

        Host.Engine.Pointer.Move(_off);
        AssertAtRest();
        Assert.False(Host.Engine.Pointer.IsOverClickable);
    }

    [Fact]
    public void A_held_button_shrinks_until_release_and_a_drag_away_also_lets_it_go()
    {
        Host.Engine.Pointer.Press(_on);
        Assert.Equal(ButtonLook.Pressed, _b.Look);
        // The pressed scale multiplies the resting scale of 2 rather than replacing it.
        Assert.Equal(new Vector2(2f, 2f) * Button.PressedScale, _button.Transform.LocalScale);
        Host.Engine.Pointer.Release(_on);
        Assert.Equal(1, _clicks);
        // The pointer is still over the button after the release, so it goes back to Hovered and
        // not to Normal.
        Assert.Equal(ButtonLook.Hovered, _b.Look);
        Assert.Equal(new Vector2(2f, 2f), _button.Transform.LocalScale);

        // Released elsewhere: no click, and no shrunken button left behind.
        Host.Engine.Pointer.Press(_on);
        Host.Engine.Pointer.Release(_off);
        Assert.Equal(1, _clicks);
        AssertAtRest();
    }

    [Theory]
    [InlineData(false, true, 1, "拒绝")] // shown unavailable: the game still hears the click and decides
    [InlineData(true, false, 0, "拒绝")] // switched off: nothing happens but the refusal
    [InlineData(false, false, 1, "点击")]
    public void An_unavailable_button_is_dimmed_and_refuses_with_a_sound(bool off, bool looksDisabled, int clicks, string sound)
    {
        _b.Interactable = !off;
        _b.LooksDisabled = looksDisabled;
        bool unavailable = off || looksDisabled;
        Assert.Equal(unavailable ? ButtonLook.Disabled : ButtonLook.Normal, _b.Look);
        // Only asks for a darker colour, so the exact amount of dimming can change without
        // breaking this.
        if (unavailable)
            Assert.True(ImageColor.R < Tint.R && ImageColor.G < Tint.G);

        Host.ClickAt(_on);
        Assert.Equal(clicks, _clicks);
        Assert.Equal([sound], Host.Sounds.Played.Select(p => p.Path));
        Assert.Equal(!unavailable, Host.Engine.Pointer.IsOverClickable);

        _b.Interactable = true;
        _b.LooksDisabled = false;
        // The click left the pointer on the button, which would now show as Hovered instead of at
        // rest.
        Host.Engine.Pointer.Move(_off);
        AssertAtRest();
    }

    [Fact]
    public void A_plain_colour_backdrop_neither_veils_nor_shrinks_and_a_press_at_its_very_edge_still_clicks()
    {
        _button.GetComponent<Image>()!.Sprite = null;
        Vector2 edge = new(100.5f, 150);
        Host.Engine.Pointer.Press(edge);
        Assert.Equal(ButtonLook.Normal, _b.Look);
        Assert.False(Host.Engine.Pointer.IsOverClickable);
        Host.Engine.Pointer.Release(edge);
        Assert.Equal(1, _clicks);
        Assert.Null(Veil);
    }

    [Fact]
    public void A_held_control_is_judged_by_its_full_size_on_release()
    {
        Vector2 edge = new(100.5f, 150);
        Host.Engine.Pointer.Press(edge);
        // The button is now drawn smaller, so a point this near the edge may lie outside it; the
        // release must go by the unpressed size for the click to count.
        Assert.Equal(ButtonLook.Pressed, _b.Look);
        Host.Engine.Pointer.Release(edge);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_copy_of_a_switched_off_button_is_dimmed_once_not_twice()
    {
        _b.Interactable = false;
        // The copy starts with an image that is already dimmed. Taking that colour for its resting
        // one would dim it a second time, and switching it on would not bring Tint back.
        SceneObject copy = SceneObject.Instantiate(_button, Host.Root);
        Assert.Equal(ButtonLook.Disabled, copy.GetComponent<Button>()!.Look);
        Assert.Equal(ImageColor, copy.GetComponent<Image>()!.Color);
        copy.GetComponent<Button>()!.Interactable = true;
        Assert.Equal(Tint, copy.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_scene_change_under_a_still_pointer_is_seen_on_refresh()
    {
        Host.Engine.Pointer.Move(_on);
        var cover = Box("盖", null, 0, 0, 1080, 2160);
        // The pointer hasn't moved, so only a new hit test can find that the cover now lies over
        // the button.
        Host.Engine.Pointer.Refresh();
        AssertAtRest();
        SceneObject.Destroy(cover);
        // Destruction needs a frame to take effect; until then the cover could still be hit.
        Host.Frames(1);
        Host.Engine.Pointer.Refresh();
        Assert.Equal(ButtonLook.Hovered, _b.Look);
    }

    [Fact]
    public void Hovering_allocates_nothing_once_the_veil_exists()
    {
        // This first pass creates the veil before counting starts, so its one-time cost stays out
        // of the measurement.
        Host.Engine.Pointer.Move(_on);
        Host.Engine.Pointer.Move(_off);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            Host.Engine.Pointer.Refresh();
        }
        // The counter covers this thread only, so work on other threads can't upset the exact
        // comparison.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
