/*
 * Checks the errors raised when a component looks up an element that its scene lacks. The first
 * test writes a broken scene file, loads it and runs a frame, where the failed creation step
 * surfaces. The second calls Require directly on a component of a ready-made scene and reads the
 * exception itself.
 */
using NetCafe.Platform;
using NetCafe.Tests.Fixtures;

namespace NetCafe.Tests.Platform;

/// <summary>A scene set-up that lacks what a component needs fails the step that looked, naming the component, its object and the path.</summary>
[Collection("Engine")]
public sealed class ElementLookupTests : EngineFixture
{
    /// <summary>
    /// Each row gets one step further: no child, a child without a Text, then a good child but no
    /// Button on the object itself.
    /// </summary>
    [Theory]
    [InlineData("<Object name=\"速度\"><倍速 /></Object>",
        "倍速 on '临时/速度' needs element 'Text' with a Text: there is no element at that path")]
    [InlineData("<Object name=\"速度\"><倍速 /><Object name=\"Text\" /></Object>",
        "倍速 on '临时/速度' needs element 'Text' with a Text: the element has no Text")]
    [InlineData("<Object name=\"速度\"><倍速 /><Object name=\"Text\"><Text /></Object></Object>",
        "倍速 on '临时/速度' needs its object with a Button: the element has no Button")]
    public void A_game_component_missing_an_element_fails_the_host_with_component_object_and_path(string body, string expected)
    {
        using var files = new FixtureFiles().Write("场景/临时", $"<Object name=\"临时\">{body}</Object>");
        Host.Engine.LoadScene("场景/临时");
        // Assert.Throws accepts only this exact type, so the host must wrap the lookup error and
        // carry its text along.
        var e = Assert.Throws<InvalidOperationException>(() => Host.Frames(1));
        Assert.Contains("creation step of 倍速 on '临时/速度' failed", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void A_lookup_under_another_object_names_that_object_too()
    {
        SceneObject scene = Host.Engine.LoadScene("场景/测试");
        计数组件 counter = scene.GetComponent<计数组件>()!;
        SceneObject list = counter.Require("列表");

        var e = Assert.Throws<MissingElementException>(() => counter.Require<Button>(list, "Viewport/内容"));
        Assert.Equal("计数组件 on '测试' needs element 'Viewport/内容' under '测试/列表' with a Button: the element has no Button", e.Message);
        // Without a type argument, Require returns the scene object itself, the same one Find
        // gives.
        Assert.Same(list.Find("Viewport")!, counter.Require(list, "Viewport"));
    }
}
