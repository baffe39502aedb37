/*
 * Works the keyboard and the mouse wheel against a running café: closing and leaving with Esc,
 * speed and pause, zoom and pan, full screen and screenshots. Speed and zoom level are kept in
 * Prefs, so tests read them there too, and some write the level first and apply it with 更新地图大小.
 * The floor (地图) and the figures on it (角色容器) are separate objects that must move together, hence
 * the paired resets and comparisons. The second class starts sessions itself, to meet the cards
 * that hold the clock.
 */
using System.Numerics;
using NetCafe.Hosting;
using NetCafe.Platform;
using NetCafe.Tests.Support;
using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Scenarios;

/// <summary>The keys a desktop player reaches for: Esc, Space, the speed keys, zoom and pan.</summary>
[Collection("Engine")]
public sealed class 键盘测试 : 开店测试
{
    private const string 招聘面板 = "游戏/招聘面板";
    private const string 设备面板 = "游戏/设备面板";

    private HeadlessHost Host => S.Host;

    [Fact]
    public void Esc先关最上面的面板_地上再按Esc问离开_回车就存档回首页()
    {
        Host.Click("游戏/场景/底部/招聘");
        Assert.True(Host.IsShown(招聘面板));
        Host.PressKey(Key.Escape);
        Host.Frames(1);
        Assert.False(Host.IsShown(招聘面板));
        // One press does one thing: having closed a panel, it must not also ask about leaving.
        Assert.False(Host.IsShown(确认卡));

        S.点(S.槽位(6, 3));
        Assert.True(Host.IsShown(设备面板));
        Host.PressKey(Key.Escape);
        Host.Frames(1);
        Assert.False(Host.IsShown(设备面板));

        Host.PressKey(Key.Escape);
        Host.Frames(1);
        Assert.True(Host.IsShown(确认卡));
        Assert.Equal("离开网吧？", Host.Text(确认标题));
        // Esc on the question is a no: the café stays open.
        Host.PressKey(Key.Escape);
        Host.Frames(1);
        Assert.False(Host.IsShown(确认卡));
        Assert.True(资源.单例.游戏运行状态);

        // A marked amount, so that the save written on leaving can be told from an earlier one.
        P.钱 = 4321;
        Host.PressKey(Key.Escape);
        Host.Frames(1);
        Host.PressKey(Key.Enter);
        Host.Frames(1);
        Assert.True(Host.IsShown("首页"));
        Assert.False(资源.单例.游戏运行状态);
        Assert.Contains("4321", File.ReadAllText(S.存档文件));
        // On the title the keys are not the floor's.
        Host.PressKey(Key.Escape);
        Host.Frames(1);
        Assert.False(Host.IsShown(确认卡));
    }

    [Theory]
    [InlineData('1', "1倍速", 1f)]
    [InlineData('2', "2倍速", 2f)]
    [InlineData('3', "4倍速", 4f)]
    [InlineData('4', "8倍速", 8f)]
    public void 数字键选速度(char 键, string 文字, float 速度)
    {
        // Starts from 4倍速, so the keys 1, 2 and 4 have to change the speed, while 3 must leave it
        // as it is.
        Host.PressKey('3');
        Host.Frames(1);
        Host.PressKey(键);
        Host.Frames(1);
        Assert.Equal(文字, Host.Text(倍速文字));
        Assert.Equal(速度, Host.Engine.TimeScale);
        Assert.Equal(速度, Prefs.GetFloat(偏好键.倍速));
    }

    [Fact]
    public void 空格暂停_时钟客人账单都不动_再按空格按原来的速度接着走()
    {
        装台式(0, 3);
        // Picks 4倍速, a speed other than the default, so that resuming can be told from falling
        // back to 1.
        Host.PressKey('3');
        S.走分钟(1);
        Host.PressKey(Key.Space);
        Host.Frames(1);
        // Due this very moment: a month's bill a minute and a half away, the next customer now.
        (P.日, P.时, P.分) = (29, 23, 58);
        long 钱 = P.钱;
        int 顾客 = S.顾客们().Count;
        int 配额 = P.开店规则.当前小时可进店人数;
        P.开店规则.下一个顾客进店倒计时 = 0f;

        Assert.Equal("暂停", Host.Text(倍速文字));
        Assert.Equal(0f, Host.Engine.TimeScale);
        // Frames go on for thirty seconds with TimeScale at 0, so date, money, visitors and the
        // hour's quota must all stay where they were.
        Host.RunFor(30f);
        Assert.Equal((29, 23, 58), (P.日, P.时, P.分));
        Assert.Equal(0, P.月);
        Assert.Equal(钱, P.钱);
        Assert.Equal(顾客, S.顾客们().Count);
        Assert.Equal(配额, P.开店规则.当前小时可进店人数);
        // A pause is no speed: the one kept is the last chosen, and leaving saves as ever.
        Assert.Equal(4f, Prefs.GetFloat(偏好键.倍速));

        Host.PressKey(Key.Space);
        Host.Frames(1);
        Assert.Equal("4倍速", Host.Text(倍速文字));
        Assert.Equal(4f, Host.Engine.TimeScale);
        // Two minutes from 23:58 now cross into month 1, and the bill that was held back is
        // charged.
        S.走分钟(2);
        Assert.Equal(1, P.月);
        Assert.True(P.钱 < 钱);
    }

    [Fact]
    public void 暂停时点倍速按钮_按原来的速度接着走_不跳到下一档()
    {
        // This click chooses 2倍速. After the pause the next click only resumes it, and the one
        // after that steps on to 4倍速.
        Host.Click(倍速按钮);
        Host.PressKey(Key.Space);
        Host.Frames(1);
        Host.Click(倍速按钮);
        Assert.Equal("2倍速", Host.Text(倍速文字));
        Assert.Equal(2f, Host.Engine.TimeScale);
        Host.Click(倍速按钮);
        Assert.Equal("4倍速", Host.Text(倍速文字));

        // Left while paused, the title screen's effects run at that speed, not frozen.
        Host.PressKey(Key.Space);
        Host.Frames(1);
        S.离开游戏();
        Assert.Equal(4f, Host.Engine.TimeScale);
        Assert.Equal(4f, Prefs.GetFloat(偏好键.倍速));
    }

    [Fact]
    public void 暂停很久再关掉_不算离开的时间()
    {
        装台式(0, 3);
        S.走分钟(1);
        Host.PressKey(Key.Space);
        Host.Frames(1);
        // Six hundred rounds of one clock second and sixty frames make a ten-minute pause in which
        // the program keeps running.
        for (int i = 0; i < 600; i++)
        {
            Host.Clock.Advance(1);
            Host.Frames(60);
        }
        // The closing time is stored as Unix seconds in text. It must have kept up with the clock
        // to within two seconds, or the pause would count as time away at the next start.
        Assert.InRange(long.Parse(Prefs.GetString(偏好键.关闭游戏时间)), Host.Clock.UtcNowUnixSeconds - 2, Host.Clock.UtcNowUnixSeconds);
    }

    /// <summary>
    /// The starting levels 0 and 1 both leave room for a step up, and the pointer lies in a
    /// different place in each case.
    /// </summary>
    [Theory]
    [InlineData(1, 700f, 900f)]
    [InlineData(1, 300f, 1400f)]
    [InlineData(0, 540f, 1080f)]
    public void 加号和滚轮绕着指针放大_指针下的地方不动(int 起始, float x, float y)
    {
        // The level is written straight to Prefs, so 更新地图大小 has to be called for the floor to take
        // it on.
        Prefs.SetInt(偏好键.大小, 起始);
        资源.单例.地图场景!.更新地图大小();
        // From the middle of the floor, so that neither level's bounds stop the view short.
        Host.Find(地图).Transform.AnchoredPosition = Vector2.Zero;
        Host.Find(角色容器).Transform.AnchoredPosition = Vector2.Zero;
        var 指针 = new Vector2(x, y);
        Host.MovePointer(指针);
        // Measured in the map's own units: if the zoom turns about the pointer, the same map point
        // lies under it afterwards. Half a unit is allowed for rounding.
        Vector2 之前 = 地图上的点(指针);

        Host.PressKey(Key.Plus);
        Host.Frames(1);
        Assert.Equal(起始 + 1, Prefs.GetInt(偏好键.大小));
        Vector2 之后 = 地图上的点(指针);
        Assert.True(Vector2.Distance(之前, 之后) < 0.5f, $"{之前} moved to {之后}");

        // A negative scroll zooms out and a positive one zooms in; a step out and back must bring
        // the same point under the pointer again.
        Host.ScrollAt(指针, -1f);
        Assert.Equal(起始, Prefs.GetInt(偏好键.大小));
        Host.ScrollAt(指针, 1f);
        Assert.Equal(起始 + 1, Prefs.GetInt(偏好键.大小));
        Assert.True(Vector2.Distance(之前, 地图上的点(指针)) < 0.5f);
    }

    [Fact]
    public void 缩到最小回到正中_放到最大也不出拖动范围()
    {
        Prefs.SetInt(偏好键.大小, 1);
        资源.单例.地图场景!.更新地图大小();
        // The pointer is well off the middle, so zooming about it would shift the floor; at level
        // 0 the floor must sit at zero all the same.
        Host.MovePointer(new Vector2(1000f, 1900f));
        Host.PressKey(Key.Minus);
        Host.Frames(1);
        Assert.Equal(Vector2.Zero, 位置(Host.Find(地图)));
        // Already at the lowest level, so another step down must leave 0 and not go below it.
        Host.PressKey(Key.Minus);
        Host.Frames(1);
        Assert.Equal(0, Prefs.GetInt(偏好键.大小));

        // Two steps up from 0 with the pointer still far out pull the floor sideways, and the
        // result must stay within 1000 across and 900 up or down.
        Host.PressKey(Key.Plus);
        Host.Frames(1);
        Host.PressKey(Key.Plus);
        Host.Frames(1);
        Vector2 p = 位置(Host.Find(地图));
        Assert.InRange(p.X, -1000f, 1000f);
        Assert.InRange(p.Y, -900f, 900f);
        Assert.Equal(p, 位置(Host.Find(角色容器)));
    }

    /// <summary>
    /// The floor moves against the key: Right takes it to X -1000 and Up to Y -900. x and y give
    /// the place where it must stop.
    /// </summary>
    [Theory]
    [InlineData(Key.Right, -1000f, 0f)]
    [InlineData((Key)'D', -1000f, 0f)]
    [InlineData(Key.Left, 1000f, 0f)]
    [InlineData(Key.Up, 0f, -900f)]
    [InlineData((Key)'S', 0f, 900f)]
    public void 方向键和WASD按住移动视野_停在拖动范围的边上(Key 键, float x, float y)
    {
        Prefs.SetInt(偏好键.大小, 2);
        资源.单例.地图场景!.更新地图大小();
        Host.Find(地图).Transform.AnchoredPosition = Vector2.Zero;
        Host.Find(角色容器).Transform.AnchoredPosition = Vector2.Zero;

        Host.PressKey(键);
        Host.Frames(1);
        // A short press moves the floor by 键盘操作.一下, measured from the zero position set above.
        Assert.Equal(键盘操作.一下, Vector2.Distance(Vector2.Zero, 位置(Host.Find(地图))), 0.01f);

        // Three seconds are enough to reach the edge from the middle. The ten frames after the
        // release show that the floor neither drifts on nor springs back.
        Host.HoldKey(键);
        Host.RunFor(3f);
        Host.ReleaseKey(键);
        Vector2 停 = 位置(Host.Find(地图));
        Assert.Equal(new Vector2(x, y), 停);
        Host.Frames(10);
        Assert.Equal(停, 位置(Host.Find(地图)));
        Assert.Equal(停, 位置(Host.Find(角色容器)));
    }

    [Fact]
    public void 缩到最小时方向键不动()
    {
        // At level 0 the floor has no room to move, so a held key must leave it at zero.
        Prefs.SetInt(偏好键.大小, 0);
        资源.单例.地图场景!.更新地图大小();
        Host.HoldKey(Key.Left);
        Host.RunFor(1f);
        Assert.Equal(Vector2.Zero, 位置(Host.Find(地图)));
    }

    [Fact]
    public void F11切换全屏_F12截图存进数据文件夹并说出位置()
    {
        Host.PressKey(Key.F11);
        Host.Frames(1);
        Assert.True(Host.Application.Fullscreen);

        Host.PressKey(Key.F12);
        Host.Frames(1);
        // Single proves that one press took one picture, and returns its path for the checks on
        // folder, ending and notice.
        string 文件 = Assert.Single(Host.Application.Screenshots);
        Assert.StartsWith(Host.Engine.Files.DataFolder, 文件);
        Assert.EndsWith(".png", 文件);
        Assert.True(Host.IsShown("游戏/场景/账单通知"));
        Assert.Equal("截图已保存", Host.Text("游戏/场景/账单通知/标题"));
        Assert.Equal(文件, Host.Text("游戏/场景/账单通知/明细"));
        // A screenshot has no takings or spending behind it to show.
        Assert.False(Host.IsShown("游戏/场景/账单通知/看明细"));

        // A second press within the same second writes a file of its own.
        Host.PressKey(Key.F12);
        Host.Frames(1);
        Assert.Equal(2, Host.Application.Screenshots.Distinct().Count());
        Assert.EndsWith("-2.png", Host.Application.Screenshots[^1]);
    }

    // The point of the floor, in the map's own units, that lies under a screen point.
    private Vector2 地图上的点(Vector2 屏幕点)
    {
        // The layout is brought up to date first, so that WorldToLocal reflects the position and
        // zoom just set.
        Host.Engine.UpdateLayout();
        return Vector2.Transform(屏幕点, Host.Find(地图).Transform.WorldToLocal);
    }
}

/// <summary>The guide and the welcome-back card hold the game until the player has read them.</summary>
[Collection("Engine")]
public sealed class 卡片挡住时钟测试 : 会话测试
{
    [Fact]
    public void 新手指引没关时_时钟不走没人进门_空格也不管用()
    {
        S.开始();
        Assert.True(S.Host.IsShown(指引));
        // Space must not be remembered as a pause while the guide is open: the label stays at 1倍速,
        // and the clock runs once the guide is closed.
        S.Host.PressKey(NetCafe.Platform.Key.Space);
        S.Host.RunFor(20f);
        Assert.Equal((0, 0), (P.时, P.分));
        Assert.Empty(S.顾客们());
        Assert.Equal("1倍速", S.Host.Text(倍速文字));

        // Esc reads it as closed, as the button does.
        S.Host.PressKey(NetCafe.Platform.Key.Escape);
        S.Host.Frames(1);
        Assert.False(S.Host.IsShown(指引));
        Assert.False(S.Host.IsShown(确认卡));
        // Three minutes end at exactly 00:03, so none of the twenty seconds behind the guide were
        // counted.
        S.走分钟(3);
        Assert.Equal(3, P.分);
    }

    [Fact]
    public void 欢迎回来的卡没关时_月底账单不扣_关了才扣()
    {
        S.开店();
        装台式(0, 3);
        S.走分钟(1);
        (P.日, P.时, P.分) = (29, 13, 59);
        // The save carries 13:59 on the last day of the month. A second away counts as a game
        // minute, so 600 seconds lead to 23:59.
        S.离开游戏();
        // Ten minutes away move the calendar ten hours, to a minute before the month's bill.
        S.Host.Clock.Advance(600);
        S.开始();
        Assert.True(S.Host.IsShown(欢迎卡));
        Assert.Equal((29, 23, 59), (P.日, P.时, P.分));
        // Read after the start, so whatever the start itself paid out is already in and only the
        // bill can change the amount.
        long 钱 = P.钱;
        S.Host.RunFor(10f);
        Assert.Equal((0, 29, 59), (P.月, P.日, P.分));
        Assert.Equal(钱, P.钱);

        S.Host.PressKey(NetCafe.Platform.Key.Escape);
        S.Host.Frames(1);
        Assert.False(S.Host.IsShown(欢迎卡));
        // One minute from 23:59 crosses into month 1, and only now is the bill taken.
        S.走分钟(1);
        Assert.Equal(1, P.月);
        Assert.True(P.钱 < 钱);
    }
}

