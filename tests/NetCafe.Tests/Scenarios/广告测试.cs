/*
 * Plays rewarded videos through the headless host and compares the café's money before and after.
 * A click or a listener call only reports a reward; the money follows when the host runs its next
 * frame or saves on exit, so the tests note the starting sum first and choose when frames run. The
 * test ad service records its calls and listeners, which lets a test raise callbacks by hand.
 */
using NetCafe.Hosting;

namespace NetCafe.Tests.Scenarios;

/// <summary>The video control of the bottom bar: what a watched, a skipped and a late-reported reward do to the money.</summary>
[Collection("Engine")]
public sealed class 广告测试 : 开店测试
{
    private 广告 组件 => S.Host.Find(游戏会话.视频).GetComponent<广告>()!;

    [Fact]
    public void 每看完一次视频下一帧加一万_不多加()
    {
        long 起始 = 游戏会话.P.钱;
        for (int i = 1; i <= 3; i++)
        {
            S.Host.Click(游戏会话.视频);
            // The reward is handed over, not applied by the callback.
            Assert.Equal(起始 + (i - 1) * 10000L, 游戏会话.P.钱);
            S.Host.Frames(1);
            Assert.Equal(起始 + i * 10000L, 游戏会话.P.钱);
        }
        // Thirty idle frames would expose a reward that is paid again later; the sum must stay at
        // 3 × 10000.
        S.Host.Frames(30);
        Assert.Equal(起始 + 30000, 游戏会话.P.钱);
        Assert.Equal((起始 + 30000).ToString(), S.Host.Text(游戏会话.金钱));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-7)]
    [InlineData(int.MaxValue)]
    public void 奖励与播放时给的值无关(int v)
    {
        long 起始 = 游戏会话.P.钱;
        组件.播放广告(v);
        S.Host.Frames(1);
        Assert.Equal(起始 + 10000, 游戏会话.P.钱);
        Assert.Equal(v, 组件.广告类型);
    }

    [Fact]
    public void 别的线程同时报来的奖励一个不少一个不多_都在主线程入账()
    {
        long 起始 = 游戏会话.P.钱;
        IRewardedVideoListener listener = Assert.Single(S.广告服务.监听者);
        var info = new AdCallbackInfo("x", "local", 1);
        // Up to eight threads report 800 rewards. An unsynchronised counter would lose some of the
        // 8,000,000, and crediting inside the callback would fail the check made before the frame.
        Parallel.For(0, 800, new ParallelOptions { MaxDegreeOfParallelism = 8 }, _ => listener.OnRewardEarned("p", info));
        Assert.Equal(起始, 游戏会话.P.钱);
        S.Host.Frames(1);
        Assert.Equal(起始 + 800 * 10000L, 游戏会话.P.钱);
        S.Host.Frames(5);
        Assert.Equal(起始 + 800 * 10000L, 游戏会话.P.钱);
    }

    // Only the reward callback pays; a close that says "rewarded" is not a reward.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void 只有关闭回调不给钱_不管它说有没有奖励(bool 说有奖励)
    {
        long 起始 = 游戏会话.P.钱;
        IRewardedVideoListener listener = Assert.Single(S.广告服务.监听者);
        var info = new AdCallbackInfo("x", "local", 1);
        listener.OnPlaybackStarted("p", info);
        listener.OnPlaybackEnded("p", info);
        listener.OnVideoClosed("p", 说有奖励, info);
        listener.OnVideoClicked("p", info);
        listener.OnPlaybackFailed("p", 2, "none");
        listener.OnVideoLoadFailed("p", 2, "none");
        S.Host.Frames(3);
        Assert.Equal(起始, 游戏会话.P.钱);
    }

    [Fact]
    public void 监听只注册一次_每次播放后都重新加载()
    {
        S.Host.Click(游戏会话.视频);
        S.Host.Click(游戏会话.视频);
        组件.LoadVideo("别的广告位");
        // The first click gives the first five calls, ending in a reload; the second adds only a
        // play and a reload, and LoadVideo adds the last load.
        Assert.Equal(["初始化", "监听", "加载", "播放", "加载", "播放", "加载", "加载"], S.广告服务.调用);
        Assert.Single(S.广告服务.监听者);
    }

    // The reward reached the café only on the next frame, and the window closed before there was one.
    [Fact]
    public void 看完视频马上关窗口_奖励随存档留下()
    {
        long 起始 = 游戏会话.P.钱;
        S.Host.Click(游戏会话.视频);
        // No frame runs after the click, so the exit save itself must take in the waiting reward.
        GameBoot.SaveOnExit(S.Host.Engine);

        S.重开程序();
        S.开始();
        Assert.Equal(起始 + 10000, 游戏会话.P.钱);
    }

    [Fact]
    public void 密钥不进日志也不上屏()
    {
        S.Host.Click(游戏会话.视频);
        S.Host.Click(游戏会话.视频);
        S.Host.Frames(2);
        string 密钥 = S.广告服务.密钥;
        Assert.Equal(32, 密钥.Length);
        Assert.DoesNotContain(S.Host.LogLines, l => l.Contains(密钥));
        Assert.DoesNotContain(全部文字(S.Host.Root), t => t.Contains(密钥));
    }

    /// <summary>
    /// Walks the tree depth first, a parent's text before its children's, and does not skip
    /// inactive objects, so text on hidden panels is searched too.
    /// </summary>
    private static IEnumerable<string> 全部文字(SceneObject o)
    {
        if (o.GetComponent<Text>() is { } t)
            yield return t.Value;
        foreach (SceneObject c in o.Children)
        {
            foreach (string s in 全部文字(c))
                yield return s;
        }
    }
}
