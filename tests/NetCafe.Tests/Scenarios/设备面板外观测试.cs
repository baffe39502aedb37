using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Scenarios;

/// <summary>The device panels' price buttons look unavailable exactly while the money is short, and keep their refusal.</summary>
[Collection("Engine")]
public sealed class 设备面板外观测试 : 开店测试
{
    private const string 行容器 = "游戏/设备面板/购买列表/设备类型";

    private Button 买的按钮(int 行) =>
        S.行们(行容器)[行].Find("设备标题/按钮")!.GetComponent<Button>()!;

    [Fact]
    public void 只够买便宜的_贵的变灰_点了说钱不够_钱一到就亮()
    {
        // Between the console's price and the dearer desktop's.
        int 台式 = 资源.单例.配置升级列表.First(c => c.游戏类型 == 设备种类.台式 && c.配置等级 == 1).升级花费;
        int 单机 = 资源.单例.配置升级列表.First(c => c.游戏类型 == 设备种类.单机 && c.配置等级 == 1).升级花费;
        Assert.True(单机 < 台式);
        P.钱 = 台式 - 1;
        S.点(S.槽位(6, 3));
        Assert.Equal(ButtonLook.Disabled, 买的按钮(0).Look);
        Assert.True(买的按钮(1).LooksClickable);

        S.点(买的按钮(0).SceneObject);
        Assert.Contains("钱不够", S.Host.LogLines);
        Assert.Equal(设备种类.空地, P.地图区域[0].位置3.设备类型);

        资源.单例.游戏场景!.花钱(-1, 收支项.上机);
        Assert.True(买的按钮(0).LooksClickable);
    }
}
