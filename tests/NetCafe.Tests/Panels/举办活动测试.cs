/*
 * Plays the events panel against a shop whose state each test sets through the player P: money,
 * temporary popularity, free hours and machines. The panel is opened by a real click, its rows are
 * read back from the scene tree by their shown text, and an event is held by clicking its row's
 * button. Results are then checked in P and on the screen. Machines are placed before the panel
 * opens; money may change while it is open, but a frame has to run before a button's look is read
 * again.
 */
namespace NetCafe.Tests.Panels;

/// <summary>The events panel as the player opens it from the bottom bar and holds events by their buttons.</summary>
[Collection("Engine")]
public sealed class 举办活动测试 : 开店测试
{
    private const string 活动 = "游戏/场景/底部/活动";
    private const string 面板 = "游戏/活动面板";
    private const string 容器 = 面板 + "/活动/活动列表/Viewport/活动列表";

    private static 玩家 P => 游戏会话.P;

    private List<SceneObject> 行们() => S.行们(容器);

    private List<string> 名称们() => 行们().Select(r => 游戏会话.文字(r.Find("活动名称/Text")!)).ToList();

    /// <summary>
    /// Single makes a missing or doubled event name fail here, before anything is clicked.
    /// </summary>
    private SceneObject 行(string 名称) => 行们().Single(r => 游戏会话.文字(r.Find("活动名称/Text")!) == 名称);

    /// <summary>
    /// Both signs must agree: the cover is on and the button is off. Each is the element's own
    /// flag, whatever its parents show.
    /// </summary>
    private static bool 锁着(SceneObject 行) => 行.Find("未解锁遮挡")!.ActiveSelf && !行.Find("活动名称/按钮")!.ActiveSelf;

    private void 打开()
    {
        S.Host.Click(活动);
        Assert.True(S.Host.IsShown(容器));
    }

    // Every row is called 活动, so a row is clicked where it is shown rather than by its path.
    private void 举办(string 名称) => S.点(行(名称).Find("活动名称/按钮")!);

    [Fact]
    public void 平时六项_免费期间五项从小礼品开始()
    {
        打开();
        Assert.Equal(["全场免费三天", "每位顾客小礼品", "游戏大赛", "单机solo赛", "攻略NPC大赛", "夺宝大赛"], 名称们());
        Assert.Equal(["100", "100", "300", "200", "500", "1000"], 行们().Select(r => 游戏会话.文字(r.Find("活动人气")!)));
        S.Host.Click(面板 + "/关闭");

        // Set while the panel is closed, since the list is read afresh on opening: the free event
        // drops out and the other five move up.
        P.免费时间 = 5;
        打开();
        Assert.Equal(5, 行们().Count);
        Assert.Equal("每位顾客小礼品", 名称们()[0]);
    }

    [Fact]
    public void 免费活动不花钱_人气加一百_免费三十六小时_免费期过了才再出现()
    {
        long 钱 = P.钱;
        int 临时 = P._临时人气;
        打开();
        举办("全场免费三天");
        Assert.Equal((钱, 临时 + 100, 36), (P.钱, P._临时人气, P.免费时间));
        Assert.False(S.Host.IsShown(面板));

        打开();
        Assert.DoesNotContain("全场免费三天", 名称们());
        S.Host.Click(面板 + "/关闭");

        // The last free hour runs out on the clock, at the top speed.
        P.免费时间 = 1;
        游戏会话.八倍速(S.Host);
        S.直到(() => P.免费时间 == 0, 10_000);
        打开();
        Assert.Equal("全场免费三天", 名称们()[0]);
    }

    [Theory]
    [InlineData(9, 0, true)]
    [InlineData(9, 5, true)]
    [InlineData(10, 0, false)]
    public void 游戏大赛有十台台式才解锁_别的机器不算(int 台式, int 单机, bool 锁)
    {
        // The other machines start at the slot after the last desktop, so the two kinds don't
        // share slots. The case 9 and 5 gives fourteen machines and still has to stay locked.
        游戏会话.装几台(台式, 设备种类.台式);
        游戏会话.装几台(单机, 设备种类.单机, 从第几个: 台式);
        打开();
        SceneObject 大赛 = 行("游戏大赛");
        Assert.Equal(锁, 锁着(大赛));
        Assert.Equal(锁 ? "网吧有10台主机时解锁" : "", 锁 ? 游戏会话.文字(大赛.Find("未解锁遮挡/图标锁/Text")!) : "");
        Assert.Equal(["网吧有10台单机时解锁", "网吧有10台VR时解锁", "网吧有10台全感时解锁"],
            new[] { "单机solo赛", "攻略NPC大赛", "夺宝大赛" }.Select(n => 游戏会话.文字(行(n).Find("未解锁遮挡/图标锁/Text")!)));
        Assert.False(锁着(行("每位顾客小礼品")));

        // A click on a locked row lands on its cover and holds nothing.
        long 钱 = P.钱;
        int 临时 = P._临时人气;
        if (锁)
            S.点(大赛.Find("活动名称/按钮")!);
        Assert.Equal((钱, 临时), (P.钱, P._临时人气));
        Assert.True(S.Host.IsShown(容器));
    }

    [Fact]
    public void 临时人气为负五十时办游戏大赛得三百()
    {
        游戏会话.装几台(10, 设备种类.台式);
        P._临时人气 = -50;
        long 钱 = P.钱 = 5000;
        打开();
        举办("游戏大赛");
        // The debt is dropped before the 300 is added; plain addition would give 250.
        Assert.Equal(300, P._临时人气);
        Assert.Equal(钱 - 1500, P.钱);
        Assert.Equal((钱 - 1500).ToString(), S.Host.Text(游戏会话.金钱));
    }

    [Theory]
    [InlineData("每位顾客小礼品", 0, 2500)]
    [InlineData("夺宝大赛", 设备种类.全感, 12000)]
    public void 钱正好够就办成_差一块只记钱不够什么都不变(string 名称, int 类型, int 花费)
    {
        // 0 marks an event that needs no machines; otherwise ten of the kind are placed to unlock
        // the row.
        if (类型 != 0)
            游戏会话.装几台(10, 类型);
        int 临时 = P._临时人气;
        P.钱 = 花费 - 1;
        打开();
        举办(名称);
        Assert.Contains("钱不够", S.Host.LogLines);
        Assert.True(S.Host.IsShown("游戏/提示消息"));
        Assert.Equal("钱不够", S.Host.Text("游戏/提示消息/Text"));
        Assert.Equal((花费 - 1L, 临时), (P.钱, P._临时人气));
        Assert.True(S.Host.IsShown(容器));

        // The disabled look doesn't swallow the click: the one above still got through and raised
        // the message.
        Assert.True(行(名称).Find("活动名称/按钮")!.GetComponent<Button>()!.LooksDisabled);
        P.钱 = 花费;
        // The button follows the money on the next frame, with no need to reopen the panel.
        S.Host.Frames(1);
        Assert.False(行(名称).Find("活动名称/按钮")!.GetComponent<Button>()!.LooksDisabled);
        举办(名称);
        Assert.Equal(0, P.钱);
        Assert.True(P._临时人气 > 临时);
        Assert.False(S.Host.IsShown(面板));
    }
}
