/*
 * Checks the state that 初始化玩家数据 gives a new café and the figures 玩家 derives from it: popularity,
 * rent, wages, walkable cells and hourly arrivals. The constructor reads the catalogues first,
 * since the opening chart is drawn from their titles; tests then initialise the player themselves.
 * Rent follows an area's unlock flag directly, while 解锁区块 and 初始化机器上机 carry the flags over to the
 * grid and the machines. The last test skips initialising and compares instances across two
 * engines.
 */
using NetCafe.Hosting;

namespace NetCafe.Tests.Core;

[Collection("Engine")]
public sealed class 新店铺测试 : 引擎测试
{
    public 新店铺测试() => 目录读取.全部读入资源();

    private static int 可走格子数()
    {
        int n = 0;
        foreach (地图格子 gz in P.店铺地图)
        {
            if (gz.可移动)
                n++;
        }
        return n;
    }

    [Fact]
    public void 新店铺的数字()
    {
        P.初始化玩家数据();

        Assert.Equal(3000, P.钱);
        Assert.Equal((0, 0, 0, 0, 0), (P.年, P.月, P.日, P.时, P.分));
        // The fixed part is 0, so all of this is temporary popularity. It gives 2000 / 500 = 4
        // arrivals an hour, one every 60 / 4 = 15.
        Assert.Equal(2000, P.人气);
        Assert.Equal(0, P.固定人气);
        Assert.Equal(0, P.场地租金);
        Assert.Equal(0, P.员工工资);
        Assert.Equal(1, P.解锁区域);
        Assert.Equal(22, 可走格子数());
        Assert.True(P.店铺地图[0, 4].可移动 && P.店铺地图[1, 4].可移动);
        Assert.Equal([0, 1, 2, 3], P.应聘员工列表.Select(yg => yg.类型));
        Assert.Empty(P.已招募员工列表);
        Assert.Equal(4, P.开店规则.当前小时可进店人数);
        Assert.Equal(15f, P.开店规则.顾客进店时间间隔);
        Assert.Equal(0f, P.开店规则.下一个顾客进店倒计时);
        // The first chart is drawn from the titles out on day 0.
        Assert.NotEmpty(P.本周上榜游戏);
        Assert.All(P.已解锁游戏, yx => Assert.Equal((0, 0), (yx.解锁年, yx.解锁月)));
    }

    /// <summary>
    /// Rows are in unlock order, while 索引 follows the position in cells: (2 - x / 6) × 3 + y / 6.
    /// For x = 6, y = 12 that is 3 + 2 = 5.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 0, 0, 0, 0)]
    [InlineData(1, 3, 6, 0, 500, 200)]
    [InlineData(2, 4, 6, 6, 2000, 500)]
    [InlineData(3, 7, 0, 6, 6000, 1000)]
    [InlineData(4, 8, 0, 12, 18000, 2000)]
    [InlineData(5, 5, 6, 12, 50000, 4000)]
    [InlineData(6, 2, 12, 12, 150000, 6000)]
    [InlineData(7, 1, 12, 6, 450000, 8000)]
    [InlineData(8, 0, 12, 0, 2000000, 10000)]
    public void 九个区域按解锁顺序(int k, int 索引, int x, int y, int 价格, int 租金)
    {
        P.初始化玩家数据();
        地图区域 区域 = P.地图区域[k];
        Assert.Equal((索引, x, y, 价格, 租金), (区域.索引, 区域.对应x, 区域.对应y, 区域.解锁价格, 区域.每月租金));
        Assert.Equal(k == 0, 区域.已解锁);
        Assert.Equal(k == 1, 区域.可解锁);
    }

    [Fact]
    public void 第一区域放着前台和货架()
    {
        P.初始化玩家数据();
        地图区域 区域 = P.地图区域[0];
        Assert.Equal([1, 2, 0, 0], 区域.位置列表().Select(sb => sb.设备类型));
        // Only the type was set: the desk and shelf otherwise look like empty slots.
        Assert.All(区域.位置列表(), sb => Assert.True(sb.可建造 && sb.配置 is null && sb._人气 == 0));
    }

    [Fact]
    public void 临时人气读出来不低于零()
    {
        P.初始化玩家数据();
        P.临时人气 = -50;
        // The field keeps the raw -50; reading the property gives 0, and so does its share of 人气.
        Assert.Equal(-50, P._临时人气);
        Assert.Equal(0, P.临时人气);
        Assert.Equal(P.固定人气, P.人气);
    }

    /// <summary>
    /// The first area is free, so one area costs 0 and three cost 0 + 200 + 500 = 700.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 200)]
    [InlineData(3, 700)]
    [InlineData(9, 31700)]
    public void 租金是已解锁区域的租金之和(int 区域数, int 租金)
    {
        P.初始化玩家数据();
        for (int k = 0; k < 区域数; k++)
            P.地图区域[k].已解锁 = true;
        Assert.Equal(区域数, P.解锁区域);
        Assert.Equal(租金, P.场地租金);
    }

    [Fact]
    public void 有员工给出最早雇的那一个()
    {
        P.初始化玩家数据();
        var 先 = new 员工(1);
        var 后 = new 员工(1);
        // Type 3 stands first, so the lookup must go by type and not by position; between two of
        // the same type the earlier in the list wins.
        P.已招募员工列表.AddRange([new 员工(3), 先, 后]);

        Assert.Null(P.有员工(0));
        Assert.Same(先, P.有员工(1));
        Assert.Equal(先.工资 + 后.工资 + P.已招募员工列表[0].工资, P.员工工资);
        Assert.Equal(2000 + P.已招募员工列表.Sum(yg => yg.人气), P.人气);
    }

    [Fact]
    public void 第二区域解锁后打开它的十字走道()
    {
        P.初始化玩家数据();
        P.地图区域[1].已解锁 = true;
        P.解锁区块();

        Assert.Equal(42, 可走格子数());
        for (int i = 0; i < 6; i++)
        {
            for (int j = 0; j < 6; j++)
            {
                // The two middle rows and columns of a 6 × 6 area: 36 cells less four 2 × 2
                // corners leaves 20. With the 22 cells open from the start that makes 42.
                bool 走道 = i is 2 or 3 || j is 2 or 3;
                Assert.Equal(走道, P.店铺地图[6 + i, j].可移动);
                // Only the first area has two more open cells, (0, 4) and (1, 4), outside its
                // cross.
                Assert.Equal(走道 || (i, j) is (0, 4) or (1, 4), P.店铺地图[i, j].可移动);
            }
        }
    }

    [Fact]
    public void 只有已解锁区域的机器可以上机()
    {
        P.初始化玩家数据();
        P.地图区域[1].已解锁 = true;
        P.初始化机器上机();
        for (int k = 0; k < 9; k++)
            Assert.All(P.地图区域[k].位置列表(), sb => Assert.Equal(k < 2, sb.可上机));
    }

    /// <summary>
    /// Arrivals are popularity / 500 rounded down, and the interval is 60 / arrivals: 2599 gives 5
    /// and 12, while 499 gives 0 and so an infinite interval. The countdown of 3 must return to 0.
    /// </summary>
    [Theory]
    [InlineData(2600, 5, 12f)]
    [InlineData(2599, 5, 12f)]
    [InlineData(2000, 4, 15f)]
    [InlineData(499, 0, float.PositiveInfinity)]
    public void 每五百人气每小时一位顾客(int 人气, int 人数, float 间隔)
    {
        P.初始化玩家数据();
        P.开店规则.下一个顾客进店倒计时 = 3f;
        P._临时人气 = 人气;
        P.开店规则.重置();
        Assert.Equal((人数, 间隔, 0f), (P.开店规则.当前小时可进店人数, P.开店规则.顾客进店时间间隔, P.开店规则.下一个顾客进店倒计时));
    }

    [Fact]
    public void 单例在一次运行里始终是同一个对象_新的引擎就是一家新店()
    {
        玩家 第一个 = 玩家.单例;
        资源 第一个资源 = 资源.单例;
        第一个.钱 = 99;
        Assert.Same(第一个, 玩家.单例);
        Assert.Same(第一个资源, 资源.单例);

        using var 重开 = new HeadlessHost(new HeadlessOptions { Boot = false });
        Assert.NotSame(第一个, 玩家.单例);
        Assert.NotSame(第一个资源, 资源.单例);
        // The new player has 0, neither the 99 set above nor the opening 3000, because 初始化玩家数据 has
        // not run for it.
        Assert.Equal(0, 玩家.单例.钱);
    }
}
