namespace NetCafe.Tests.Scenarios;

/// <summary>The video on its overlay, as the desktop plays it: skipping it forfeits the reward, watching it to the end earns it once.</summary>
[Collection("Engine")]
public sealed class 视频画面测试 : IDisposable
{
    private const string 关闭 = "广告遮罩/关闭";
    private readonly 游戏会话 S = new(视频画面: true);

    public 视频画面测试() => S.开店();

    public void Dispose() => S.Dispose();

    private const string 提示 = "游戏/提示消息";

    // The end card said 奖励已到账 before 领取 paid anything, and a skip paid nothing without a word.
    [Fact]
    public void 看完时只说视频已看完_按领取才到账并说出来_跳过就说没有奖励()
    {
        long 起始 = 游戏会话.P.钱;
        S.Host.Click(游戏会话.视频);
        S.Host.RunFor(5.1f);
        Assert.Equal("视频已看完", S.Host.Text("广告遮罩/倒计时"));
        Assert.Equal("领取", S.Host.Text(关闭 + "/Text"));
        Assert.False(S.Host.IsShown(提示));

        S.Host.Click(关闭);
        S.Host.Frames(2);
        Assert.Equal(起始 + 10000, 游戏会话.P.钱);
        Assert.True(S.Host.IsShown(提示));
        Assert.Equal("视频奖励 +10000", S.Host.Text(提示 + "/Text"));

        S.Host.RunFor(3f);
        S.Host.Click(游戏会话.视频);
        S.Host.RunFor(1f);
        S.Host.Click(关闭);
        S.Host.Frames(2);
        Assert.Equal(起始 + 10000, 游戏会话.P.钱);
        Assert.True(S.Host.IsShown(提示));
        Assert.Equal("视频没看完，没有奖励", S.Host.Text(提示 + "/Text"));
    }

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
