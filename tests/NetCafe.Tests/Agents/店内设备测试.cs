using System.Numerics;
using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Agents;

/// <summary>A device slot on the floor: the broken overlay's pulse and its end after a repair, and the repair target.</summary>
[Collection("Engine")]
public sealed class 店内设备测试 : 开店测试
{
    private FadeGroup 损坏层 => S.槽位(6, 3).Find("损坏")!.GetComponent<FadeGroup>()!;

    private static 设备 电脑 => P.地图区域[0].位置3;

    [Fact]
    public void 离线时坏掉的机器进游戏后闪烁_修好后闪完这一下就消失_再坏又闪()
    {
        装台式(0, 3);
        S.走分钟(1);
        S.离开游戏();
        S.Host.Clock.Advance(游戏场景.无人看店秒数);
        S.开始();
        Assert.True(电脑.损坏);
        Assert.Equal("素材/台式", 图片(S.槽位(6, 3)));
        Assert.Equal(0f, 损坏层.Alpha);
        // The welcome-back card holds the game, and the pulse with it, until it is read.
        S.Host.Frames(25);
        Assert.InRange(损坏层.Alpha, 0f, 0.05f);
        S.Host.Click(欢迎卡知道了);

        S.Host.Frames(25);
        Assert.InRange(损坏层.Alpha, 0.4f, 0.6f);

        // Repaired while the overlay is still rising: the pulse runs to its end first.
        电脑.损坏 = false;
        S.Host.Frames(30);
        Assert.InRange(损坏层.Alpha, 0.85f, 0.95f);
        S.Host.Frames(45);
        Assert.InRange(损坏层.Alpha, 0f, 0.2f);
        S.Host.Frames(10);
        Assert.Equal(0f, 损坏层.Alpha);
        S.Host.Frames(200);
        Assert.Equal(0f, 损坏层.Alpha);

        电脑.损坏 = true;
        S.Host.Frames(10);
        Assert.True(损坏层.Alpha > 0f);
    }

    [Fact]
    public void 一直坏着就一下接一下地闪()
    {
        装台式(0, 3);
        电脑.损坏 = true;
        var 亮度 = new List<float>();
        for (int i = 0; i < 300; i++)
        {
            S.Host.Frames(1);
            亮度.Add(损坏层.Alpha);
        }
        Assert.True(亮度.Count(a => a >= 0.99f) >= 2, "at least two full pulses in five seconds");
        Assert.True(亮度.Count(a => a <= 0.01f) >= 2);
    }

    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(0, 4, true)]
    [InlineData(5, 5, false)]
    [InlineData(-1, 2, false)]
    [InlineData(18, 3, false)]
    [InlineData(3, 18, false)]
    public void 修理时老板去的格子_就是能走的通道格本身_否则没有(int x, int y, bool 有)
    {
        店内设备 c = S.槽位(6, 3).GetComponent<店内设备>()!;
        // The grid is indexed only when a cell is expected, so x = -1 reaches the method under
        // test but not the array.
        地图格子? 格子 = c.选择附近可移动的位置(new Vector2(x, y));
        if (有)
            Assert.Same(P.店铺地图[x, y], 格子);
        else
            Assert.Null(格子);
    }
}
