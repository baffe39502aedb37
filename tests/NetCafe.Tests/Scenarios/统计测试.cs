using NetCafe.Tests.Support;
using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Scenarios;

/// <summary>
/// The statistics panel charts what the ledger wrote: each tab's lines and bars are the daily record's
/// figures, day by day or folded into stretches of days, and the bill and the welcome-back card lead to it.
/// </summary>
[Collection("Engine")]
public sealed class 统计测试 : 开店测试
{
    private const string 统计按钮 = "游戏/场景/底部/统计";
    private const string 面板 = "游戏/统计面板/统计";

    private static 经营统计 统计 => 资源.单例.经营统计!;

    private void 点(string 路径) => S.Host.Click(路径);

    /// <summary>A café with machines of two kinds run for a few game days at the top speed.</summary>
    private void 开几天()
    {
        P.开账(200_000);
        装台式(0, 3);
        装机器(0, 4, 设备种类.单机);
        人气调到(3000, 2000);
        // The clerk seats the arrivals, so the seats take money without a hand on the mouse.
        S.Host.Click(招聘);
        S.点(S.员工行("前台").Find("员工名称/按钮")!);
        S.Host.Click(招聘面板 + "/关闭");
        游戏会话.八倍速(S.Host);
        int 天 = P.每日记录.Count;
        S.直到(() => P.每日记录.Count >= 天 + 3, 60 * 60 * 60);
    }

    private static double[] 每天(Func<每日记录, double> f) => [.. P.每日记录.Select(f)];

    [Fact]
    public void 近30天的每个点就是账本记下的那一天_四页都画得出来()
    {
        开几天();
        点(统计按钮);
        Assert.True(S.Host.IsShown(面板));

        统计序列 s = 统计.序列!;
        Assert.Equal(P.每日记录.Count, s.点数);
        Assert.Equal(每天(r => r.期末钱), s.期末钱());
        Assert.Equal(每天(r => r.固定人气 + Math.Max(r.临时人气, 0)), s.人气());
        foreach (收支项 项 in Enum.GetValues<收支项>())
            Assert.Equal(每天(r => r.收支[(int)项]), s.收支(项));
        foreach (int 类型 in new[] { 设备种类.台式, 设备种类.单机 })
        {
            Assert.Equal(每天(r => r.上机收入[类型]), s.上机收入(类型));
            Assert.Equal(每天(r => r.机器分钟[类型] > 0 ? (double)r.在用分钟[类型] / r.机器分钟[类型] : 0), s.使用率(类型));
        }
        Assert.Equal(每天(r => r.到店), s.到店());
        Assert.Equal(每天(r => r.上座), s.上座());
        foreach (未服务原因 原因 in Enum.GetValues<未服务原因>())
            Assert.Equal(每天(r => r.未服务[(int)原因]), s.未服务(原因));
        Assert.True(s.到店().Sum() > 0, "customers came in those days");
        Assert.True(s.上机收入(设备种类.台式).Sum() + s.上机收入(设备种类.单机).Sum() > 0, "the seats took money");

        // Every tab draws its two charts, a line of one segment per pair of points.
        string[] 图 = [];
        for (int 页 = 0; 页 < 经营统计.页数; 页++)
        {
            点($"{面板}/页签/页{页}");
            Assert.Equal(页, 统计.当前页);
            图 = [.. S.行们(面板 + "/图表").Select(c => c.Name)];
            Assert.Equal(2, 图.Length);
        }
        点($"{面板}/页签/页0");
        SceneObject 钱 = S.Host.Find(面板 + "/图表/钱");
        Assert.Equal(s.点数 - 1, 钱.Children.Count(c => c.Name.StartsWith("钱线", StringComparison.Ordinal)));
        Assert.Equal($"现在 钱 {P.钱}　人气 {P.人气}", S.Host.Text("游戏/统计面板/说明"));
    }

    [Fact]
    public void 开业以来把所有天折成至多30段_流量求和_存量取段末一天()
    {
        // 64 closed days in stretches of 3, the first stretch the short one; the day in progress is not shown.
        for (int d = 0; d < 64; d++)
        {
            var r = new 每日记录(d / 30, d / 30 % 12, d % 30) { 期末钱 = 1000 + d, 到店 = d, 上座 = d / 2 };
            r.收支[(int)收支项.上机] = 10 * d;
            r.机器分钟[设备种类.台式] = 1440;
            r.在用分钟[设备种类.台式] = 10 * d;
            P.每日记录.Add(r);
        }
        点(统计按钮);
        点($"{面板}/范围/范围1");

        统计序列 s = 统计.序列!;
        Assert.Equal(统计范围.开业以来, s.范围);
        Assert.Equal(22, s.点数);
        Assert.Equal(0, P.今日.到店);
        List<每日记录> 全部 = [.. P.每日记录];
        Assert.Equal(全部.Sum(r => (double)r.到店), s.到店().Sum());
        Assert.Equal(全部.Sum(r => (double)r.收支[(int)收支项.上机]), s.收支(收支项.上机).Sum());
        Assert.Single(s.天(0));
        Assert.All(Enumerable.Range(1, 21), i => Assert.Equal(3, s.天(i).Count()));
        Assert.Equal(全部[0].期末钱, s.期末钱()[0]);
        Assert.Equal(全部[^1].期末钱, s.期末钱()[^1]);
        Assert.Equal(10.0 * (1 + 2 + 3) / (3 * 1440), s.使用率(设备种类.台式)[1], 9);
        Assert.Equal("0/0", s.标签(0));

        点($"{面板}/范围/范围0");
        Assert.Equal(统计序列.最多点数, 统计.序列!.点数);
        Assert.Equal(全部[^30].期末钱, 统计.序列!.期末钱()[0]);
    }

    [Fact]
    public void 账单通知和欢迎回来的看明细_打开收支页()
    {
        P.开账(100_000);
        装台式(0, 3);
        (P.日, P.时, P.分) = (29, 23, 59);
        S.走分钟(1);
        S.Host.Frames(1);
        Assert.True(S.Host.IsShown("游戏/场景/账单通知"));

        点("游戏/场景/账单通知/看明细");

        Assert.False(S.Host.IsShown("游戏/场景/账单通知"));
        Assert.True(S.Host.IsShown(面板));
        Assert.Equal(经营统计.收支页, 统计.当前页);
        Assert.Contains(S.行们(面板 + "/图表"), c => c.Name == "支出");
        // The bill is paid as the new month's first day begins: that day is on the chart, the bill in its spending.
        int 账单 = P.场地租金 + P.员工工资 + 时间.杂费;
        Assert.Equal(-账单, 统计.序列!.收支(收支项.房租)[^1] + 统计.序列!.收支(收支项.工资)[^1] + 统计.序列!.收支(收支项.水电)[^1]);
        Assert.Contains($"支出 {账单}", S.Host.Text("游戏/统计面板/说明"));

        点("游戏/统计面板/关闭");
        点(统计按钮);
        Assert.Equal(经营统计.收支页, 统计.当前页);
        点($"{面板}/页签/页0");
        点("游戏/统计面板/关闭");

        人气调到(1999, 600);
        S.离开游戏();
        S.Host.Clock.Advance(3 * 3600);
        S.开始();
        Assert.True(S.Host.IsShown(欢迎卡));

        点(欢迎卡 + "/卡/看明细");

        Assert.False(S.Host.IsShown(欢迎卡));
        Assert.True(S.Host.IsShown(面板));
        Assert.Equal(经营统计.收支页, 统计.当前页);
    }
}
