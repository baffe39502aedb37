/*
 * Takes a café through entering, leaving, closing the window and restarting, and checks what
 * survives and what time away brings. Most offline tests open a café, leave, advance the host's
 * clock and enter again, so the settlement happens inside S.开始. A continued café is read back from
 * the save: values changed after leaving must be saved before the next entry, and the money to
 * compare with is noted before it. One game minute has to run before leaving, because that is what
 * records the closing time.
 */
using NetCafe.Hosting;
using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Scenarios;

/// <summary>Entering the game, the first-run guide, leaving and continuing, and what the café earns while closed.</summary>
[Collection("Engine")]
public sealed class 游戏场景测试 : 会话测试
{
    [Fact]
    public void 新网吧_顶栏_地块和新手指引()
    {
        S.开始();
        var host = S.Host;

        Assert.Equal("3000", host.Text(金钱));
        host.Frames(1);
        Assert.Equal("人气值 2000", host.Text(人气));
        Assert.Equal("0年0月0日0时", host.Text(日期));
        Assert.True(host.IsShown(指引));
        Assert.True(资源.单例.游戏运行状态);

        SceneObject 第一块 = S.地块(6);
        Assert.Equal("已解锁地图", 第一块.Name);
        Assert.True(显示着(第一块.Find("设备")!));
        Assert.False(显示着(第一块.Find("未解锁")!));
        Assert.Equal(["素材/前台", "素材/货架", "素材/空地", "素材/空地"], Enumerable.Range(1, 4).Select(n => 图片(S.槽位(6, n))));
        Assert.Same(S.槽位(6, 1), 资源.单例.地图场景!.前台设备);

        SceneObject 第二块 = S.地块(3);
        Assert.True(显示着(第二块.Find("未解锁")!));
        Assert.Equal("装修费500", 文字(第二块.Find("未解锁/解锁价格")!));
        Assert.Equal("租金200", 文字(第二块.Find("未解锁/每月租金")!));

        // With blocks 6 and 3 checked above, these are the remaining seven of nine; they stay
        // fully transparent.
        foreach (int k in new[] { 0, 1, 2, 4, 5, 7, 8 })
            Assert.Equal(0f, S.地块(k).GetComponent<FadeGroup>()!.Alpha);
    }

    [Fact]
    public void 新手指引只在第一次进入时出现_关掉后离开再进和重开程序都不再出现()
    {
        S.开始();
        Assert.True(S.Host.IsShown(蒙版));
        S.Host.Click(知道了);
        Assert.False(S.Host.IsShown(蒙版));
        Assert.False(S.Host.IsShown(指引));

        S.离开游戏();
        S.开始();
        Assert.False(S.Host.IsShown(指引));

        S.重开程序();
        S.开始();
        Assert.False(S.Host.IsShown(指引));
    }

    [Fact]
    public void 不关指引就离开_下次也不再出现()
    {
        S.开店();
        S.离开游戏();
        S.重开程序();
        S.开始();
        Assert.False(S.Host.IsShown(蒙版));
    }

    [Fact]
    public void 离开游戏停表存档回到首页_再进时上次的人物被清走_重开程序从存档接着玩()
    {
        S.开店();
        S.走分钟(3);
        List<SceneObject> 上次的客人 = S.顾客们();
        Assert.NotEmpty(上次的客人);
        P.钱 = 1234;

        S.离开游戏();
        Assert.True(S.Host.IsShown("首页"));
        Assert.False(资源.单例.游戏运行状态);
        Assert.True(File.Exists(S.存档文件));
        // Three hundred frames on the title screen must not move the game clock past minute 3.
        S.Host.Frames(300);
        Assert.Equal(3, P.分);

        S.开始();
        S.Host.Frames(1);
        Assert.All(上次的客人, c => Assert.False(c.IsAlive));

        S.离开游戏();
        S.重开程序();
        S.开始();
        Assert.Equal("1234", S.Host.Text(金钱));
        Assert.Equal((0, 0, 3), (P.日, P.时, P.分));
        Assert.Equal("0年0月0日0时", S.Host.Text(日期));
    }

    // Each entry listed every slot again, and the front desk walks the list for every waiting customer every frame.
    [Fact]
    public void 离开又继续一百次_全部设备仍是每个已租地块的四个位置各一次()
    {
        S.开始();
        S.Host.Click(知道了);
        S.租第二块();
        // The expected list is built once, in region order and then slots 1 to 4, which gives
        // eight entries for two rented blocks. The comparison covers order as well as count, so a
        // duplicate or a reshuffle on any entry fails.
        List<SceneObject> 应有 = [.. P.地图区域.Where(a => a.已解锁).SelectMany(a => Enumerable.Range(1, 4).Select(n => S.槽位(a.索引, n)))];
        Assert.Equal(应有, P.全部设备);

        for (int i = 0; i < 100; i++)
        {
            S.离开游戏();
            S.开始();
            S.Host.Frames(1);
            Assert.Equal(应有, P.全部设备);
        }
    }

    [Fact]
    public void 关窗口时游戏在运行就像离开一样存档_在首页时不写存档()
    {
        // The game has not been entered yet, so this exit must leave no save file behind.
        GameBoot.SaveOnExit(S.Host.Engine);
        Assert.False(File.Exists(S.存档文件));

        S.开始();
        P.钱 = 4321;
        P.时 = 7;
        GameBoot.SaveOnExit(S.Host.Engine);
        Assert.False(资源.单例.游戏运行状态);

        S.重开程序();
        S.开始();
        Assert.Equal((4321L, 7), (P.钱, P.时));
    }

    [Fact]
    public void 花负数就是退钱_金钱文字立刻更新()
    {
        S.开始();
        资源.单例.游戏场景!.花钱(-500, 收支项.回收);
        // No frame runs in between: the spending call itself must refresh the text, 3000 + 500.
        Assert.Equal("3500", S.Host.Text(金钱));
    }

    /// <summary>Opens the café with one desktop at the given popularity, lets one game minute record the closing time, and leaves.</summary>
    private void 开一家有电脑的店并离开(int 固定人气, bool 前台 = false, bool 网管 = false, bool 清洁工 = false)
    {
        S.开店();
        装台式(0, 3);
        foreach ((bool 雇, int 岗位) in new[] { (前台, 0), (网管, 2), (清洁工, 3) })
        {
            if (雇)
                P.已招募员工列表.Add(new 员工(岗位));
        }
        // Fixed 1999 plus temporary 600 gives the popularity of 2599 that the offline sums below
        // rest on.
        人气调到(固定人气, 600);
        S.走分钟(1);
        S.离开游戏();
    }

    // A continued café is the one read back from the save, with its own slot records.
    private static 设备 电脑 => P.地图区域[0].位置3;

    /// <summary>
    /// 125 seconds count as two whole minutes. Popularity 2599 earns 2599 / 100 = 25 a minute, so
    /// 50 with a front desk and 50 × 8 / 10 = 40 without. Each minute away also moves the calendar
    /// on by one game hour, and the absence is too short to touch the temporary popularity.
    /// </summary>
    [Theory]
    [InlineData(true, 50)]
    [InlineData(false, 40)]
    public void 离开125秒_人气2599_有前台收50没有收40(bool 前台, long 收入)
    {
        开一家有电脑的店并离开(1999, 前台);
        Assert.Equal(2599, P.人气);
        long 钱 = P.钱;

        S.Host.Clock.Advance(125);
        S.开始();

        Assert.Equal(钱 + 收入, P.钱);
        Assert.Equal((0, 2), (P.日, P.时));
        S.Host.Click(欢迎卡知道了);
        S.走分钟(1);
        Assert.Equal((钱 + 收入).ToString(), S.Host.Text(金钱));
        Assert.Equal("0年0月0日2时", S.Host.Text(日期));
        Assert.Equal(600, P._临时人气);
        Assert.Equal("1800000125", Prefs.GetString(偏好键.登录游戏时间));
    }

    /// <summary>
    /// The cap is on the resulting hour, not on the hours added: starting at hour 0 or 23 of day 0
    /// ends alike at hour 54, which carries to day 2, hour 6. From day 29 the hour stops at 25,
    /// which carries to day 30 and so to day 0, hour 1 of the next month.
    /// </summary>
    [Theory]
    [InlineData(29, 23, 1_000_000, 1, 0, 1)]
    [InlineData(0, 0, 86_400, 0, 2, 6)]
    [InlineData(0, 23, 86_400, 0, 2, 6)]
    [InlineData(29, 0, 90_000, 1, 0, 1)]
    public void 离线推进的日历有上限_超出的时和日像时钟一样进位(int 日, int 时, long 秒, int 月后, int 日后, int 时后)
    {
        开一家有电脑的店并离开(1999);
        P.日 = 日;
        P.时 = 时;
        // Without this save the next entry would read back the calendar from before the change.
        存档类.存档();

        S.Host.Clock.Advance(秒);
        S.开始();

        Assert.Equal((0, 月后, 日后, 时后), (P.年, P.月, P.日, P.时));
    }

    [Fact]
    public void 十一月底离开很久_年份进位_不扣账单()
    {
        开一家有电脑的店并离开(1999);
        (P.月, P.日, P.时) = (11, 29, 23);
        存档类.存档();
        long 钱 = P.钱;

        S.Host.Clock.Advance(3600);
        S.开始();

        Assert.Equal((1, 0, 0, 1), (P.年, P.月, P.日, P.时));
        // Sixty minutes at 25, eight tenths of it, is 1200. The month and year turn over on the
        // way, yet the expected sum holds no deduction for bills.
        Assert.Equal(钱 + 60 * 25 * 8 / 10, P.钱);
    }

    // The date line kept the calendar left behind for the first game minute after offline time moved it on.
    [Theory]
    [InlineData(0, 0, 0, 125, "0年0月0日2时")]
    [InlineData(11, 29, 23, 3600, "1年0月0日1时")]
    public void 离线推进了日历_一进门日期行就是新的日期(int 月, int 日, int 时, long 秒, string 日期行)
    {
        开一家有电脑的店并离开(1999);
        (P.月, P.日, P.时) = (月, 日, 时);
        存档类.存档();

        S.Host.Clock.Advance(秒);
        S.开始();

        // Read once before any frame and once after, so neither the entry nor the first refresh
        // may show the old date.
        Assert.Equal(日期行, S.Host.Text(日期));
        S.Host.Frames(1);
        Assert.Equal(日期行, S.Host.Text(日期));
    }

    // A restart or a quick trip to the title screen used to fade the popularity and break every machine.
    [Theory]
    [InlineData(-600, false)]
    [InlineData(0, false)]
    [InlineData(59, false)]
    [InlineData(599, false)]
    [InlineData(600, true)]
    public void 离开不到十分钟只结离线收入_满十分钟才人气降机器坏(long 秒, bool 无人看店)
    {
        开一家有电脑的店并离开(1999);
        long 钱 = P.钱;

        S.Host.Clock.Advance(秒);
        S.开始();

        // Popularity 2599, no front desk: a quarter of a hundred a minute, at eight tenths.
        Assert.Equal(钱 + Math.Max(秒, 0) / 60 * 25 * 8 / 10, P.钱);
        // Three percent of 2599 is 77.97, cut to 77 and taken from the temporary part, leaving
        // 523.
        Assert.Equal(无人看店 ? 600 - 77 : 600, P._临时人气);
        Assert.Equal(无人看店, 电脑.损坏);
    }

    [Fact]
    public void 关掉窗口马上重开_机器一台不坏人气不降()
    {
        S.开店();
        装台式(0, 3);
        人气调到(1999, 600);
        S.走分钟(1);
        GameBoot.SaveOnExit(S.Host.Engine);

        S.重开程序();
        S.Host.Clock.Advance(30);
        S.开始();

        Assert.False(电脑.损坏);
        Assert.Equal(600, P._临时人气);
        S.Host.Frames(1);
        Assert.False(电脑.损坏);
    }

    [Fact]
    public void 雇了高级网管机器不坏_雇了清洁工不生垃圾()
    {
        // Ten minutes is the shortest absence that breaks an unattended machine, so here it is the
        // staff that keeps it whole.
        开一家有电脑的店并离开(1999, 网管: true, 清洁工: true);
        S.Host.Clock.Advance(600);
        S.开始();
        Assert.False(电脑.损坏);
        Assert.Empty(S.垃圾们());
    }

    [Fact]
    public void 没有机器的店离线什么都不发生_连人气也不降()
    {
        // Two hours would be enough for income and fading, but without a machine even the calendar
        // stays at minute 1.
        S.开店();
        S.走分钟(1);
        S.离开游戏();
        long 钱 = P.钱;

        S.Host.Clock.Advance(7200);
        S.开始();

        Assert.Equal(钱, P.钱);
        Assert.Equal(2000, P._临时人气);
        Assert.Equal((0, 1), (P.时, P.分));
    }

    /// <summary>
    /// An unreadable closing time counts as no absence: the game still starts, nothing is paid,
    /// faded or broken, and the log line names both the setting and the bad value.
    /// </summary>
    [Fact]
    public void 读不懂的关闭时间_不给离线收益_写一行日志()
    {
        开一家有电脑的店并离开(1999);
        Prefs.SetString(偏好键.关闭游戏时间, "昨天晚上");
        long 钱 = P.钱;

        S.Host.Clock.Advance(7200);
        S.开始();

        Assert.Equal(钱, P.钱);
        Assert.Equal(600, P._临时人气);
        Assert.False(电脑.损坏);
        Assert.Contains(S.Host.LogLines, l => l.Contains("关闭游戏时间") && l.Contains("昨天晚上"));
        Assert.True(资源.单例.游戏运行状态);
    }

    [Fact]
    public void 离开一百年人气很高_收入超过32位也算对()
    {
        开一家有电脑的店并离开(1999, 前台: true);
        人气调到(1999, 400_000);
        存档类.存档();
        long 钱 = P.钱;
        long 秒 = 100L * 365 * 24 * 3600;
        // 52,560,000 minutes at 401,999 / 100 = 4019 each make 211,238,640,000, far beyond 32
        // bits. The check below allows one millionth either way, while the calendar still stops at
        // its cap of day 2, hour 6.
        long 应得 = 秒 / 60 * (P.人气 / 100);
        Assert.True(应得 > int.MaxValue);

        S.Host.Clock.Advance(秒);
        S.开始();

        Assert.InRange(P.钱 - 钱, 应得 - 应得 / 1_000_000, 应得 + 应得 / 1_000_000);
        Assert.Equal((0, 2, 6), (P.月, P.日, P.时));
    }
}
