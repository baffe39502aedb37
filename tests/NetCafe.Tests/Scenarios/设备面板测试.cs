/*
 * Works the floor's device panels through the headless host. An empty slot opens the purchase list
 * and an occupied one the upgrade panel, where an upgrade passes through a confirmation card and
 * recycling asks a question of its own. The constructor opens a new café, so a test begins with
 * 3000 in money and with slots 3 and 4 empty. 点槽 and 买 do the clicking, while 记录, 配置 and 配套 fetch
 * the machine's record and the catalogue's entries, so results are compared on screen and in the
 * data. Money, date and catalogue are set before the panel opens, except where a change behind an
 * open card is the point.
 */
using System.Numerics;
using NetCafe.Hosting;
using NetCafe.Platform;
using NetCafe.Tests.Support;
using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Scenarios;

/// <summary>Buying, upgrading and recycling machines by clicking the floor's slots and the panels they open.</summary>
[Collection("Engine")]
public sealed class 设备面板测试 : 会话测试
{
    private const string 面板根 = "游戏/设备面板";
    private const string 蒙版 = 面板根 + "/蒙版";
    private const string 列表 = 面板根 + "/购买列表";
    private const string 列表关闭 = 列表 + "/关闭";
    private const string 行容器 = 列表 + "/设备类型";
    private const string 升级 = 面板根 + "/升级设备";
    private const string 升级关闭 = 升级 + "/关闭";
    private const string 回收 = 升级 + "/详情/左侧/按钮";
    private const string 换代 = 升级 + "/升级/换代";
    private const string 换代花费 = 换代 + "/花费";
    private const string 设施 = 升级 + "/升级/设施";
    private const string 设施花费 = 设施 + "/花费";
    /// <summary>
    /// Hides the 确认 of 游戏会话 inside this class, so the button that answers the recycling question
    /// has to be written 游戏会话.确认.
    /// </summary>
    private const string 确认 = 面板根 + "/更新换代面板";
    private const string 确认蒙版 = 确认 + "/蒙版";
    private const string 确认关闭 = 确认 + "/面板/关闭";
    private const string 确定 = 确认 + "/面板/确定按钮";
    private const string 取消 = 确认 + "/面板/取消按钮";
    private const string 提示 = "游戏/提示消息";

    public 设备面板测试() => S.开店();

    private HeadlessHost Host => S.Host;

    // Slots 3 and 4 of the first block are the empty ones of a new café.
    private SceneObject 槽(int n) => S.槽位(6, n);

    // Beside the cards, where only the backdrop lies.
    private static readonly Vector2 卡片旁边 = new(30, 1080);

    /// <summary>
    /// Null when the slot has no badge object or has it switched off; otherwise the path of the
    /// badge's picture.
    /// </summary>
    private string? 徽章(int n) => 槽(n).Find("等级") is { ActiveSelf: true } b ? 图片(b) : null;

    /// <summary>
    /// S.点 returns the object that took the click, so this also proves that nothing lies over the
    /// slot.
    /// </summary>
    private void 点槽(int n) => Assert.Same(槽(n), S.点(槽(n)));

    private List<SceneObject> 行们() => S.行们(行容器);

    private static string 行名(SceneObject 行) => 文字(行.Find("设备标题/Text")!);

    /// <summary>
    /// Counts as locked only when the cover is showing and the buy button is gone, both at once.
    /// </summary>
    private static bool 锁着(SceneObject 行) => 行.Find("未解锁遮挡")!.ActiveSelf && !行.Find("设备标题/按钮")!.ActiveSelf;

    /// <summary>
    /// Rows count from 0 in the order of the list: desktop, console, VR, 全感. Only the click is
    /// checked, not the purchase, so tests of a refusal can use it too.
    /// </summary>
    private void 买(int 槽位, int 行)
    {
        点槽(槽位);
        SceneObject 按钮 = 行们()[行].Find("设备标题/按钮")!;
        Assert.Same(按钮, S.点(按钮));
    }

    /// <summary>A control by path; a backdrop is clicked beside the cards over it, as a player would.</summary>
    private void 点(string 控件)
    {
        // The path of whatever was hit must be the backdrop asked for, so with the confirmation
        // open its own backdrop has to lie above the panel's.
        if (控件.EndsWith("/蒙版"))
            Assert.Equal(控件, Host.ClickAt(卡片旁边)!.Path);
        else
            Host.Click(控件);
    }

    /// <summary>
    /// Slots count from 1 and the list from 0, so slot 3 is index 2. It looks only at the first
    /// area.
    /// </summary>
    private 设备 记录(int n) => P.地图区域[0].位置列表()[n - 1];

    /// <summary>
    /// Takes the first match in the catalogue as it stands now, so a test that inserts a second
    /// record for the same type and level must put it after the shipped one.
    /// </summary>
    private static 电脑配置 配置(int 类型, int 等级) => 资源.单例.配置升级列表.First(c => c.游戏类型 == 类型 && c.配置等级 == 等级);

    private static 配套设施 配套(int 类型, int 等级) => 资源.单例.设施升级列表.First(c => c.游戏类型 == 类型 && c.设施等级 == 等级);

    private static int 台式价 => 配置(设备种类.台式, 1).升级花费;

    [Fact]
    public void 钱正好等于价格_买下后钱为0_地上立刻是台式_顶栏立刻更新_面板全关()
    {
        P.钱 = 台式价;
        // Lets the top bar take up the money just set before its popularity text is read for
        // comparison.
        Host.Frames(1);
        string 之前人气 = Host.Text(人气);

        买(3, 0);

        Assert.Equal(0, P.钱);
        Assert.Equal("0", Host.Text(金钱));
        Assert.Equal("素材/台式", 图片(槽(3)));
        Assert.Equal("素材/等级/1", 徽章(3));
        Assert.NotEqual(之前人气, Host.Text(人气));
        Assert.Equal($"人气值 {P.人气}", Host.Text(人气));
        Assert.False(Host.IsShown(面板根));
        Assert.False(记录(3).可建造);
    }

    [Fact]
    public void 差一块钱_列表不关_提示钱不够_什么都不变()
    {
        // One short of the desktop's price. The figure is written out instead of read from 台式价, so
        // a changed catalogue price has to be carried over here.
        P.钱 = 799;
        买(3, 0);

        Assert.Equal(799, P.钱);
        Assert.True(Host.IsShown(列表));
        Assert.Equal("素材/空地", 图片(槽(3)));
        Assert.True(记录(3).可建造);
        Assert.True(Host.IsShown(提示));
        Assert.Equal("钱不够", Host.Text(提示 + "/Text"));
        Assert.Contains("钱不够", Host.LogLines);
    }

    // Real seconds, so that the fastest game speed does not rush it; the line never takes the click meant for the panel below.
    [Theory]
    [InlineData(1f)]
    [InlineData(8f)]
    public void 钱不够的提示停留约两秒后淡出_不挡点击(float 倍速)
    {
        P.钱 = 0;
        Time.TimeScale = 倍速;
        买(3, 0);
        // Asks what a click at the message's centre would reach: there must be something, and it
        // must not be the message.
        SceneObject? 下面 = Host.Engine.HitTest(HeadlessHost.Center(Host.Find(提示)));
        Assert.NotNull(下面);
        Assert.DoesNotContain("提示消息", 下面.Path);

        // The three checks fall about 1.2, 1.7 and 2.1 seconds after the refusal: fully visible,
        // partly faded, gone.
        Host.RunFor(1.2f);
        Assert.Equal(1f, Host.Find(提示).GetComponent<FadeGroup>()!.Alpha);
        Host.RunFor(0.5f);
        float 淡着 = Host.Find(提示).GetComponent<FadeGroup>()!.Alpha;
        Assert.InRange(淡着, 0.01f, 0.99f);
        Host.RunFor(0.4f);
        Assert.False(Host.IsShown(提示));
    }

    /// <summary>
    /// Year and month both count from 0. Month 5 keeps VR locked and month 6 opens it; year 9,
    /// month 11 is the last month without 全感. In the last case VR is open although the month is 0,
    /// so the years must count towards its six months.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, true)]
    [InlineData(0, 5, true, true)]
    [InlineData(0, 6, false, true)]
    [InlineData(9, 11, false, true)]
    [InlineData(10, 0, false, false)]
    public void VR开店6个月后解锁_全感开店10年后解锁_按打开时的日历(int 年, int 月, bool VR锁着, bool 全感锁着)
    {
        P.年 = 年;
        P.月 = 月;
        点槽(3);

        List<SceneObject> 行 = 行们();
        Assert.Equal(["台式主机", "单机游戏机", "VR设备", "全感游戏机"], 行.Select(行名));
        Assert.False(锁着(行[0]));
        Assert.False(锁着(行[1]));
        Assert.Equal(VR锁着, 锁着(行[2]));
        Assert.Equal(全感锁着, 锁着(行[3]));
        if (VR锁着)
            Assert.Equal("开店6个月后解锁", 文字(行[2].Find("未解锁遮挡/图标锁/Text")!));
        if (全感锁着)
            Assert.Equal("开店10年后解锁", 文字(行[3].Find("未解锁遮挡/图标锁/Text")!));
        // The four types are consecutive numbers starting at 台式 and the rows follow that order, so
        // each price can be matched to its row by position.
        Assert.Equal(Enumerable.Range(设备种类.台式, 4).Select(k => 配置(k, 1).升级花费.ToString()), 行.Select(r => 文字(r.Find("设备标题/按钮/价格")!)));
        Assert.Equal("虚拟现实类游戏", 文字(行[2].Find("设备介绍")!));
    }

    [Fact]
    public void 同一类型有两个一级配置_两行各买各的()
    {
        List<电脑配置> 目录 = 资源.单例.配置升级列表;
        电脑配置 第二种 = new() { 配置名称 = "台式", 游戏类型 = 3, 配置等级 = 1, 升级花费 = 1000, 人气提升 = 5, 上机价格提升 = 1 };
        // Goes in just before the first console, behind every desktop record ahead of it, so 台式价
        // still finds the shipped level 1 and the new machine becomes the second row.
        目录.Insert(目录.FindIndex(c => c.游戏类型 == 4), 第二种);
        P.钱 = 3000;

        点槽(3);
        Assert.Equal(["台式主机", "台式主机", "单机游戏机", "VR设备", "全感游戏机"], 行们().Select(行名));
        Assert.Equal([台式价.ToString(), "1000"], 行们().Take(2).Select(r => 文字(r.Find("设备标题/按钮/价格")!)));
        S.点(Host.Find(列表关闭));

        买(3, 1);
        // Same object, not merely equal values: both records share type and level, so only
        // identity tells which row was bought.
        Assert.Same(第二种, 记录(3).配置);
        Assert.Equal(2000, P.钱);
        买(4, 0);
        Assert.Equal(台式价, 记录(4).设备总价);
    }

    // The floor's list of machines grows on every entry; the panel must not grow with it.
    [Fact]
    public void 重开列表和重进游戏都不会多出行()
    {
        点槽(3);
        Host.Click(列表关闭);
        点槽(4);
        Assert.Equal(4, 行们().Count);
        Host.Frames(1);
        Assert.Equal(4, Host.Find(行容器).ChildCount);

        Assert.Equal(蒙版, Host.ClickAt(卡片旁边)!.Path);
        // Leaves and enters without restarting the program, so anything added on entry would pile
        // up. The café has one area of four slots, hence four devices afterwards.
        for (int i = 0; i < 2; i++)
        {
            S.离开游戏();
            S.开始();
        }
        Assert.Equal(4, P.全部设备.Count);
        点槽(3);
        Host.Frames(1);
        Assert.Equal(4, Host.Find(行容器).ChildCount);
    }

    // The floor is laid out again from the save on every entry; the badge must come back with the machine.
    [Fact]
    public void 换代后离开再从存档继续_地上还是那台机器和它的等级()
    {
        买(3, 1);
        点槽(3);
        Host.Click(换代);
        Host.Click(确定);
        Assert.Equal("素材/等级/2", 徽章(3));

        Host.Click(升级关闭);
        S.离开游戏();
        // With the program restarted, the machine and its level can only come from the save.
        S.重开程序();
        S.开始();
        Assert.Equal(("素材/单机", "素材/等级/2"), (图片(槽(3)), 徽章(3)));
        Assert.Null(徽章(4));
        Assert.Null(徽章(1));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void 前台和货架点了不开面板(int n)
    {
        S.点(槽(n));
        Assert.False(Host.IsShown(面板根));
    }

    [Fact]
    public void 坏了的机器点了不开面板()
    {
        买(3, 0);
        记录(3).损坏 = true;
        S.点(槽(3));
        Assert.False(Host.IsShown(面板根));
    }

    [Theory]
    [InlineData(列表关闭)]
    [InlineData(蒙版)]
    public void 列表的关闭和蒙版都关掉整个面板(string 控件)
    {
        点槽(3);
        点(控件);
        Assert.False(Host.IsShown(面板根));
        // Still the starting money, so closing the list bought nothing.
        Assert.Equal(3000, P.钱);
    }

    [Theory]
    [InlineData(确认关闭)]
    [InlineData(取消)]
    [InlineData(确认蒙版)]
    public void 确认面板的取消关闭和蒙版只关确认_升级面板还在(string 控件)
    {
        买(3, 0);
        点槽(3);
        Host.Click(换代);
        Assert.True(Host.IsShown(确认));
        点(控件);
        Assert.False(Host.IsShown(确认));
        Assert.True(Host.IsShown(升级));
        Assert.Equal(1, 记录(3).配置!.配置等级);

        Host.Click(升级关闭);
        Assert.False(Host.IsShown(面板根));
    }

    [Fact]
    public void 列表用滚轮和拖动都能滚()
    {
        点槽(3);
        // A frame passes before the scroll range is read from the freshly filled list.
        Host.Frames(1);
        ScrollView 滚动 = Host.Find(列表).GetComponent<ScrollView>()!;
        Assert.True(滚动.MaxOffset > 0);

        Host.Scroll(列表, -1f);
        Assert.Equal(120f, 滚动.Offset);
        Host.Scroll(列表, 1f);
        Assert.Equal(0f, 滚动.Offset);

        // Starts on the second row and moves 100 in y; the offset may differ by 10 either way. The
        // list must still be showing afterwards, as a purchase or a close would have hidden it.
        Vector2 起 = HeadlessHost.Center(行们()[1]);
        Host.DragFrom(起, 起 + new Vector2(0, 100));
        Assert.InRange(滚动.Offset, 90f, 110f);
        Assert.True(Host.IsShown(列表));

        // Reopened, the list starts from its top again.
        Host.Click(列表关闭);
        点槽(3);
        Assert.Equal(0f, 滚动.Offset);
    }

    // Scrolled to the bottom, the first row lies under the header: a click there must not buy through it.
    [Fact]
    public void 开店十年后滚到底买全感_滚到标题下的行点不到()
    {
        P.年 = 10;
        // Exactly the price of the 全感 machine, so the purchase at the end must leave 0.
        P.钱 = 8_000_000;
        点槽(3);
        Host.Scroll(列表, -10f);

        SceneObject 第一行按钮 = 行们()[0].Find("设备标题/按钮")!;
        // The click goes to the button's own position, yet another object must receive it.
        Assert.NotSame(第一行按钮, S.点(第一行按钮));
        Assert.Equal(8_000_000, P.钱);

        SceneObject 按钮 = 行们()[3].Find("设备标题/按钮")!;
        Assert.Same(按钮, S.点(按钮));
        Assert.Equal(0, P.钱);
        Assert.Equal(("素材/全感", "素材/等级/1"), (图片(槽(3)), 徽章(3)));
    }

    [Fact]
    public void 买了没有二级配置的类型_换代马上显示已满级_配套从一级开始()
    {
        // Leaves level 1 as the desktop's top, so the panel has no next level to offer from its
        // first opening. Facilities keep their own levels and start at 0, so their next cost is
        // still that of level 1.
        资源.单例.配置升级列表.RemoveAll(c => c.游戏类型 == 3 && c.配置等级 > 1);
        买(3, 0);
        点槽(3);

        Assert.True(Host.IsShown(升级));
        Assert.False(Host.IsShown(列表));
        Assert.Equal("已满级", Host.Text(换代花费));
        Assert.Equal(配套(设备种类.台式, 1).升级花费.ToString(), Host.Text(设施花费));
        Host.Click(换代);
        Assert.False(Host.IsShown(确认));
        Assert.Equal("素材/台式", Host.SpriteOf(升级 + "/详情/左侧/设备"));
        Assert.Equal([$"价格 {台式价}", $"收入 {配置(设备种类.台式, 1).上机价格提升}", "配置等级 1"], new[] { "价格", "收入", "配置等级" }.Select(n => Host.Text(升级 + "/详情/右侧/" + n)));
    }

    [Fact]
    public void 没有一级配套的类型_配套显示已满级()
    {
        // The reverse case: a console with no facility levels at all shows the top-level text
        // there, while its configuration can still go to level 2.
        资源.单例.设施升级列表.RemoveAll(s => s.游戏类型 == 4);
        买(3, 1);
        点槽(3);
        Assert.Equal("已满级", Host.Text(设施花费));
        Assert.Equal(配置(设备种类.单机, 2).升级花费.ToString(), Host.Text(换代花费));
    }

    [Fact]
    public void 一直换代到顶级_不用重开面板就显示已满级_钱和收入跟着变()
    {
        P.钱 = 10_000_000;
        买(3, 0);
        点槽(3);
        int 花了 = 0;
        for (int 级 = 2; 级 <= 10; 级++)
        {
            // Read from the panel before the click, because confirming replaces it with the cost
            // of the level after. The sum of these figures is what money and machine price are
            // checked against.
            int 花费 = int.Parse(Host.Text(换代花费));
            Host.Click(换代);
            Assert.Equal("更新换代", Host.Text(确认 + "/面板/标题"));
            Assert.Equal($"配置 {级 - 1}", Host.Text(确认 + "/面板/面板/配置/配置"));
            Assert.Equal($"配置 {级}", Host.Text(确认 + "/面板/面板/配置/新配置"));
            Assert.True(Host.IsShown(确认 + "/面板/面板/收入"));
            Host.Click(确定);
            花了 += 花费;
            Assert.False(Host.IsShown(确认));
            Assert.True(Host.IsShown(升级));
            Assert.Equal($"配置等级 {级}", Host.Text(升级 + "/详情/右侧/配置等级"));
            Assert.Equal((10_000_000 - 台式价 - 花了).ToString(), Host.Text(金钱));
        }
        Assert.Equal("已满级", Host.Text(换代花费));
        Assert.Equal("素材/等级/10", 徽章(3));
        // Each level adds its gain to the earlier ones, so the price per use is the sum over all
        // ten levels and not the last level's figure.
        Assert.Equal(Enumerable.Range(1, 10).Sum(级 => 配置(设备种类.台式, 级).上机价格提升), 记录(3).上机价格);
        Assert.Equal($"收入 {记录(3).上机价格}", Host.Text(升级 + "/详情/右侧/收入"));
        Assert.Equal($"价格 {台式价 + 花了}", Host.Text(升级 + "/详情/右侧/价格"));
    }

    // Enter said yes to every other question but left the upgrade's confirmation standing.
    [Fact]
    public void 回车确认换代_钱不够时确认卡留着()
    {
        // Enough for the machine and its first upgrade and nothing more, so the money must read 0
        // after Enter.
        P.钱 = 台式价 + 配置(设备种类.台式, 2).升级花费;
        买(3, 0);
        点槽(3);
        Host.Click(换代);
        Host.PressKey(Key.Enter);
        Host.Frames(1);
        Assert.False(Host.IsShown(确认));
        Assert.True(Host.IsShown(升级));
        Assert.Equal("配置等级 2", Host.Text(升级 + "/详情/右侧/配置等级"));
        Assert.Equal("0", Host.Text(金钱));

        // Money spent while the card stood open: Enter is refused as the button is, nothing paid.
        P.钱 = 配置(设备种类.台式, 3).升级花费;
        Host.Click(换代);
        P.钱 = 0;
        Host.PressKey(Key.Enter);
        Host.Frames(1);
        Assert.True(Host.IsShown(确认));
        Assert.Equal("配置等级 2", Host.Text(升级 + "/详情/右侧/配置等级"));
        Assert.Equal(0, P.钱);
    }

    // The preview left out the titles the new level can run: it promised 64 → 84 and the machine got 85.
    [Fact]
    public void 换代预览的人气_每一级都正是换代后面板上的人气()
    {
        P.钱 = 10_000_000;
        // Unlocks all desktop titles, because the ones a new level can run add to the machine's
        // popularity. The next line makes sure at least one needs more than level 1; without it
        // the preview would have nothing extra to count.
        P.已解锁游戏 = 资源.单例.游戏列表.Where(yx => yx.游戏类型 == 设备种类.台式).ToList();
        Assert.Contains(P.已解锁游戏, yx => yx.配置要求 > 1);
        买(3, 0);
        点槽(3);
        while (Host.Text(换代花费) != "已满级")
        {
            Host.Click(换代);
            string 预览 = Host.Text(确认 + "/面板/面板/人气/新人气");
            Host.Click(确定);
            Assert.Equal(预览, Host.Text(升级 + "/详情/右侧/人气"));
        }
        // Shows that the loop ended at level 10 and not at a top-level text that appeared too
        // early.
        Assert.Equal("素材/等级/10", 徽章(3));
    }

    [Fact]
    public void 升级配套_预览人气_确定后人气和下一级花费更新_顶栏立刻跟上()
    {
        买(3, 0);
        点槽(3);
        // This local hides the path of the same name from 游戏会话, which is why the top bar is read
        // below as 游戏会话.人气.
        int 人气 = 记录(3).人气;
        配套设施 一级 = 配套(设备种类.台式, 1);
        Host.Click(设施);

        Assert.Equal("升级配套", Host.Text(确认 + "/面板/标题"));
        // For facilities the popularity preview sits in the two configuration texts, so the
        // separate income and popularity lines stay hidden.
        Assert.False(Host.IsShown(确认 + "/面板/面板/收入"));
        Assert.False(Host.IsShown(确认 + "/面板/面板/人气"));
        Assert.Equal($"人气 {人气}", Host.Text(确认 + "/面板/面板/配置/配置"));
        Assert.Equal($"人气 {人气 + 一级.人气提升}", Host.Text(确认 + "/面板/面板/配置/新配置"));
        Assert.Equal(一级.升级花费.ToString(), Host.Text(确认 + "/面板/花费/花费金额"));

        long 钱 = P.钱;
        Host.Click(确定);
        Assert.Equal(钱 - 一级.升级花费, P.钱);
        Assert.Equal((钱 - 一级.升级花费).ToString(), Host.Text(金钱));
        Assert.Equal($"人气值 {P.人气}", Host.Text(游戏会话.人气));
        Assert.Equal($"人气 {人气 + 一级.人气提升}", Host.Text(升级 + "/详情/右侧/人气"));
        Assert.Equal(配套(设备种类.台式, 2).升级花费.ToString(), Host.Text(设施花费));
        Assert.Equal(1, 记录(3).设施!.设施等级);
    }

    [Fact]
    public void 回收总价1001的机器退500_地上变回空地_再点开的是购买列表()
    {
        买(3, 0);
        // An odd total shows the rounding: half of 1001 is 500.5, and 500 is paid. It is set
        // before the click because the panel shows the refund when it opens.
        记录(3).设备总价 = 1001;
        点槽(3);
        Assert.Equal("回收 +500", Host.Text(回收 + "/Text"));
        long 钱 = P.钱;

        Host.Click(回收);
        Host.Click(游戏会话.确认);

        Assert.Equal(钱 + 500, P.钱);
        Assert.Equal((钱 + 500).ToString(), Host.Text(金钱));
        Assert.Equal("素材/空地", 图片(槽(3)));
        Assert.Null(徽章(3));
        Assert.False(Host.IsShown(面板根));
        Assert.True(记录(3).可建造);
        Assert.Equal(0, 记录(3).设备类型);
        点槽(3);
        Assert.True(Host.IsShown(列表));
        Assert.False(Host.IsShown(升级));
    }

    [Fact]
    public void 先开A再开B_每个按钮都只管B()
    {
        买(3, 0);
        买(4, 1);
        点槽(3);
        Host.Click(升级关闭);
        点槽(4);

        // One handler after the panel has served two machines means opening it replaces the old
        // handler. If they piled up, a click meant for slot 4 would upgrade slot 3 as well.
        Assert.Equal(1, Host.Find(换代).GetComponent<Button>()!.RuntimeHandlerCount);
        Assert.Equal(1, Host.Find(设施).GetComponent<Button>()!.RuntimeHandlerCount);
        Host.Click(换代);
        Assert.Equal(1, Host.Find(确定).GetComponent<Button>()!.RuntimeHandlerCount);
        Host.Click(确定);
        Host.Click(设施);
        Host.Click(确定);
        Assert.Equal((1, 0), (记录(3).配置!.配置等级, 记录(3).设施!.设施等级));
        Assert.Equal((2, 1), (记录(4).配置!.配置等级, 记录(4).设施!.设施等级));

        Host.Click(回收);
        Host.Click(游戏会话.确认);
        Assert.Equal("素材/台式", 图片(槽(3)));
        Assert.Equal("素材/空地", 图片(槽(4)));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void 确定按钮在打开时按钱够不够决定能不能点(long 差额, bool 能点)
    {
        买(3, 0);
        long 钱 = 配置(设备种类.台式, 2).升级花费 + 差额;
        // Set after the purchase, so the upgrade alone meets this sum: the exact cost in the first
        // case, one less in the second.
        P.钱 = 钱;
        点槽(3);
        Host.Click(换代);
        Assert.Equal(能点, Host.Find(确定).GetComponent<Button>()!.Interactable);

        Host.Click(确定);
        Assert.Equal(能点 ? 2 : 1, 记录(3).配置!.配置等级);
        Assert.Equal(能点 ? 0 : 钱, P.钱);
    }

    // The month's bill arrives while the confirmation is open: the button enabled earlier must not drive the money below zero.
    [Fact]
    public void 打开确认后钱被月底账单花掉_再点确定不付钱_提示钱不够()
    {
        买(3, 0);
        // Covers the upgrade when the card opens, but the month's bill of 1000 leaves 239, which
        // does not. Days count from 0, so day 29 at 23:59 is the month's last minute.
        P.钱 = 1239;
        (P.日, P.时, P.分) = (29, 23, 59);
        点槽(3);
        Host.Click(换代);
        Assert.True(Host.Find(确定).GetComponent<Button>()!.Interactable);

        S.直到(() => P.月 == 1, 200);
        Assert.Equal(239, P.钱);
        // The button was enabled when the card opened, so the refusal has to come from a check of
        // the money at the click itself. The card stays open, as it does when Enter is refused.
        Host.Click(确定);

        Assert.Equal(239, P.钱);
        Assert.Equal(1, 记录(3).配置!.配置等级);
        Assert.True(Host.IsShown(提示));
        Assert.True(Host.IsShown(确认));
    }
}
