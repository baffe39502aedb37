using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Clock;

/// <summary>The speed button: its cycle, what entering the game resets, and a fresh start of the program.</summary>
[Collection("Engine")]
public sealed class 倍速测试 : 会话测试
{
    [Fact]
    public void 四次点击走完1_2_4_8再回到1_时间倍率和偏好跟着变()
    {
        S.开店();
        Assert.Equal("1倍速", S.Host.Text(倍速文字));

        foreach (float v in new[] { 2f, 4f, 8f, 1f })
        {
            S.Host.Click(倍速按钮);
            Assert.Equal($"{v}倍速", S.Host.Text(倍速文字));
            Assert.Equal(v, Time.TimeScale);
            Assert.Equal(v, Prefs.GetFloat(偏好键.倍速));
        }
    }

    // Leaving at a higher speed once left the label (and the next click) at the old speed while the game ran at 1.
    [Theory]
    [InlineData(1, "2倍速")]
    [InlineData(2, "4倍速")]
    [InlineData(3, "8倍速")]
    public void 快进中离开再进_速度文字和档位一起回到1_下一次点击是2(int 点击, string 离开时)
    {
        S.开店();
        for (int i = 0; i < 点击; i++)
            S.Host.Click(倍速按钮);
        Assert.Equal(离开时, S.Host.Text(倍速文字));
        S.离开游戏();

        S.开始();
        Assert.Equal(("1倍速", 1f, 1f), (S.Host.Text(倍速文字), Time.TimeScale, Prefs.GetFloat(偏好键.倍速)));

        S.Host.Click(倍速按钮);
        Assert.Equal(("2倍速", 2f), (S.Host.Text(倍速文字), Time.TimeScale));
    }

    [Fact]
    public void 重开程序总是从1倍速开始()
    {
        S.开店();
        游戏会话.八倍速(S.Host);
        Assert.Equal(8f, Prefs.GetFloat(偏好键.倍速));

        S.重开程序();

        Assert.Equal("1倍速", S.Host.Text(倍速文字));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1f, Prefs.GetFloat(偏好键.倍速));
    }
}
