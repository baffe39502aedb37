namespace NetCafe.Tests.Scenarios;

/// <summary>The video on its overlay, as the desktop plays it: skipping it forfeits the reward, watching it to the end earns it once.</summary>
[Collection("Engine")]
public sealed class 视频画面测试 : IDisposable
{
    private const string 关闭 = "广告遮罩/关闭";
    private readonly 游戏会话 S = new(视频画面: true);

    public 视频画面测试() => S.开店();

    public void Dispose() => S.Dispose();

    [Fact]
    public void 提前关掉的视频不给钱_看完领取才加一万()
    {
        long 起始 = 游戏会话.P.钱;
        S.Host.Click(游戏会话.视频);
        Assert.True(S.Host.IsShown("广告遮罩"));
        Assert.Equal("跳过", S.Host.Text(关闭 + "/Text"));
        S.Host.RunFor(2f);
        S.Host.Click(关闭);
        S.Host.Frames(5);
        Assert.False(S.Host.Exists("广告遮罩"));
        Assert.Equal(起始, 游戏会话.P.钱);

        S.Host.Click(游戏会话.视频);
        S.Host.RunFor(5.1f);
        Assert.Equal("领取", S.Host.Text(关闭 + "/Text"));
        Assert.Equal(起始, 游戏会话.P.钱);
        S.Host.Click(关闭);
        S.Host.Frames(5);
        Assert.Equal(起始 + 10000, 游戏会话.P.钱);
    }

    // The countdown was formatted anew on every frame of the video, whether its second had changed or not.
    [Fact]
    public void 倒计时只在秒数变了才改写_其间的帧不分配()
    {
        游戏会话.P.开店规则.当前小时可进店人数 = 0;
        S.Host.Click(游戏会话.视频);
        Assert.Equal("视频播放中 5", S.Host.Text("广告遮罩/倒计时"));
        S.Host.RunFor(0.2f);

        long 之前 = GC.GetAllocatedBytesForCurrentThread();
        S.Host.RunFor(0.5f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - 之前);

        Assert.Equal("视频播放中 5", S.Host.Text("广告遮罩/倒计时"));
        S.Host.RunFor(0.35f);
        Assert.Equal("视频播放中 4", S.Host.Text("广告遮罩/倒计时"));
    }
}
