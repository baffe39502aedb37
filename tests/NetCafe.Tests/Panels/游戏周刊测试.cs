/*
 * Compares the rows of the weekly chart with 本周上榜游戏 and checks how the list scrolls. Each test
 * puts its own list into the player's data before it opens the panel, and row i is then expected
 * to show entry i.
 */
using System.Numerics;
using NetCafe.Hosting;

namespace NetCafe.Tests.Panels;

/// <summary>The weekly chart as the player opens, scrolls, closes and reopens it from the bottom bar.</summary>
[Collection("Engine")]
public sealed class 游戏周刊测试 : 开店测试
{
    private const string 周刊 = "游戏/场景/底部/周刊";
    private const string 面板 = "游戏/周刊面板";
    private const string 列表 = 面板 + "/游戏周刊";
    private const string 关闭 = 面板 + "/关闭";

    private List<SceneObject> 行们() => S.行们(列表 + "/排行榜");

    private static string 行文字(SceneObject 行, string 元素) => 游戏会话.文字(行.Find(元素)!);

    [Fact]
    public void 十款游戏排第1到第10_名称类型和配置要求照榜单_重开不重复()
    {
        游戏会话.P.本周上榜游戏 = 资源.单例.游戏列表.Take(10).ToList();
        S.Host.Click(周刊);
        Assert.True(S.Host.IsShown(列表));
        // The first round checks the first opening and the second a reopened panel, as each round
        // ends by closing and opening again.
        for (int 次 = 0; 次 < 2; 次++)
        {
            List<SceneObject> 行 = 行们();
            Assert.Equal(Enumerable.Range(1, 10).Select(i => $"第{i}"), 行.Select(r => 行文字(r, "游戏排名")));
            for (int i = 0; i < 10; i++)
            {
                游戏 yx = 游戏会话.P.本周上榜游戏[i];
                Assert.Equal($"《{yx.游戏名称}》 {yx.游戏类型名称}", 行文字(行[i], "游戏名称和类型"));
                Assert.Equal($"配置要求 {yx.配置要求}", 行文字(行[i], "配置要求"));
            }
            S.Host.Click(关闭);
            Assert.False(S.Host.IsShown(面板));
            S.Host.Click(周刊);
            // Rows dropped on reopening get a frame to go, so a count of 10 shows that none were
            // left behind.
            S.Host.Frames(1);
            Assert.Equal(10, S.Host.Find(列表 + "/排行榜").ChildCount);
        }
    }

    [Fact]
    public void 空榜单打开也没有行()
    {
        游戏会话.P.本周上榜游戏 = new List<游戏>();
        S.Host.Click(周刊);
        S.Host.Frames(1);
        Assert.True(S.Host.IsShown(列表));
        Assert.Empty(行们());
    }

    [Fact]
    public void 榜单长了可以滚轮和拖动_重开回到顶上()
    {
        游戏会话.P.本周上榜游戏 = 资源.单例.游戏列表.Take(10).ToList();
        S.Host.Click(周刊);
        S.Host.Frames(1);
        ScrollView 滚动 = S.Host.Find(列表).GetComponent<ScrollView>()!;
        // With nothing to scroll, the checks against MaxOffset below would hold without any
        // movement.
        Assert.True(滚动.MaxOffset > 0);
        // Pressed between two rows, the drag still takes the list.
        S.Host.Scroll(列表, -1f);
        Assert.Equal(滚动.MaxOffset, 滚动.Offset);
        // Y grows upwards, so -400 pulls the list down, back to its top.
        S.Host.Drag(列表 + "/排行榜", HeadlessHost.Center(S.Host.Find(列表)) + new Vector2(0, -400));
        Assert.Equal(0f, 滚动.Offset);
        S.Host.Drag(列表 + "/排行榜", HeadlessHost.Center(S.Host.Find(列表)) + new Vector2(0, 400));
        Assert.Equal(滚动.MaxOffset, 滚动.Offset);

        Assert.Equal(关闭, S.Host.Click(关闭)?.Path);
        Assert.False(S.Host.IsShown(面板));
        Assert.Equal(周刊, S.Host.Click(周刊)?.Path);
        // The list was at its far end when the panel closed, so 0 can only come from reopening.
        Assert.Equal(0f, 滚动.Offset);
    }
}
