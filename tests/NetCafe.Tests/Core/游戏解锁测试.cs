/*
 * Checks which games are unlocked on a given game date and how the weekly update draws their heat
 * and fills the chart. Each test replaces the catalogue in the shared 资源.单例, then reads the result
 * from the player P. The "Engine" collection keeps tests that share this static state from running
 * in parallel.
 */
namespace NetCafe.Tests.Core;

[Collection("Engine")]
public sealed class 游戏解锁测试 : 引擎测试
{
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(1, 12, 12, true)]
    [InlineData(1, 12, 13, false)]
    [InlineData(0, 0, 360, false)]
    [InlineData(1, 13, 0, false)]
    [InlineData(2, 0, 0, false)]
    public void 第一年一月一日的三道检查(int 解锁年, int 解锁月, int 解锁日, bool 已解锁)
    {
        // On date (1, 0, 0) day 12 passes and 13 fails, and month 12 passes and 13 fails. The row
        // (0, 0, 360) stays locked, so the day is not compared with the total of days gone by.
        资源.单例.游戏列表 = [游戏("新作", 3, 年: 解锁年, 月: 解锁月, 日: 解锁日)];
        (P.年, P.月, P.日) = (1, 0, 0);
        Assert.Equal(已解锁, P.已解锁游戏列表.Count == 1);
    }

    [Fact]
    public void 没有游戏解锁时两张表都是空的()
    {
        资源.单例.游戏列表 = [游戏("明年", 3, 年: 1, 月: 12, 日: 12)];
        P.更新本周游戏热度();
        Assert.Empty(P.已解锁游戏);
        Assert.Empty(P.本周上榜游戏);
    }

    [Fact]
    public void 四个游戏全部上榜按热度排()
    {
        // Equal minimum and maximum fix the heat, so the order is certain. "未出" would lead with 99
        // but has not unlocked, which shows that locked games are dropped before ranking.
        资源.单例.游戏列表 = [游戏("乙", 3, 热度最小: 20, 热度最大: 20), 游戏("未出", 4, 热度最小: 99, 热度最大: 99, 月: 1),
            游戏("丁", 4, 热度最小: 5, 热度最大: 5), 游戏("甲", 5, 热度最小: 30, 热度最大: 30), 游戏("丙", 6, 热度最小: 10, 热度最大: 10)];
        P.更新本周游戏热度();
        Assert.Equal(["甲", "乙", "丙", "丁"], P.本周上榜游戏.Select(yx => yx.游戏名称));
        Assert.Equal(["甲", "乙", "丙", "丁"], P.已解锁游戏.Select(yx => yx.游戏名称));
        // The heat lives in the catalogue's own records.
        Assert.All(P.本周上榜游戏, yx => Assert.Contains(资源.单例.游戏列表, c => ReferenceEquals(c, yx)));
    }

    [Fact]
    public void 榜单只取最热的十个()
    {
        资源.单例.游戏列表 = Enumerable.Range(1, 12).Select(i => 游戏($"第{i}", 3, 热度最小: i, 热度最大: i)).ToList();
        P.更新本周游戏热度();
        Assert.Equal(12, P.已解锁游戏.Count);
        // Heats run from 1 to 12, so the chart holds 12 down to 3.
        Assert.Equal(Enumerable.Range(3, 10).Reverse(), P.本周上榜游戏.Select(yx => yx.游戏热度));
    }

    [Fact]
    public void 热度在范围内两端都取得到()
    {
        资源.单例.游戏列表 = [游戏("摇摆", 3, 热度最小: 0, 热度最大: 1), 游戏("稳定", 4, 热度最小: 7, 热度最大: 7)];
        var 见过 = new HashSet<int>();
        // Repeated draws must yield both 0 and 1; an exclusive upper bound would give 0 alone.
        for (int 周 = 0; 周 < 100; 周++)
        {
            P.更新本周游戏热度();
            见过.Add(资源.单例.游戏列表[0].游戏热度);
            Assert.Equal(7, 资源.单例.游戏列表[1].游戏热度);
        }
        Assert.Equal([0, 1], 见过.Order());
    }
}
