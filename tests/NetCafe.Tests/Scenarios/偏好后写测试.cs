using NetCafe.Platform;
using NetCafe.Tests.Support;

namespace NetCafe.Tests.Scenarios;

/// <summary>While the café runs the preferences reach the disk behind the game; leaving puts them there at once.</summary>
[Collection("Engine")]
public sealed class 偏好后写测试 : IDisposable
{
    private readonly 游戏会话 _s = new();

    private string 偏好文件 => Path.Combine(_s.Host.DataFolder, "prefs.json");

    private string 文件里的关闭时间() =>
        File.Exists(偏好文件) ? new JsonPreferences(new LocalFileStore(_s.Host.DataFolder), new CapturingLog()).GetString("关闭游戏时间") : "";

    [Fact]
    public void 一分钟一分钟过去不等磁盘_离开游戏时最后的关闭时间已在文件里()
    {
        _s.开始();
        _s.Host.Click(游戏会话.知道了);
        _s.走分钟(1);
        _s.Host.PreferenceWrites.RunPending();
        string 第一次 = 文件里的关闭时间();
        Assert.Equal(_s.Host.Clock.UtcNowUnixSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture), 第一次);

        for (int i = 0; i < 5; i++)
        {
            _s.Host.Clock.Advance(1);
            _s.走分钟(1);
        }
        // Five new closing times, one write asked for, none done yet.
        Assert.Single(_s.Host.PreferenceWrites.Pending);
        Assert.Equal(第一次, 文件里的关闭时间());

        _s.离开游戏();

        Assert.Equal(_s.Host.Clock.UtcNowUnixSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture), 文件里的关闭时间());
    }

    public void Dispose() => _s.Dispose();
}
