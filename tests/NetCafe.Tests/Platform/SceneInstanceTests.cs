/*
 * Loads scene files whose Instance elements place templates, and checks both the object tree that
 * results and the errors raised for bad input. The first test reads a fixture scene and inspects
 * the live objects. The two theories write small files, load them through the same host and
 * compare message text. They separate two places for a mistake: inside a template, where the
 * message leads from the scene element down to the faulty one, and on the placing element itself.
 */
using System.Numerics;
using NetCafe.Platform;
using NetCafe.Tests.Fixtures;

namespace NetCafe.Tests.Platform;

/// <summary>Templates placed in a scene file with &lt;Instance&gt;.</summary>
[Collection("Engine")]
public sealed class SceneInstanceTests : EngineFixture
{
    [Fact]
    public void Each_instance_gets_its_own_components_created_in_tree_order_with_its_attributes_on_top()
    {
        // The list is static, so entries left by an earlier load would break the exact comparison
        // below.
        记序组件.创建顺序.Clear();
        SceneObject scene = Host.Engine.LoadScene("场景/实例");

        // A parent comes before its children, and the template's own child 里面 before 加的, which
        // belongs to 丙 alone.
        Assert.Equal(["实例", "实例/甲", "实例/甲/里面", "实例/乙", "实例/丙", "实例/丙/里面", "实例/丙/加的"],
            记序组件.创建顺序.Select(c => c.SceneObject.Path));
        记序组件 甲 = scene.Find("甲")!.GetComponent<记序组件>()!, 丙 = scene.Find("丙")!.GetComponent<记序组件>()!;
        Assert.NotSame(甲, 丙);
        Assert.Equal(("模板", "模板"), (甲.标记, 丙.标记));
        甲.标记 = "改过";
        Assert.Equal("模板", 丙.标记);

        RectTransform a = scene.Find("甲")!.Transform, c = scene.Find("丙")!.Transform;
        Assert.Equal((new Vector2(-200, 0), new Vector2(100, 100)), (a.AnchoredPosition, a.SizeDelta));
        Assert.Equal((new Vector2(200, 0), new Vector2(150, 150)), (c.AnchoredPosition, c.SizeDelta));
        Assert.True(scene.Find("甲")!.ActiveSelf);
        Assert.False(scene.Find("丙")!.ActiveSelf);
        Assert.Equal(["里面", "加的"], scene.Find("丙")!.Children.Select(o => o.Name));
    }

    /// <summary>
    /// In the third case the chain leaves out 预制体/格, because the element 绕回去 is written in 预制体/临时格
    /// and only nested under an instance of the other.
    /// </summary>
    [Theory]
    [InlineData("<Object name=\"格\"><Image sprite=\"素材/没有\" /></Object>",
        "Scene file '场景/临时' element '临时/甲': template '预制体/临时格' element '格/<Image>': sprite '素材/没有' not found")]
    [InlineData("<Object name=\"格\"><Instance template=\"预制体/临时格\" name=\"又是我\" /></Object>",
        "Scene file '场景/临时' element '临时/甲': template '预制体/临时格' element '格/又是我': template '预制体/临时格' places itself: 预制体/临时格 > 预制体/临时格")]
    [InlineData("<Object name=\"格\"><Instance template=\"预制体/格\" name=\"里面\"><Instance template=\"场景/临时\" name=\"绕回去\" /></Instance></Object>",
        "element '格/里面/绕回去': template '场景/临时' places itself: 场景/临时 > 预制体/临时格 > 场景/临时")]
    [InlineData("<Object name=\"格\"><Instance template=\"预制体/没有\" name=\"里面\" /></Object>",
        "Scene file '场景/临时' element '临时/甲': template '预制体/临时格' element '格/里面': template '预制体/没有': file not found")]
    [InlineData("<Object name=\"格\"><Instance name=\"里面\" /></Object>",
        "template '预制体/临时格' element '格/里面': an <Instance> needs a template")]
    public void A_mistake_inside_a_template_names_the_scene_element_that_places_it_and_the_template(string template, string expected)
    {
        // The scene stays the same in each case and only the template's text changes, so the
        // placing element is 临时/甲 throughout.
        using var files = new FixtureFiles()
            .Write("场景/临时", "<Object name=\"临时\"><Instance template=\"预制体/临时格\" name=\"甲\" pos=\"1,2\" /></Object>")
            .Write("预制体/临时格", template);
        var e = Assert.Throws<SceneFileException>(() => Host.Engine.LoadScene("场景/临时"));
        Assert.Contains(expected, e.Message);
    }

    [Theory]
    [InlineData("<Instance template=\"预制体/格\" name=\"甲\" colour=\"#fff\" />", "element '临时/甲': unknown attribute 'colour' on <Instance>")]
    [InlineData("<Instance template=\"预制体/格\" name=\"\" />", "element '临时/<Instance>': an <Instance>'s name, when given, can't be empty")]
    public void Mistakes_on_the_instance_itself_are_the_scene_files(string instance, string expected)
    {
        using var files = new FixtureFiles().Write("场景/临时", $"<Object name=\"临时\">{instance}</Object>");
        var e = Assert.Throws<SceneFileException>(() => Host.Engine.LoadScene("场景/临时"));
        // The element must follow the scene's name directly; a message naming a template in
        // between would fail.
        Assert.Contains("Scene file '场景/临时' " + expected, e.Message);
    }
}
