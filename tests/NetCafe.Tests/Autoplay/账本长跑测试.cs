using System.Globalization;
using System.Text;
using NetCafe.Tests.Fuzz;
using Xunit.Abstractions;

namespace NetCafe.Tests.Autoplay;

/// <summary>
/// The ledger over a long run of the autoplayer: on every frame the money is the opening money plus the
/// ledger, and the days recorded add up, one to the next. A week by default; NETCAFE_LEDGER_DAYS sets the
/// game days (90 is a quarter of a year, some minutes), and the test's output has a table per month.
/// </summary>
[Collection("Engine")]
public sealed class 账本长跑测试(ITestOutputHelper 输出)
{
    private const int 默认天数 = 7;

    private static int 要跑的天数 => 模糊.数目("NETCAFE_LEDGER_DAYS", 默认天数);

    private static readonly 收支项[] 收入项 = [收支项.上机, 收支项.零食, 收支项.离线收入, 收支项.视频, 收支项.回收];

    [Theory]
    [InlineData(策略.亲手)]
    [InlineData(策略.员工)]
    public void 每一帧钱都对得上账_每天的记录首尾相接_客人一个不漏(策略 策略)
    {
        int 天数 = 要跑的天数;
        using var sim = new 自动模拟(种子: 1, 策略);
        玩家 p = 玩家.单例;
        long 对不上的帧 = 0;
        string? 第一次 = null;
        sim.玩到(天数, () =>
        {
            if (p.账目相符)
                return;
            对不上的帧++;
            第一次 ??= $"{p.年}/{p.月}/{p.日} {p.时}:{p.分}: {p.期初钱} + {p.收支合计} != {p.钱}";
        });

        Assert.True(对不上的帧 == 0, $"{对不上的帧} frames off the ledger, first at {第一次}");
        Assert.Equal(天数, p.每日记录.Count);
        long 上一天的钱 = p.期初钱;
        for (int i = 0; i < p.每日记录.Count; i++)
        {
            每日记录 d = p.每日记录[i];
            string 哪天 = $"day {i} ({d.年}/{d.月}/{d.日})";
            Assert.True(d.是(i / 360, i / 30 % 12, i % 30), $"{哪天} is not the {i}th day");
            Assert.True(上一天的钱 + d.收支.Sum() == d.期末钱, $"{哪天}: {上一天的钱} + {d.收支.Sum()} != {d.期末钱}");
            上一天的钱 = d.期末钱;
            Assert.Equal(d.收支[(int)收支项.上机], d.上机收入.Sum());
            foreach (收支项 项 in Enum.GetValues<收支项>())
                Assert.True(收入项.Contains(项) ? d.收支[(int)项] >= 0 : d.收支[(int)项] <= 0, $"{哪天}: {项} is {d.收支[(int)项]}");
            for (int k = 0; k < 设备种类.数量; k++)
                Assert.True(d.在用分钟[k] <= d.机器分钟[k], $"{哪天}: kind {k} in use {d.在用分钟[k]} of {d.机器分钟[k]} minutes");
            Assert.True(d.机器分钟.Sum() <= 1440L * 36, $"{哪天}: {d.机器分钟.Sum()} machine minutes");
        }
        Assert.True(上一天的钱 + p.今日.收支.Sum() == p.钱);

        // Every customer who came in sat down, left unserved, or is still on the floor waiting.
        List<每日记录> 全部 = [.. p.每日记录, p.今日];
        int 还在等 = sim.Host.Find(游戏会话.角色容器).Children
            .Select(c => c.GetComponent<顾客>())
            .Count(gk => gk is { IsGone: false, 离开: false, 已下机: false } && gk.状态 != 顾客状态.上机);
        Assert.Equal(全部.Sum(d => d.到店), 全部.Sum(d => d.上座) + 全部.Sum(d => d.未服务合计) + 还在等);
        Assert.True(全部.Sum(d => d.上座) > 0);

        输出.WriteLine($"{策略}, seed 1, {天数} game days, {sim.帧数} frames");
        输出.WriteLine(月表(p.每日记录));
    }

    /// <summary>Per game month: money at its end, popularity, customers, takings and spending by cause, machines and their use.</summary>
    private static string 月表(List<每日记录> 天们)
    {
        var 表 = new StringBuilder();
        表.AppendLine("month  money-end  pop(fixed+temp)  arrived  seated  no-match  walk-out  wait-out  " + string.Join("  ", Enum.GetNames<收支项>())
            + "  machines(pc/console/vr/pod)  use%");
        foreach (IGrouping<int, 每日记录> 月 in 天们.GroupBy(d => d.年 * 12 + d.月))
        {
            每日记录 末 = 月.Last();
            long 项(收支项 x) => 月.Sum(d => d.收支[(int)x]);
            long 机器分钟 = 月.Sum(d => d.机器分钟.Sum()), 在用 = 月.Sum(d => d.在用分钟.Sum());
            表.Append(CultureInfo.InvariantCulture, $"{月.Key,5}  {末.期末钱,9}  {末.固定人气,6}+{末.临时人气,-8}")
                .Append(CultureInfo.InvariantCulture, $"  {月.Sum(d => d.到店),7}  {月.Sum(d => d.上座),6}")
                .Append(CultureInfo.InvariantCulture, $"  {月.Sum(d => d.未服务[0]),8}  {月.Sum(d => d.未服务[1]),8}  {月.Sum(d => d.未服务[2]),8}  ")
                .Append(string.Join("  ", Enum.GetValues<收支项>().Select(x => 项(x).ToString(CultureInfo.InvariantCulture))))
                .Append(CultureInfo.InvariantCulture, $"  {末.机器数[3]}/{末.机器数[4]}/{末.机器数[5]}/{末.机器数[6]}")
                .AppendLine(CultureInfo.InvariantCulture, $"  {(机器分钟 == 0 ? 0 : 100.0 * 在用 / 机器分钟):F1}");
        }
        return 表.ToString();
    }
}
