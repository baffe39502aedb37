using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Scenarios;

/// <summary>The card that tells a returning player what the café went through while the game was closed.</summary>
[Collection("Engine")]
public sealed class 欢迎回来测试 : 会话测试
{
    private string 行(string 名) => S.Host.Text(欢迎卡 + "/卡/" + 名);

    // A day away at popularity 2599: 1440 minutes of 25 each, 36000 with a front desk clerk, 80 % without;
    // the 3 % fade takes 77 of the popularity.
    [Theory]
    [InlineData(false, false, "营业收入 +28800", "没有前台，只收到八成", "1台机器坏了：没有高级网管维修")]
    [InlineData(true, false, "营业收入 +36000", "前台照常收银，收入全额到账", "1台机器坏了：没有高级网管维修")]
    [InlineData(false, true, "营业收入 +28800", "没有前台，只收到八成", "机器都好好的")]
    [InlineData(true, true, "营业收入 +36000", "前台照常收银，收入全额到账", "机器都好好的")]
    public void 离开一天回来_卡片说出时长收入人气损坏和垃圾(bool 前台, bool 网管, string 收入, string 说明, string 机器)
    {
        开一家有电脑的店并离开(前台, 网管);
        int 垃圾之前 = P.垃圾;

        S.Host.Clock.Advance(86_400);
        S.开始();

        Assert.True(S.Host.IsShown(欢迎卡));
        Assert.Equal("你离开了1天", 行("离开"));
        Assert.Equal(收入, 行("收入"));
        Assert.Equal(说明, 行("收入说明"));
        Assert.Equal("人气 -77", 行("人气"));
        Assert.Equal(机器, 行("机器"));
        int 新垃圾 = P.垃圾 - 垃圾之前;
        Assert.Equal(新垃圾 > 0 ? $"地上多了{新垃圾}袋垃圾" : "地上没有新垃圾", 行("垃圾"));

        S.Host.Click(欢迎卡知道了);
        Assert.False(S.Host.IsShown(欢迎卡));
    }

    // The only machine broke before the player left and nobody mended it: the card called it fine.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void 走之前就坏了的机器回来还坏着_卡片不说机器都好好的(bool 网管)
    {
        S.开店();
        设备 sb = 装台式(0, 3);
        if (网管)
            P.已招募员工列表.Add(new 员工(岗位.高级网管));
        人气调到(1999, 600);
        S.走分钟(1);
        sb.损坏 = true;
        S.离开游戏();

        S.Host.Clock.Advance(3600);
        S.开始();

        Assert.True(sb.损坏);
        Assert.Equal("1台机器还坏着，点它让人去修", 行("机器"));
    }

    // Five minutes away: the takings came in, the popularity did not fade, and the card must not say so in red.
    [Fact]
    public void 人气没掉就不用红字说_掉了才是红字()
    {
        开一家有电脑的店并离开(前台: true);
        S.Host.Clock.Advance(300);
        S.开始();
        Assert.Equal("人气没有下降", 行("人气"));
        Color 没掉 = S.Host.Find(欢迎卡 + "/卡/人气").GetComponent<Text>()!.Color;
        Assert.Equal(S.Host.Find(欢迎卡 + "/卡/离开").GetComponent<Text>()!.Color, 没掉);

        S.Host.Click(欢迎卡知道了);
        S.离开游戏();
        S.Host.Clock.Advance(86_400);
        S.开始();
        Assert.StartsWith("人气 -", 行("人气"));
        Assert.Equal(Color.ParseHtml("#B42318"), S.Host.Find(欢迎卡 + "/卡/人气").GetComponent<Text>()!.Color);
    }

    [Fact]
    public void 没有机器的店回来什么都没发生_不弹卡片()
    {
        S.开店();
        S.走分钟(1);
        S.离开游戏();
        S.Host.Clock.Advance(86_400);
        S.开始();
        Assert.False(S.Host.IsShown(欢迎卡));
    }

    [Fact]
    public void 刚离开就回来_员工齐全_人气低到不再降_什么都没发生就不弹()
    {
        开一家有电脑的店并离开(前台: true, 网管: true, 清洁工: true);
        P._临时人气 = 0;
        人气调到(99, 0);
        存档类.存档();
        S.开始();
        // Under a minute away, popularity below 100 (nothing to fade), nothing breaks, nothing is dropped.
        Assert.False(S.Host.IsShown(欢迎卡));
    }

    [Theory]
    [InlineData(30, "不到一分钟")]
    [InlineData(7 * 60, "7分钟")]
    [InlineData(5 * 3600 + 12 * 60, "5小时12分")]
    [InlineData(3 * 3600, "3小时")]
    [InlineData(2 * 86_400 + 3 * 3600 + 59, "2天3小时")]
    public void 离开的时长按天小时分读(long 秒, string 读法) => Assert.Equal(读法, 欢迎回来.时长(秒));

    private void 开一家有电脑的店并离开(bool 前台 = false, bool 网管 = false, bool 清洁工 = false)
    {
        S.开店();
        装台式(0, 3);
        foreach ((bool 雇, int 岗位) in new[] { (前台, 岗位.前台), (网管, 岗位.高级网管), (清洁工, 岗位.清洁工) })
        {
            if (雇)
                P.已招募员工列表.Add(new 员工(岗位));
        }
        人气调到(1999, 600);
        S.走分钟(1);
        S.离开游戏();
    }
}
