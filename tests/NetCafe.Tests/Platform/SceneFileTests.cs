/*
 * Loads scenes and templates from files and checks that they come up working: buttons call their
 * handlers, lists lay out and scroll, and mistakes are reported with the place they were made.
 * Input goes through the host by object path, such as a scene name followed by a button name. The
 * expected numbers depend on the contents of the fixture scenes, so changing a fixture means
 * changing the sums here.
 */
using System.Numerics;
using NetCafe.Tests.Fixtures;

namespace NetCafe.Tests.Platform;

[Collection("Engine")]
public sealed class SceneFileTests : EngineFixture
{
    [Fact]
    public void Run_time_handlers_are_removed_and_scene_bound_ones_survive()
    {
        SceneObject scene = Host.Engine.LoadScene("场景/测试");
        计数组件 counter = scene.GetComponent<计数组件>()!;
        Button button = scene.Find("按钮")!.GetComponent<Button>()!;
        int runtime = 0;
        button.AddListener(() => runtime++);

        Host.Click("测试/按钮");
        // One click adds 11 through the handlers the scene file binds. After the removal a second
        // click adds another 11, while the run-time count stays at 1.
        Assert.Equal((11, 1), (counter.次数, runtime));

        button.RemoveRuntimeListeners();
        Host.Click("测试/按钮");
        Assert.Equal((22, 1), (counter.次数, runtime));

        button.Interactable = false;
        Host.Click("测试/按钮");
        Assert.Equal(22, counter.次数);
    }

    [Fact]
    public void The_vertical_layout_stacks_shown_rows_top_to_bottom_and_the_list_scrolls_within_bounds()
    {
        SceneObject scene = Host.Engine.LoadScene("场景/测试");
        SceneObject content = scene.Find("列表/Viewport/内容")!;
        SceneObject template = Assets.LoadTemplate("预制体/行");
        var rows = new List<SceneObject>();
        for (int i = 0; i < 6; i++)
            rows.Add(SceneObject.Instantiate(template, content));
        // Hiding one row and moving the last to the front leaves the shown order 5, 0, 2, 3, 4.
        rows[1].SetActive(false);
        rows[5].SetAsFirstSibling();
        // Positions and sizes are up to date only after a frame has run the layout.
        Host.Frames(1);

        float[] tops = [.. content.Children.Where(c => c.ActiveSelf).Select(c => c.Transform.AnchoredPosition.Y)];
        // The first row starts below the padding of 20, and each next one is a height of 120 and a
        // gap of 10 further down.
        Assert.Equal([-20f, -150f, -280f, -410f, -540f], tops);
        Assert.Same(rows[5], content.GetChild(0));
        // Five rows and four gaps between two paddings make 680; the hidden row adds neither
        // height nor gap.
        Assert.Equal(20 + 5 * 120 + 4 * 10 + 20, content.Transform.Size.Y);
        Assert.Equal(800f, rows[0].Transform.Size.X);

        ScrollView list = scene.Find("列表")!.GetComponent<ScrollView>()!;
        Host.Scroll("测试/列表", -10f);
        // The list shows 600 of the 680, so a long wheel turn stops at 80.
        Assert.Equal(680f - 600f, list.Offset);
        Host.Scroll("测试/列表", 10f);
        Assert.Equal(0f, list.Offset);

        // A row scrolled out of the viewport cannot be clicked through the clip.
        Vector2 below = HeadlessHostCenterBelow(scene.Find("列表")!);
        // With the offset back at 0, this last row reaches from 540 to 660 below the content's
        // top, so the point 30 below the list's edge would hit it without the clip.
        Assert.NotSame(rows[4], Host.Engine.HitTest(below));
    }

    private static Vector2 HeadlessHostCenterBelow(SceneObject list)
    {
        (Vector2 min, _) = list.Transform.LocalRect;
        // The point is 400 right of the list's lower left corner and 30 below it, turned into
        // world space.
        return Vector2.Transform(min + new Vector2(400, -30), list.Transform.LocalToWorld);
    }

    [Fact]
    public void A_missing_component_fails_with_the_file_and_element_in_the_message()
    {
        var e = Assert.Throws<SceneFileException>(() => Host.Engine.LoadScene("场景/缺组件"));
        Assert.Equal("Scene file '场景/缺组件' element '缺组件/面板/按钮': component '不存在的组件' not found", e.Message);
    }

    [Fact]
    public void A_scene_bound_handler_with_nothing_to_call_fails_the_click()
    {
        // Loading succeeds although nothing can take the call; the target is looked for when the
        // button is clicked.
        Host.Engine.LoadScene("场景/无人接");

        var e = Assert.Throws<InvalidOperationException>(() => Host.Click("无人接/按钮"));

        Assert.Contains("button '无人接/按钮': no 计数组件 on the screen for 加一", e.Message);
        // Outside a test the game keeps running and the log says what happened.
        Assert.Contains(Host.LogLines, l => l.Contains("no 计数组件 on the screen"));
    }

    [Theory]
    [InlineData("<Object name=\"a\"><Image sprite=\"素材/没有\" /></Object>", "element 'a/<Image>': sprite '素材/没有' not found")]
    [InlineData("<Object name=\"a\" pos=\"1\" />", "element 'a': 'pos' must be two numbers")]
    [InlineData("<Object name=\"a\"><Button click=\"计数组件.没有\" /></Object>", "has no public operation '没有'")]
    [InlineData("<Object name=\"a\"><Text colour=\"#fff\" /></Object>", "unknown attribute 'colour'")]
    [InlineData("<Object name=\"a\"><Object /></Object>", "element 'a/<Object>': an <Object> needs a name")]
    [InlineData("<Object name=\"a\">", "not well-formed XML")]
    public void Scene_file_mistakes_are_reported_where_they_are(string xml, string expected)
    {
        // The rows reuse one scene name, so each load must read the file written here and not a
        // scene kept from an earlier row.
        using var files = new FixtureFiles().Write("场景/临时", xml);
        var e = Assert.Throws<SceneFileException>(() => Host.Engine.LoadScene("场景/临时"));
        // Compares only part of the message; an element without a name appears in the path as its
        // tag, as in 'a/<Image>'.
        Assert.Contains(expected, e.Message);
    }
}
