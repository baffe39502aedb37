namespace NetCafe.Tests.Panels;

/// <summary>What every management panel's frame does, whichever control of the bottom bar opened it.</summary>
[Collection("Engine")]
public sealed class 面板框测试 : 开店测试
{
    [Theory]
    [InlineData("招聘", "游戏/招聘面板")]
    [InlineData("活动", "游戏/活动面板")]
    [InlineData("周刊", "游戏/周刊面板")]
    public void 底栏打开面板_挡住地面_关闭按钮收起_再开还在(string 按钮, string 面板)
    {
        S.Host.Click("游戏/场景/底部/" + 按钮);
        Assert.True(S.Host.IsShown(面板));

        // Neither the floor nor the bottom bar under the backdrop takes the click.
        Assert.StartsWith(面板, S.点(S.槽位(6, 3))!.Path);
        Assert.StartsWith(面板, S.Host.Click("游戏/场景/底部/离开")!.Path);
        Assert.True(资源.单例.游戏运行状态);

        S.Host.Click(面板 + "/关闭");
        Assert.False(S.Host.IsShown(面板));
        S.Host.Click("游戏/场景/底部/" + 按钮);
        Assert.True(S.Host.IsShown(面板));
    }
}
