using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Floor;

/// <summary>The rent button looks unavailable exactly while the money is short, and a click then changes nothing.</summary>
[Collection("Engine")]
public sealed class 租下按钮外观测试 : 开店测试
{
    private SceneObject 按钮 => 报价按钮(1);

    private Button 键 => 按钮.GetComponent<Button>()!;

    private SceneObject 报价按钮(int 区域) => S.地块(P.地图区域[区域].索引).Find("未解锁/解锁按钮")!;

    [Fact]
    public void 钱不够时租下按钮变灰_点了不租_钱一到又亮起来()
    {
        int 价格 = P.地图区域[1].解锁价格;
        Assert.Equal(ButtonLook.Normal, 键.Look);

        P.钱 = 价格 - 1;
        S.Host.Frames(1);
        Assert.Equal(ButtonLook.Disabled, 键.Look);
        S.点(按钮);
        Assert.False(P.地图区域[1].已解锁);
        Assert.Equal((价格 - 1).ToString(), S.Host.Text(金钱));
        Assert.Equal(音效.拒绝, S.Host.Sounds.Played[^1].Path);

        // A customer's payment brings it to the price: the button lights up on that same frame.
        资源.单例.游戏场景!.花钱(-1, 收支项.上机);
        Assert.True(键.LooksClickable);
        Assert.Equal(ButtonLook.Hovered, 键.Look);
        S.点(按钮);
        Assert.True(P.地图区域[1].已解锁);
    }

    [Fact]
    public void 下一块的报价按它自己的价格判断_重新进门也一样()
    {
        P.钱 = 1000;
        S.点(按钮);
        // Area 1 cost 500; the next one asks 2000 and the 500 left are not enough.
        Assert.Equal(500, P.钱);
        Assert.Equal(ButtonLook.Disabled, 报价按钮(2).GetComponent<Button>()!.Look);

        S.离开游戏();
        P.钱 = 2000;
        存档类.存档();
        S.开始();
        Assert.True(报价按钮(2).GetComponent<Button>()!.LooksClickable);
    }
}
