using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Scenarios;

/// <summary>Selling back a machine that a customer sits at or is walking to, through its upgrade panel, as a player does.</summary>
[Collection("Engine")]
public sealed class 回收有人的机器测试 : 开店测试
{
    private const string 回收 = "游戏/设备面板/升级设备/详情/左侧/按钮";

    // The clerk takes up the post when the café opens again; the slot is read back from the café then.
    private 顾客 等前台安排(bool 坐下)
    {
        装台式(0, 3);
        P.已招募员工列表.Add(new 员工(岗位.前台));
        S.离开游戏();
        S.开始();
        if (S.Host.IsShown(欢迎卡知道了))
            S.Host.Click(欢迎卡知道了);
        P.时 = 12;
        人气调到(2599, 0);
        设备 sb = P.地图区域[0].位置3;
        sb.损坏 = false;
        顾客? gk = null;
        S.直到(() => (gk = S.顾客们().Select(c => c.GetComponent<顾客>()!)
            .FirstOrDefault(c => c.上机设备 == sb && (坐下 ? c.状态 == 顾客状态.上机 : c.网管安排上机 && c.状态 == 顾客状态.走路))) is not null, 60 * 60 * 4);
        return gk!;
    }

    private void 回收它()
    {
        S.点(S.槽位(6, 3));
        S.Host.Click(回收);
        S.Host.Click(确认);
        Assert.Equal(设备种类.空地, P.地图区域[0].位置3.设备类型);
    }

    // The one walking there used to sit down on the bare floor and pay for a machine that was gone.
    [Fact]
    public void 回收前台安排去的机器_客人走到也不会在空地上坐下付钱()
    {
        顾客 gk = 等前台安排(坐下: false);

        回收它();
        long 钱 = P.钱;
        S.直到(() => !gk.网管安排上机 || gk.状态 == 顾客状态.上机 || !gk.IsAlive, 60 * 60);

        Assert.NotEqual(顾客状态.上机, gk.状态);
        Assert.Equal(钱, P.钱);
    }

    // The one playing there used to play on, a progress bar over an empty "+" slot.
    [Fact]
    public void 回收正在玩的机器_客人起身离开()
    {
        顾客 gk = 等前台安排(坐下: true);

        回收它();

        Assert.NotEqual(顾客状态.上机, gk.状态);
        Assert.True(gk.离开);
        Assert.False(显示着(gk.SceneObject.Find("上机进度")!));
    }
}
