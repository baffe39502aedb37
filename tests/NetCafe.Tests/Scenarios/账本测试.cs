/*
 * Checks that the player's money and the ledger agree after clicks, single frames, a month's bill,
 * and a save and reload. The private 点 and 帧 wrap the session's clicking and frame stepping with a
 * look at 账目相符, so a mismatch fails at the step that caused it; 买 and 雇 go through 点 and get the
 * same check. Bookings lie in two places, closed days in P.每日记录 and the running day in P.今日, and a
 * total needs both.
 */
using Newtonsoft.Json.Linq;
using NetCafe.Tests.Support;
using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Scenarios;

/// <summary>
/// The money ledger as a player runs the café: every click that costs or brings money is booked under its
/// cause, the money is the opening money plus the ledger on every frame, and the days are recorded.
/// </summary>
[Collection("Engine")]
public sealed class 账本测试 : 开店测试
{
    private const string 设备面板 = "游戏/设备面板";
    private const string 购买行 = 设备面板 + "/购买列表/设备类型";
    private const string 换代 = 设备面板 + "/升级设备/升级/换代";
    private const string 设施 = 设备面板 + "/升级设备/升级/设施";
    private const string 确定 = 设备面板 + "/更新换代面板/面板/确定按钮";
    private const string 回收 = 设备面板 + "/升级设备/详情/左侧/按钮";
    private const string 活动 = "游戏/场景/底部/活动";
    private const string 活动行 = "游戏/活动面板/活动/活动列表/Viewport/活动列表";

    /// <summary>
    /// Adds the closed days to the running one, since midnight moves a day's bookings from 今日 into
    /// 每日记录. The cause, cast to int, is the index into a day's amounts.
    /// </summary>
    private long 收支(收支项 项) => P.每日记录.Sum(d => d.收支[(int)项]) + P.今日.收支[(int)项];

    /// <summary>Clicks by the real pointer, the ledger looked at after each one.</summary>
    private void 点(SceneObject o)
    {
        S.点(o);
        Assert.True(P.账目相符, $"after clicking {o.Path}: {P.期初钱} + {P.收支合计} != {P.钱}");
    }

    private void 点(string 路径) => 点(S.Host.Find(路径));

    /// <summary>
    /// Steps one frame at a time, so that a mismatch lasting a single frame is caught and the
    /// message gives its game time.
    /// </summary>
    private void 帧(int n)
    {
        for (int i = 0; i < n; i++)
        {
            S.Host.Frames(1);
            Assert.True(P.账目相符, $"{P.年}/{P.月}/{P.日} {P.时}:{P.分}: {P.期初钱} + {P.收支合计} != {P.钱}");
        }
    }

    /// <summary>
    /// Opens the slot, then finds the row by its visible title; Single fails if the title is
    /// missing or appears twice.
    /// </summary>
    private void 买(int 槽位, string 名称)
    {
        点(S.槽位(6, 槽位));
        点(S.行们(购买行).Single(r => 文字(r.Find("设备标题/Text")!) == 名称).Find("设备标题/按钮")!);
    }

    private void 雇(string 岗位名) => 点(S.员工行(岗位名).Find("员工名称/按钮")!);

    [Fact]
    public void 每一笔都记在它的名目下_两个游戏日里每一帧钱都等于期初加账目()
    {
        Assert.Equal((3000L, 0L), (P.期初钱, P.收支合计));
        // Three videos at 10000 each bring the 30000 that pays for the purchases below.
        for (int i = 0; i < 3; i++)
        {
            点(视频);
            帧(1);
        }
        点(S.第二块租下按钮);
        买(3, "台式主机");
        买(4, "单机游戏机");
        点(S.槽位(6, 3));
        点(换代);
        点(确定);
        点(设施);
        点(确定);
        点(设备面板 + "/升级设备/关闭");
        点(S.槽位(6, 4));
        点(回收);
        // Recycling asks first, so the refund is booked only after this click.
        点(S.Host.Find(游戏会话.确认));
        // Refills the emptied slot, so that two desktops and no 单机 stand when the second day
        // begins.
        买(4, "台式主机");

        点(招聘);
        雇("前台");
        雇("高级网管");
        点(S.员工行("保安").Find("刷新按钮")!);
        点(招聘面板 + "/关闭");
        点(活动);
        点(S.行们(活动行).Single(r => 文字(r.Find("活动名称/Text")!) == "每位顾客小礼品").Find("活动名称/按钮")!);

        // Taken before the long run, while the amounts come from the clicks above and can be
        // compared exactly.
        var 花费 = new Dictionary<收支项, long>();
        foreach (收支项 项 in Enum.GetValues<收支项>())
            花费[项] = 收支(项);
        Assert.Equal(30000, 花费[收支项.视频]);
        Assert.Equal(-P.地图区域[1].解锁价格, 花费[收支项.租地]);
        Assert.True(花费[收支项.机器] < 0 && 花费[收支项.升级] < 0 && 花费[收支项.配套] < 0);
        Assert.True(花费[收支项.回收] > 0);
        Assert.Equal(-P.员工工资, 花费[收支项.招聘]);
        Assert.Equal(-雇佣员工.刷新花费, 花费[收支项.刷新应聘]);
        Assert.Equal(-2500, 花费[收支项.活动]);
        // The sum runs over the whole enum, so money that moved without being booked under a cause
        // would show up here.
        Assert.Equal(P.钱 - 3000, 花费.Values.Sum());

        // Three clicks step the speed from 1 to 2, 4 and 8.
        点(倍速按钮);
        点(倍速按钮);
        点(倍速按钮);
        Assert.Equal("8倍速", S.Host.Text(倍速文字));
        // Two game days and a bit, some 26,000 frames.
        while (P.日 < 2 || P.时 < 1)
            帧(1);

        // Months and days count from zero: days 0 and 1 are closed, and day 2 is still running in
        // 今日.
        Assert.Equal([(0, 0, 0), (0, 0, 1)], P.每日记录.Select(d => (d.年, d.月, d.日)));
        Assert.True(P.今日.是(0, 0, 2));
        每日记录 第一天 = P.每日记录[0];
        Assert.True(第一天.收支[(int)收支项.上机] > 0, "customers paid for their seats");
        Assert.Equal(第一天.收支[(int)收支项.上机], 第一天.上机收入.Sum());
        Assert.True(第一天.到店 > 0 && 第一天.上座 > 0);
        Assert.True(第一天.上座 + 第一天.未服务合计 <= 第一天.到店 + 2, "nobody is counted twice");
        // Two desktops stood through every minute of the second day, and someone sat at one now and then.
        每日记录 第二天 = P.每日记录[1];
        Assert.Equal(2, 第二天.机器数[设备种类.台式]);
        // Two machines for 1440 minutes make 2880 machine minutes. Only the second day can be
        // counted this way, because the machines were bought during the first.
        Assert.Equal(2 * 1440, 第二天.机器分钟[设备种类.台式]);
        Assert.InRange(第二天.在用分钟[设备种类.台式], 1, 2 * 1440);
        Assert.Equal(0, 第二天.机器分钟[设备种类.单机]);
        Assert.Equal(P.收支合计, P.每日记录.Sum(d => d.收支.Sum()) + P.今日.收支.Sum());
        // Each closed day ends where the next one's bookings start.
        Assert.Equal(第二天.期末钱, 第一天.期末钱 + 第二天.收支.Sum());
    }

    [Fact]
    public void 月底账单记成房租工资水电三笔_记在新月的第一天()
    {
        P.钱 = 100_000;
        // Setting the money by hand goes past the ledger, so the books are opened again at that
        // amount before the first checked click.
        P.开账(P.钱);
        点(S.第二块租下按钮);
        点(招聘);
        雇("保安");
        点(招聘面板 + "/关闭");
        int 工资 = P.员工工资;
        // Read after the lease and the hire, so the difference below is the bill alone.
        long 账单前 = P.钱;
        (P.日, P.时, P.分) = (29, 23, 58);
        // Nobody may come in during this hour, which keeps customers' payments out of the exact
        // comparison.
        P.开店规则.当前小时可进店人数 = 0;
        // From 23:58 on day 29, the last of the month, two minutes reach 00:00 on day 0 of month
        // 1.
        S.走分钟(2);

        Assert.Equal(账单前 - 200 - 工资 - 1000, P.钱);
        Assert.True(P.账目相符);
        Assert.True(P.今日.是(0, 1, 0));
        Assert.Equal((-200L, (long)-工资, -1000L), (P.今日.收支[(int)收支项.房租], P.今日.收支[(int)收支项.工资], P.今日.收支[(int)收支项.水电]));
        每日记录 月底 = P.每日记录[^1];
        Assert.True(月底.是(0, 0, 0), "the calendar was moved on by hand, so the day before is the opening day");
        // The bill falls after the day has closed, so that day ends with the money from before it.
        Assert.Equal(账单前, 月底.期末钱);
    }

    [Fact]
    public void 存档读档后账目和每日记录原样_离线收入也记账()
    {
        点(视频);
        帧(1);
        买(3, "台式主机");
        (P.时, P.分) = (23, 58);
        // Three minutes from 23:58 end at 00:01, so the save holds one closed day and one running
        // day.
        S.走分钟(3);
        Assert.Single(P.每日记录);
        int 到店 = P.今日.到店 = 7;
        long 合计 = P.收支合计;
        long 期末钱 = P.每日记录[0].期末钱;
        S.离开游戏();

        S.重开程序();
        // An hour away may carry the calendar over several days, so the offline income is summed
        // over the records and the day with 7 visitors is looked up by its date.
        S.Host.Clock.Advance(3600);
        S.开始();

        Assert.True(P.账目相符);
        Assert.Equal(3000, P.期初钱);
        long 离线 = P.每日记录.Concat([P.今日]).Sum(d => d.收支[(int)收支项.离线收入]);
        Assert.True(离线 > 0);
        Assert.Equal(合计 + 离线, P.收支合计);
        Assert.Equal(期末钱, P.每日记录[0].期末钱);
        Assert.Equal(P.收支合计, P.每日记录.Sum(d => d.收支.Sum()) + P.今日.收支.Sum());
        Assert.Equal(到店, P.每日记录.Concat([P.今日]).Single(d => d.是(0, 0, 1)).到店);
    }

    [Fact]
    public void 没有账目的旧存档读进来记录是空的_账从存档里的钱开始()
    {
        // Leaving writes the save file, so it has to come before the edited one is put in its
        // place.
        S.离开游戏();
        JObject 档 = JObject.Parse(像样的店.存档文本);
        档.Remove("收支合计");
        档.Remove("每日记录");
        档.Remove("今日");
        File.WriteAllText(S.存档文件, 档.ToString());

        S.重开程序();
        S.开始();

        Assert.False(S.Host.IsShown("首页"));
        Assert.Equal((long)档["钱"]!, P.钱);
        // The books open at the amount in the save, not at the 3000 of a new café, and with
        // nothing booked.
        Assert.Equal((P.钱, 0L), (P.期初钱, P.收支合计));
        Assert.Empty(P.每日记录);
        Assert.True(P.今日.是(P.年, P.月, P.日));
        点(视频);
        帧(600);
        Assert.Equal(10000, P.今日.收支[(int)收支项.视频]);
    }
}
