/*
 * Puts customers on the floor of a running café and checks what becomes of them: how they are
 * seated, what they pay, how long they wait and how they go. A test sets up machines, then staff
 * if it needs any, then brings in a customer and lets frames run for a time or until a condition
 * holds. Café state such as the hour or the walkable cells is written directly, and random draws
 * are pinned only until the customer exists.
 */
using System.Numerics;

namespace NetCafe.Tests.Agents;

/// <summary>A customer's visit: its wish, what it pays, the front desk's seating, its patience and its end.</summary>
[Collection("Engine")]
public sealed class 顾客测试 : 地面测试
{
    /// <summary>
    /// Hours 7 and 23 are half price, 8 and 22 the full-price hours next to them. Half of 15 is 7.5
    /// and must become 8, while 16 gives exactly 8. With free time left the charge is 0 by day and
    /// by night.
    /// </summary>
    [Theory]
    [InlineData(7, 15, 0, 8)]
    [InlineData(7, 16, 0, 8)]
    [InlineData(8, 15, 0, 15)]
    [InlineData(8, 16, 0, 16)]
    [InlineData(22, 15, 0, 15)]
    [InlineData(22, 16, 0, 16)]
    [InlineData(23, 15, 0, 8)]
    [InlineData(23, 16, 0, 8)]
    [InlineData(8, 16, 1, 0)]
    [InlineData(23, 15, 3, 0)]
    public void 夜里半价向上取整_免费时间不收钱(int 时, int 价格, int 免费时间, int 收)
    {
        设备 sb = 装机(0, 3);
        sb.上机价格 = 价格;
        (P.时, P.免费时间) = (时, 免费时间);
        // Read after the machine is in place, so the difference below comes from the seating
        // alone.
        long 钱 = P.钱;
        顾客 gk = 来客();

        拖上机(gk, 槽(0, 3));

        Assert.Equal(钱 + 收, P.钱);
        Assert.Equal(顾客状态.上机, gk.状态);
        Assert.Equal("钱+" + 收, 提示(gk));
        Assert.True(提示着(gk));
        Assert.True(进度条着(gk));
        Assert.False(气泡着(gk));
        Assert.False(sb.可上机);
        Assert.Equal(座位(槽(0, 3)), 位置(gk));
        Host.RunFor(3.1f);
        Assert.False(提示着(gk));
    }

    [Fact]
    public void 破解的顾客原价也不付钱_说嘿嘿破解系统()
    {
        装机(0, 3).上机价格 = 15;
        // Noon is a full-price hour, so 15 would be due here; the 0 can only come from 破解.
        P.时 = 12;
        long 钱 = P.钱;
        顾客 gk = 来客();

        拖上机(gk, 槽(0, 3), 破解: true);

        Assert.Equal(钱, P.钱);
        Assert.Equal("钱+0", 提示(gk));
        Assert.True(气泡着(gk));
        Assert.Equal("嘿嘿破解系统", 气泡(gk));
        Host.RunFor(10);
        Assert.Equal("嘿嘿破解系统", 气泡(gk));
    }

    [Fact]
    public void 进度条随剩下的上机时间变短_玩完起身走出门()
    {
        设备 sb = 装机(0, 3);
        顾客 gk = 来客(上机时间: 40);
        拖上机(gk, 槽(0, 3));
        Image 进度 = gk.SceneObject.Find("上机进度/进度")!.GetComponent<Image>()!;

        Host.RunFor(10);
        // After 10 of 40 seconds, 30 / 40 = 0.75 of the bar is left; the margin absorbs a few
        // frames.
        Assert.InRange(进度.FillAmount, 0.73f, 0.77f);

        直到(() => gk.状态 != 顾客状态.上机, 60 * 35);
        Assert.True(sb.可上机);
        Assert.False(进度条着(gk));
        直到(() => !gk.IsAlive, 60 * 40);
        Assert.Equal(地面.参考点(地面.出口x, 地面.出口y), 位置(gk));
    }

    [Fact]
    public void 没人安排座位的顾客三十秒后放弃_走到出口离开()
    {
        顾客 gk = 来客();
        Assert.Equal("老板上机", 气泡(gk));

        // The two runs end at 29.5 and 30.5 seconds, either side of the thirty-second limit.
        Host.RunFor(29.5f);
        Assert.False(gk.离开);
        Host.RunFor(1);
        Assert.True(gk.离开);

        // The position is noted only while the customer is alive, so the last value kept is where
        // it stood just before it went.
        Vector2 最后 = default;
        直到(() =>
        {
            if (gk.IsAlive)
                最后 = 位置(gk);
            return !gk.IsAlive;
        }, 60 * 60);
        Assert.Equal(地面.参考点(地面.出口x, 地面.出口y), 最后);
        Assert.Empty(S.顾客们());
    }

    [Theory]
    // The second area lies beyond the first, seen from the door; its machines come later in the café's list.
    [InlineData(3)]
    [InlineData(4)]
    public void 有前台时顾客走向走得最近的合适空机器_不管它在单子上排第几(int 近处位置)
    {
        S.租第二块();
        设备 近 = 装机(0, 近处位置);
        设备 远 = 装机(1, 4);
        // 7 - 近处位置 is the other of slots 3 and 4, so a free console stands near the desktop, once
        // after it in the list and once before. Choosing it would mean the wish was ignored.
        设备 单机 = 装机(0, 7 - 近处位置, 设备种类.单机);
        雇(岗位.前台);

        // A wish for a kind of machine, the first kind: desktops.
        随机.整数取最大 = false;
        顾客 gk = 来客(喜好: 0.3f);
        随机.整数取最大 = null;
        Assert.Equal(设备种类.台式, gk.设备要求);
        Assert.True(gk.网管安排上机);
        Assert.Same(近, gk.上机设备);

        直到(() => gk.状态 == 顾客状态.上机);
        Assert.False(近.可上机);
        Assert.True(远.可上机 && 单机.可上机);
        Assert.Equal(座位(槽(0, 近处位置)), 位置(gk));
    }

    [Fact]
    public void 最近的机器已经许给路上的顾客_后来的去下一台近的_都许出去了才去同一台()
    {
        S.租第二块();
        设备 近 = 装机(0, 3);
        设备 远 = 装机(1, 4);
        雇(岗位.前台);
        顾客 先 = 来客();
        Host.Frames(10);
        顾客 后 = 来客();
        Host.Frames(10);
        顾客 再后 = 来客();

        Assert.Same(近, 先.上机设备);
        Assert.Same(远, 后.上机设备);
        // Both are promised now: the nearest of them, where whoever arrives first sits.
        Assert.Same(近, 再后.上机设备);
        // Three customers share two machines, so only the first two can be waited for.
        直到(() => 先.状态 == 顾客状态.上机 && 后.状态 == 顾客状态.上机);
    }

    [Fact]
    public void 前台把想玩周榜游戏的顾客安排到正好够配置的机器上()
    {
        // Low integer draws make the wish fall on the first title of the chart, which is why index
        // 0 is read here and its exact requirements go into the machine.
        随机.整数取最大 = false;
        游戏 要玩的 = P.本周上榜游戏[0];
        设备 正好 = 装机(0, 3, 要玩的.游戏类型, 要玩的.配置要求);
        雇(岗位.前台);

        顾客 gk = 来客(喜好: 0.9f);
        随机.整数取最大 = null;

        Assert.Same(要玩的, gk.yx);
        Assert.True(gk.网管安排上机);
        Assert.Same(正好, gk.上机设备);
        直到(() => gk.状态 == 顾客状态.上机);
        Assert.False(正好.可上机);
    }

    [Fact]
    public void 两位顾客被安排到同一台_先到的坐下_后到的等两秒再被安排()
    {
        设备 A = 装机(0, 3);
        雇(岗位.前台);
        顾客 先 = 来客();
        // The head start makes sure 先 reaches the machine first.
        Host.Frames(30);
        顾客 后 = 来客();
        Assert.True(后.网管安排上机);

        直到(() => 先.状态 == 顾客状态.上机);
        直到(() => !后.网管安排上机);
        Assert.Equal(顾客状态.空闲, 后.状态);
        // The wait above stops as soon as the assignment is dropped, so the two seconds have not
        // begun to run down.
        Assert.Equal(2f, 后.计时, 0.001f);
        Assert.False(A.可上机);

        // A machine set up while it stands: the front desk finds it during the wait.
        设备 B = 装机(0, 4);
        Host.Frames(1);
        Assert.True(后.网管安排上机);
        直到(() => 后.状态 == 顾客状态.上机);
        Assert.False(B.可上机);
    }

    [Fact]
    public void 走向安排的机器途中没了耐心_走到机器旁再去出口_不坐下()
    {
        设备 sb = 装机(0, 3);
        雇(岗位.前台);
        顾客 gk = 来客();
        // One second of patience is too little for the walk, so it runs out on the way.
        gk.离开计时 = 1;

        直到(() => !gk.IsAlive, 60 * 60);
        Assert.True(sb.可上机);
        // 3000 is a new café's opening money: the customer reached the machine but was not
        // charged.
        Assert.Equal(3000, P.钱);
    }

    [Fact]
    public void 坐着到了离店时间被带走的顾客_空出机器()
    {
        设备 sb = 装机(0, 3);
        顾客 gk = 来客(上机时间: 60);
        拖上机(gk, 槽(0, 3));
        // As if it had spent most of its visit waiting before it was seated.
        gk.顾客进店倒计时 = 5;

        直到(() => !gk.IsAlive, 60 * 6);
        Assert.True(sb.可上机);
    }

    [Theory]
    [InlineData(0.9f, "只玩网络游戏:")]
    [InlineData(0.4f, "只玩")]
    [InlineData(0.1f, "老板上机")]
    public void 愿望写在气泡里_想玩周榜游戏的带上游戏名(float 喜好, string 开头)
    {
        顾客 gk = 来客(喜好: 喜好);
        Assert.StartsWith(开头, 气泡(gk));
        if (喜好 > 0.5f)
            Assert.Equal(gk.yx!.游戏名称, 气泡(gk)[(气泡(gk).IndexOf(':') + 1)..]);
    }

    /// <summary>
    /// Months count from 0, so 6 is the seventh. The rows sit either side of both changes: month 5
    /// against 6, and the last month of year 9 against the first of year 10.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 设备种类.单机)]
    [InlineData(0, 6, 设备种类.VR)]
    [InlineData(9, 11, 设备种类.VR)]
    [InlineData(10, 0, 设备种类.全感)]
    public void 想玩哪种机器_VR从第七个月起_全感从第十年起(int 年, int 月, int 最新的)
    {
        (P.年, P.月) = (年, 月);
        // The highest draw shows the newest kind on offer and the lowest the oldest, which
        // together give both ends of the range.
        随机.整数取最大 = true;
        顾客 最挑的 = 来客(喜好: 0.3f);
        随机.整数取最大 = false;
        顾客 最普通的 = 来客(喜好: 0.3f);
        随机.整数取最大 = null;

        Assert.Equal(最新的, 最挑的.设备要求);
        Assert.Equal(设备种类.台式, 最普通的.设备要求);
        Assert.Equal(-1, 最挑的.游戏要求);
    }

    [Fact]
    public void 周榜空着时想玩游戏的顾客改为想玩一种机器()
    {
        P.本周上榜游戏.Clear();
        顾客 gk = 来客(喜好: 0.9f);
        Assert.Equal(-1, gk.游戏要求);
        // The draw is not pinned here, so either kind on offer in the opening month will do.
        Assert.Contains(gk.设备要求, new[] { 设备种类.台式, 设备种类.单机 });
        Assert.DoesNotContain(":", 气泡(gk));
    }

    [Fact]
    public void 无路可走的顾客站两秒再试_不出错()
    {
        顾客 gk = 来客();
        foreach (地图格子 gz in P.店铺地图)
            gz.可移动 = false;

        Host.Frames(1);
        Assert.Equal((顾客状态.空闲, 2f), (gk.状态, gk.计时));
        Host.RunFor(2.1f);
        Assert.Equal(顾客状态.空闲, gk.状态);
        // After 2.1 seconds the first wait has run out, the retry has failed and a new wait of 2
        // has lost about 0.1. A timer that was not set again would be near zero or below.
        Assert.InRange(gk.计时, 1.8f, 2f);

        foreach (地图格子 gz in P.店铺地图)
            gz.可移动 = true;
        Host.RunFor(2.1f);
        Assert.Equal(顾客状态.走路, gk.状态);
    }
}
