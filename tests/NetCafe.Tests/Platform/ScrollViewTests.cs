using System.Numerics;
using NetCafe.Hosting;

namespace NetCafe.Tests.Platform;

[Collection("Engine")]
public sealed class ScrollViewTests : EngineFixture
{
    // A list without a "Viewport" child clips itself and scrolls its first child; rows with buttons
    // still pass a drag on to the list, and a short press on them is still a click.
    [Fact]
    public void A_list_that_is_its_own_viewport_scrolls_by_wheel_and_by_dragging_a_row()
    {
        SceneObject list = Box("列表", Host.Root, 100, 100, 600, 400);
        var scroll = list.AddComponent<ScrollView>();
        list.AddComponent<RectClip>();
        var content = new SceneObject("行们", list);
        content.Transform.AnchorMin = new Vector2(0, 1);
        content.Transform.AnchorMax = new Vector2(1, 1);
        content.Transform.Pivot = new Vector2(0.5f, 1);
        content.AddComponent<VerticalLayout>();
        int clicks = 0;
        for (int i = 0; i < 5; i++)
        {
            SceneObject row = Box("行" + i, content, 0, 0, 600, 200);
            row.AddComponent<Button>().AddListener(() => clicks++);
        }
        Host.Frames(1);
        Assert.Equal(600f, scroll.MaxOffset);

        Host.Scroll("列表", -1f);
        Assert.Equal(120f, scroll.Offset);
        Host.Drag("列表/行们/行1", HeadlessHost.Center(list) + new Vector2(0, 300));
        // The drag threshold is not scrolled; the rest of the move is.
        Assert.InRange(scroll.Offset, 380f, 420f);
        Host.Drag("列表/行们/行3", HeadlessHost.Center(list) + new Vector2(0, 900));
        Assert.Equal(600f, scroll.Offset);
        Assert.Equal(0, clicks);

        Host.Click("列表/行们/行4");
        Assert.Equal(1, clicks);
    }
}
