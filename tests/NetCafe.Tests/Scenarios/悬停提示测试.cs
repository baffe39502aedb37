using System.Numerics;
using NetCafe.Hosting;
using NetCafe.Platform;
using NetCafe.Tests.Support;
using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Scenarios;

/// <summary>Resting the pointer on something tells more about it after half a second.</summary>
[Collection("Engine")]
public sealed class 悬停提示测试 : 开店测试
{
    private const string 卡 = "游戏/悬停提示/卡";

    private HeadlessHost Host => S.Host;

    private string? 说的 => Host.Find("游戏/悬停提示").GetComponent<悬停提示>()!.显示的文字;

    /// <summary>Rests the pointer on the element for the given real seconds.</summary>
    private void 停在(SceneObject o, float 秒 = 0.6f)
    {
        Host.MovePointer(HeadlessHost.Center(o));
        Host.RunFor(秒);
    }

    [Fact]
    public void 机器半秒后说配置价格人气和状态_移开就收起()
    {
        设备 sb = 装台式(0, 3);
        资源.单例.地图场景!.初始化地图场景();
        Host.Frames(1);
        停在(S.槽位(6, 3), 0.4f);
        Assert.Null(说的);
        Host.RunFor(0.2f);
        Assert.True(Host.IsShown(卡));
        Assert.Equal($"台式主机\n配置1级 · 配套设施0级\n每次上机 {sb.上机价格}（23点到7点半价）\n人气 +{sb.人气}\n空着，等客人来", 说的);

        停在(Host.Find("游戏/场景/背景"), 0.1f);
        Assert.False(Host.IsShown(卡));

        sb.损坏 = true;
        P.免费时间 = 12;
        停在(S.槽位(6, 3));
        Assert.EndsWith("坏了：点它派人来修", 说的);
        Assert.Contains("全场免费中，现在不收钱", 说的);
        // A press is for the click, not for reading.
        Host.Engine.Pointer.Press(HeadlessHost.Center(S.槽位(6, 3)));
        Host.Frames(1);
        Assert.Null(说的);
        Host.Engine.Pointer.Release(HeadlessHost.Center(S.槽位(6, 3)));
    }

    // The pointer rests on the machine the whole time: what the card says must follow the machine.
    [Fact]
    public void 看着的机器坏了又修好_提示跟着改()
    {
        设备 sb = 装台式(0, 3);
        资源.单例.地图场景!.初始化地图场景();
        Host.Frames(1);
        停在(S.槽位(6, 3));
        Assert.EndsWith("空着，等客人来", 说的);

        sb.损坏 = true;
        Host.Frames(1);
        Assert.EndsWith("坏了：点它派人来修", 说的);

        sb.损坏 = false;
        P.免费时间 = 12;
        Host.Frames(1);
        Assert.EndsWith("空着，等客人来", 说的);
        Assert.Contains("全场免费中，现在不收钱", 说的);
    }

    [Fact]
    public void 看着的客人倒计时往下走()
    {
        装台式(0, 3);
        资源.单例.地图场景!.初始化地图场景();
        S.直到(() => S.顾客们().Count > 0, 60 * 600);
        顾客 gk = S.顾客们()[0].GetComponent<顾客>()!;
        S.Host.Frames(1);
        // A customer walks: the pointer follows it, so the card stays on the same one.
        void 跟着(float 秒)
        {
            for (int i = 0; i < (int)(秒 * 60); i++)
            {
                Host.MovePointer(HeadlessHost.Center(gk.SceneObject));
                Host.Frames(1);
            }
        }
        跟着(0.6f);
        string? 先 = 说的;
        Assert.StartsWith("想玩：", 先);
        跟着(2f);
        Assert.NotNull(说的);
        Assert.NotEqual(先, 说的);
    }

    [Fact]
    public void 空位和没有提示的地方什么也不说()
    {
        停在(S.槽位(6, 3));
        Assert.Null(说的);
        停在(Host.Find("游戏/场景/背景"));
        Assert.Null(说的);
    }

    [Fact]
    public void 客人说想玩什么和还能等多久()
    {
        资源.单例.地图场景!.顾客进店();
        Host.Frames(1);
        SceneObject 客人 = S.顾客们()[^1];
        // Paused, so it stands still under the pointer; a paused game still answers the pointer.
        Host.PressKey(Key.Space);
        Host.Frames(1);
        停在(客人);
        Assert.StartsWith("想玩：", 说的);
        Assert.Contains("还能等30秒，没座位就走", 说的);
    }

    [Fact]
    public void 活动行说花费和效果_全场免费说座位不收钱()
    {
        Host.Click("游戏/场景/底部/活动");
        List<SceneObject> 行们 = S.行们("游戏/活动面板/活动/活动列表/Viewport/活动列表");
        停在(行们[0]);
        Assert.Equal("全场免费三天\n不花钱\n人气马上 +100，之后每天慢慢回落\n之后36个游戏小时全场免费：\n这期间所有座位都不收钱", 说的);
        停在(行们[1]);
        Assert.Equal("每位顾客小礼品\n花费 2500\n人气马上 +100，之后每天慢慢回落", 说的);
    }

    [Fact]
    public void 员工行说工资和岗位做什么()
    {
        Host.Click("游戏/场景/底部/招聘");
        SceneObject 行 = S.员工行("清洁工");
        员工 yg = P.应聘员工列表.First(y => y.类型 == 岗位.清洁工);
        停在(行);
        Assert.Equal($"清洁工：捡起地上的垃圾\n工资 {yg.工资}/月，雇佣时先付一个月\n人气 +{yg.人气}", 说的);
    }

    [Fact]
    public void 租地报价说装修费和每月租金()
    {
        地图区域 区域 = P.地图区域[1];
        // The whole floor in view, so the offer's middle is on the screen and not under the top bar.
        Prefs.SetInt(偏好键.大小, 0);
        资源.单例.地图场景!.更新地图大小();
        停在(S.地块(区域.索引).Find("未解锁")!);
        Assert.Equal($"租下这块地\n装修费 {区域.解锁价格}，一次付清\n每月租金 {区域.每月租金}\n租下后每月房租共 {P.场地租金 + 区域.每月租金}", 说的);
    }

    [Fact]
    public void 顶栏的钱说本月收入和月底账单_人气说来自哪里()
    {
        P.收支(收支项.上机, 120);
        P.收支(收支项.零食, 30);
        (P.日, P.时) = (25, 3);
        停在(Host.Find("游戏/场景/顶部背景/金钱底"));
        Assert.Equal($"本月营业收入 150\n上机 120 · 零食 30 · 离线 0\n月底账单 {P.场地租金 + 1000}，还有5天\n房租 {P.场地租金} · 工资 0 · 水电杂费 1000", 说的);

        停在(Host.Find("游戏/场景/顶部背景/人气底"));
        Assert.StartsWith($"人气 {P.人气}\n机器和员工 {P.固定人气} · 临时 {P.临时人气}", 说的);
    }
}

/// <summary>A tooltip held open over a full café costs nothing a frame.</summary>
[Collection("Engine")]
public sealed class 悬停提示分配测试
{
    [Fact]
    public void 提示开着的稳定帧不分配内存()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 1f / 60f });
        满店.布置(host);
        host.Frames(200);
        // Not the first machine: that one stands broken, so the senior attendant walks up to it, and a figure
        // passing under the pointer rightly takes the tooltip away and gives it back written anew.
        SceneObject 机器 = 游戏会话.槽位(host, 6, 4);
        host.MovePointer(HeadlessHost.Center(机器));
        host.Frames(60);
        Assert.NotNull(host.Find("游戏/悬停提示").GetComponent<悬停提示>()!.显示的文字);

        // Ten real seconds at a time. One full run in many saw a single burst of 4.4 KB in the first ten seconds
        // and none after, which a steady frame's cost would not do; a second window must then be clean.
        long 第一次 = 帧分配(host, 600);
        long 第二次 = 第一次 == 0 ? 0 : 帧分配(host, 600);
        Assert.True(第二次 == 0, $"{第一次} B in the first ten seconds, then {第二次} B in the next ten");
        Assert.NotNull(host.Find("游戏/悬停提示").GetComponent<悬停提示>()!.显示的文字);
    }
}
