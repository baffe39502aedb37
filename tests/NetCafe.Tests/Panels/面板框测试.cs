namespace NetCafe.Tests.Panels;

/// <summary>What every management panel's frame does, whichever control of the bottom bar opened it.</summary>
[Collection("Engine")]
public sealed class 面板框测试 : 开店测试
{
    [Theory]
    [InlineData("招聘", "游戏/招聘面板")]
    [InlineData("活动", "游戏/活动面板")]
    [InlineData("周刊", "游戏/周刊面板")]
    public void 底栏打开面板_底下点不到_点卡片外或关闭按钮都收起(string 按钮, string 面板)
    {
        S.Host.Click("游戏/场景/底部/" + 按钮);
        Assert.True(S.Host.IsShown(面板));

        // A click on the card or its title stays on the panel.
        S.Host.Click(面板 + "/卡片");
        S.Host.Click(面板 + "/标题");
        Assert.True(S.Host.IsShown(面板));

        // The bottom bar's leave control under the backdrop is not reached: the click lands beside the card and closes it.
        Assert.Equal(面板 + "/蒙版", S.Host.Click("游戏/场景/底部/离开")!.Path);
        Assert.False(S.Host.IsShown(面板));
        Assert.True(资源.单例.游戏运行状态);

        S.Host.Click("游戏/场景/底部/" + 按钮);
        // The slot lies under the card's list here: the click stays on the panel and opens no purchase list.
        Assert.StartsWith(面板, S.点(S.槽位(6, 3))!.Path);
        Assert.True(S.Host.IsShown(面板));
        Assert.False(S.Host.IsShown("游戏/设备面板"));
        S.Host.Click(面板 + "/关闭");
        Assert.False(S.Host.IsShown(面板));
    }
}
