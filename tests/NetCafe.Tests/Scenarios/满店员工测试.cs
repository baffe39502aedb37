using NetCafe.Hosting;
using NetCafe.Tests.Support;

namespace NetCafe.Tests.Scenarios;

/// <summary>
/// The full café has every post hired and no applicant left over: the hiring panel shows four dismiss rows
/// and no hire row that would put a second person on a post.
/// </summary>
[Collection("Engine")]
public sealed class 满店员工测试
{
    [Fact]
    public void 每个岗位只有一人且无人应聘()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 1f / 60f });
        满店.布置(host);
        玩家 p = 玩家.单例;

        Assert.Equal([0, 1, 2, 3], p.已招募员工列表.Select(y => y.类型).Order());
        Assert.Empty(p.应聘员工列表);

        host.Click("游戏/场景/底部/招聘");
        List<string> 按钮 = host.Find("游戏/招聘面板/员工面板/员工列表").Children
            .Where(c => !c.DestroyPending)
            .Select(c => 游戏会话.文字(c.Find("员工名称/按钮/Text")!)).ToList();
        Assert.Equal(["解雇", "解雇", "解雇", "解雇"], 按钮);
    }
}
