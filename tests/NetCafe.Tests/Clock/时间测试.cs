/*
 * Checks the calendar by setting the clock just before a boundary and stepping game minutes across
 * it, then reading the café's state, the labels and sometimes the save after a restart. The café
 * has to be opened first, because outside the game the clock stands still. Days run from 0 to 29
 * and months from 0 to 11, so day 29 at 23:59 is a month's last minute.
 */
using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Clock;

/// <summary>The calendar as it runs in the game scene: its pace, and what each hour, day, week, month and year brings.</summary>
[Collection("Engine")]
public sealed class 时间测试 : 会话测试
{
    /// <summary>
    /// A game minute takes one second divided by the speed, in whole frames, plus one frame. At
    /// speed 1 that is 61 frames, so an hour takes 61 seconds; at speed 8 the 7.5 frames become 8,
    /// plus one is 9, so an hour takes 9 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, 61.0)]
    [InlineData(1, 31.0)]
    [InlineData(2, 16.0)]
    [InlineData(3, 9.0)]
    public void 一小时游戏时间的真实秒数_每分钟多耗一帧(int 点倍速, double 秒)
    {
        S.开店();
        for (int i = 0; i < 点倍速; i++)
            S.Host.Click(倍速按钮);
        // Starts the count on a minute's edge, so that 0:01 to 1:01 is exactly sixty minutes.
        S.走分钟(1);

        int 帧 = S.直到(() => P.时 == 1 && P.分 == 1);

        Assert.InRange(帧 / 60.0, 秒 - 1, 秒 + 1);
    }

    [Fact]
    public void 一帧超过一秒也只走一分钟_多出的时间丢掉()
    {
        S.开店();
        S.Host.FrameTime = 5f;
        S.Host.Frames(10);
        // Ten frames of 5 seconds are 50 seconds, yet only 5 minutes pass: one minute per two
        // frames, since the extra frame applies here too.
        Assert.Equal(5, P.分);
    }

    [Fact]
    public void 不在游戏里时钟不走()
    {
        S.Host.Frames(200);
        Assert.Equal(0, P.分);
    }

    [Fact]
    public void 整点重置本小时客流_日期行和指针跟着走()
    {
        S.开店();
        (P.时, P.分) = (14, 58);
        人气调到(0, 2600);
        // With no arrivals left for this hour, the floor stays empty until 15:00 and the sum below
        // counts only the new hour's customers.
        P.开店规则.当前小时可进店人数 = 0;

        S.走分钟(1);
        Assert.Equal(0, P.开店规则.当前小时可进店人数);
        Assert.Equal("0年0月0日14时", S.Host.Text(日期));
        Assert.Equal(-6f * 59, S.Host.Find("游戏/场景/顶部背景/表/分针").Transform.LocalRotation);

        S.走分钟(1);
        // A popularity of 2600 allows 5 arrivals. One who has already come in has left the
        // remaining number, so both are added.
        Assert.Equal(5, P.开店规则.当前小时可进店人数 + S.顾客们().Count);
        Assert.Equal("0年0月0日15时", S.Host.Text(日期));
        float 时针 = S.Host.Find("游戏/场景/顶部背景/表/时针").Transform.LocalRotation;
        // At 15:00 the hand stands a quarter turn clockwise, which is -90 or, brought into 0 to
        // 360, 270. The double remainder is needed because % keeps the sign of a negative angle.
        Assert.Equal(270f, ((时针 % 360f) + 360f) % 360f);
        Assert.Equal(0f, S.Host.Find("游戏/场景/顶部背景/表/分针").Transform.LocalRotation);
    }

    /// <summary>
    /// 1999 + 600 = 2599, whose hundredth rounds down to 25, leaving 575. From -50 the result is
    /// -25 rather than -75, as if the negative value counted as 0 before the 25 came off. A total
    /// of 99 loses nothing.
    /// </summary>
    [Theory]
    [InlineData(1999, 600, 575)]
    [InlineData(2599, -50, -25)]
    [InlineData(0, 99, 99)]
    public void 每天结束临时人气减去人气的百分之一_可以变成负数(int 固定, int 临时, int 之后)
    {
        S.开店();
        装台式(0, 3);
        人气调到(固定, 临时);
        (P.时, P.分) = (23, 59);

        S.走分钟(1);

        Assert.Equal(之后, P._临时人气);
        Assert.Equal((1, 0, 0), (P.日, P.时, P.分));
        Assert.Equal("0年0月1日0时", S.Host.Text(日期));
    }

    [Theory]
    [InlineData(6, true, 0)]
    [InlineData(5, false, 6)]
    [InlineData(0, false, 1)]
    public void 每第七天重排本周游戏榜(int 已过天数, bool 重排, int 之后)
    {
        S.开店();
        P.游戏榜单更新 = 已过天数;
        (P.时, P.分) = (23, 59);
        // Held to compare by identity: a new ranking replaces the list object, while on other days
        // the same object stays.
        List<游戏> 本周 = P.本周上榜游戏;

        S.走分钟(1);

        Assert.Equal(之后, P.游戏榜单更新);
        Assert.Equal(!重排, ReferenceEquals(本周, P.本周上榜游戏));
        Assert.NotEmpty(P.本周上榜游戏);
    }

    [Fact]
    public void 新店月底正好扣1000并存档_重开程序读到扣过的钱()
    {
        S.开店();
        (P.日, P.时, P.分) = (29, 23, 59);

        S.走分钟(1);

        Assert.Equal(2000, P.钱);
        Assert.Equal("0年1月0日0时", S.Host.Text(日期));
        S.重开程序();
        S.开始();
        Assert.Equal((2000L, 1, 0), (P.钱, P.月, P.日));
    }

    [Fact]
    public void 月底账单是租金加工资加1000_钱不够也照扣()
    {
        S.开店();
        P.钱 = 2000;
        S.点(S.地块(3).Find("未解锁/解锁按钮")!);
        Assert.Equal(1500, P.钱);
        var 清洁工 = new 员工(3);
        P.已招募员工列表.Add(清洁工);
        (P.日, P.时, P.分) = (29, 23, 59);

        S.走分钟(1);

        // Before the wage 1500 - 200 - 1000 = 300 is left, so a higher wage takes the money below
        // zero; the expected sum has no floor.
        Assert.Equal(1500 - 200 - 清洁工.工资 - 1000, P.钱);
    }

    [Fact]
    public void 十二月底先扣账单再进一年()
    {
        S.开店();
        (P.月, P.日, P.时, P.分) = (11, 29, 23, 59);

        S.走分钟(1);

        Assert.Equal((1, 0, 0, 0), (P.年, P.月, P.日, P.时));
        Assert.Equal(2000, P.钱);
        Assert.Equal("1年0月0日0时", S.Host.Text(日期));
    }

    [Fact]
    public void 年底账单写的存档已是下一年_没有离线收益时读回来照样往下走()
    {
        S.开店();
        (P.月, P.日, P.时, P.分) = (11, 29, 23, 59);
        S.走分钟(1);
        S.重开程序();
        // Lost preferences: no closing time, so nothing but the save itself can set the calendar right.
        File.Delete(Path.Combine(Path.GetDirectoryName(S.存档文件)!, "prefs.json"));
        S.重开程序();

        S.开始();

        Assert.Equal("1年0月0日0时", S.Host.Text(日期));
        P.时 = 23;
        P.分 = 59;
        // Crossing one more midnight shows that the restored calendar still advances.
        S.走分钟(1);
        Assert.Equal("1年0月1日0时", S.Host.Text(日期));
    }

    [Fact]
    public void 免费时间36小时正好用完_不会变成负数()
    {
        S.开店();
        游戏会话.八倍速(S.Host);
        P.免费时间 = 36;

        // Free time falls by one per game hour: 35 hours take 36 to 1, the next reaches 0, and two
        // more must leave it there.
        S.走分钟(35 * 60);
        Assert.Equal(1, P.免费时间);
        S.走分钟(60);
        Assert.Equal(0, P.免费时间);
        S.走分钟(120);
        Assert.Equal(0, P.免费时间);
    }

    [Fact]
    public void 每分钟记下关闭时间()
    {
        S.开店();
        S.Host.Clock.Advance(42);
        S.走分钟(1);
        Assert.Equal("1800000042", Prefs.GetString(偏好键.关闭游戏时间));
    }

    [Fact]
    public void 地上已有20块垃圾就不再生新的_少于20块时偶尔掉一块()
    {
        S.开店();
        游戏会话.八倍速(S.Host);
        // Only the count is raised, with no pieces on the floor, so any piece found later would be
        // a new one.
        P.垃圾 = 20;
        S.走分钟(600);
        Assert.Empty(S.垃圾们());
        Assert.Equal(20, P.垃圾);

        P.垃圾 = 0;
        S.走分钟(600);
        int 块数 = S.垃圾们().Count;
        Assert.InRange(块数, 1, 20);
        Assert.Equal(块数, P.垃圾);
    }
}
