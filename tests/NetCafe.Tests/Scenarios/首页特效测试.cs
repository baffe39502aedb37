using NetCafe.Hosting;

namespace NetCafe.Tests.Scenarios;

/// <summary>The title screen's stars as the player sees them while the title is shown.</summary>
[Collection("Engine")]
public sealed class 首页特效测试 : IDisposable
{
    private const string 星空 = "首页/星空";
    private readonly 脚本随机 _随机 = new();
    private readonly HeadlessHost _host;

    // A quarter second is exact in binary, so a second of frames adds up to exactly 1.
    public 首页特效测试() => _host = new HeadlessHost(new HeadlessOptions { Random = _随机, FrameTime = 0.25f });

    public void Dispose() => _host.Dispose();

    private int 位置抽取次数 => _随机.整数调用.Count;

    private List<SceneObject> 星星们() => _host.Find(星空).Children.Where(c => c.IsAlive && !c.DestroyPending).ToList();

    [Fact]
    public void 第一帧就有十五颗星_之后每满一秒再来一批()
    {
        _host.Frames(1);
        Assert.Equal(30, 位置抽取次数);
        Assert.Equal(15, 星星们().Count);
        // The burst frame itself adds no time: four more quarter seconds make the full second.
        _host.Frames(4);
        Assert.Equal(30, 位置抽取次数);
        _host.Frames(1);
        Assert.Equal(60, 位置抽取次数);
        _host.Frames(5);
        Assert.Equal(90, 位置抽取次数);
    }

    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 1079f, 2159f)]
    public void 星星落在屏幕范围的两端之内_横坐标先抽(bool 取最大, float x, float y)
    {
        _随机.整数取最大 = 取最大;
        _host.Frames(1);
        Assert.Equal((0, 1080), _随机.整数调用[0]);
        Assert.Equal((0, 2160), _随机.整数调用[1]);
        foreach (SceneObject star in 星星们())
            Assert.Equal(new System.Numerics.Vector2(x, y), star.Transform.AnchoredPosition);
    }

    [Theory]
    // A star of 0.2 s barely shows (0.2² / 4 = 0.01) and is gone after about 0.2 s.
    [InlineData(0.2f, 0.01f, 0.2f)]
    // One of 5 s rises at 2.5 a second, stays opaque, falls at the same speed and goes after 5 s.
    [InlineData(5f, 1f, 5f)]
    public void 星星按存在时间淡入淡出_到时自己消失(float 存在时间, float 最亮, float 消失于)
    {
        _host.FrameTime = 0.01f;
        _host.Frames(1);
        SceneObject star = 星星们()[0];
        var 星 = star.GetComponent<星光>()!;
        var cg = star.GetComponent<FadeGroup>()!;
        星.存在时间 = 存在时间;
        星.f = 0;
        cg.Alpha = 0;

        float peak = 0, seconds = 0;
        bool 降过 = false;
        float 上一帧 = 0;
        while (star.IsAlive && seconds < 10)
        {
            _host.Frames(1);
            seconds += 0.01f;
            Assert.InRange(cg.Alpha, 0f, 1f);
            if (cg.Alpha < 上一帧)
                降过 = true;
            上一帧 = cg.Alpha;
            peak = Math.Max(peak, cg.Alpha);
        }
        Assert.False(star.IsAlive);
        Assert.Equal(最亮, peak, 0.002f);
        Assert.Equal(消失于, seconds, 0.03f);
        Assert.True(降过);
    }

    // Whatever a frame of the title screen costs the engine, the stars between two bursts add nothing to it.
    [Fact]
    public void 两批之间星星不多分配内存()
    {
        // Long-lived stars, so none is removed meanwhile; a whole cycle first, so nothing is made for the first time.
        for (int i = 0; i < 30; i++)
            _随机.浮点.Enqueue(5f);
        _host.Frames(6);
        long 有星星 = 三帧分配();
        _host.Find(星空).SetActive(false);
        long 没星星 = 三帧分配();
        Assert.Equal(没星星, 有星星);
        Assert.Equal(60, 位置抽取次数);
    }

    private long 三帧分配() => 游戏会话.帧分配(_host, 3);

    [Fact]
    public void 星星不挡开始按钮()
    {
        _host.Frames(40);
        Assert.NotEmpty(星星们());
        SceneObject? hit = _host.Click("首页/按钮/开始游戏");
        Assert.Equal("首页/按钮/开始游戏", hit?.Path);
        Assert.False(_host.IsShown("首页"));
    }
}
