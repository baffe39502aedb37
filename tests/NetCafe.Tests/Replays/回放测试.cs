/*
 * Records headless sessions into a temporary folder, then reads the files back, replays them and
 * compares the digests of the end state. 录制的程序 starts a recording host with a fixed seed and
 * clock, 玩一会 feeds it input, and Finish closes the recording and returns its digest. Other tests
 * cover which recordings are kept, what malformed files report, what writing an event costs and
 * whether a stored window session still plays. Only one host at a time can hold the folder, so
 * each must be disposed before the next one can record there.
 */
using System.Numerics;
using NetCafe.Hosting;
using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Replays;

/// <summary>
/// A recorded session plays back to the café it ended with: the seed, the wall clock, the save and the
/// preferences it started from and every pointer and key event are all it takes.
/// </summary>
[Collection("Engine")]
public sealed class 回放测试 : IDisposable
{
    private const int 种子 = 424242;
    /// <summary>
    /// xUnit builds a new instance for each test, so the Guid gives every test its own folder and
    /// the file counts below can't mix.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "netcafe-replay-test-" + Guid.NewGuid().ToString("N"));

    public 回放测试() => Directory.CreateDirectory(_data);

    /// <summary>
    /// The clock also names the recording: the default gives a file name whose time part is 080000,
    /// and the tests on kept files depend on that.
    /// </summary>
    private HeadlessHost 录制的程序(long 时钟 = 1_800_000_000) =>
        new(new HeadlessOptions { DataFolder = _data, Seed = 种子, UnixNow = 时钟, Record = true });

    /// <summary>A player's few minutes: buys a machine through the panel, changes the speed, mutes, scrolls and drags the floor, drags customers.</summary>
    private static void 玩一会(HeadlessHost host)
    {
        进店(host);
        玩家.单例.钱 = Math.Max(玩家.单例.钱, 50_000);
        SceneObject 空槽 = 游戏会话.槽位(host, 6, 3);
        host.ClickAt(HeadlessHost.Center(空槽));
        host.Frames(20);
        // With no panel or no rows the purchase is skipped and the session carries on.
        if (host.Root.Find("游戏/设备面板/购买列表/设备类型") is { } 行容器 && 行容器.ChildCount > 0)
        {
            host.ClickAt(HeadlessHost.Center(行容器.GetChild(0).Find("设备标题/按钮")!));
            host.Frames(10);
        }
        host.Click(倍速按钮);
        host.PressKey('m');
        host.Frames(600);
        // Puts a clock event into the recording, which the replay test looks for.
        host.Clock.Advance(30);
        host.Click(放大);
        host.Drag(地图, HeadlessHost.Center(host.Find(地图)) + new Vector2(120, -80));
        host.Scroll(地图, -1f);
        // ToList fixes the choice before the first drag, since the drags can change the
        // container's children while they are being walked. Fewer than three customers is fine.
        foreach (SceneObject 顾客 in host.Find(角色容器).Children.Where(c => c.GetComponent<顾客>() is not null).Take(3).ToList())
            host.DragFrom(HeadlessHost.Center(顾客), HeadlessHost.Center(空槽));
        host.PressKey(Key.Space);
        host.Frames(120);
        host.PressKey(Key.Space);
        host.Frames(900);
        host.PressKey(Key.Escape);
        host.PressKey('M');
        host.Frames(300);
    }

    [Fact]
    public void 录下的一局在新引擎里放出同样的摘要_从有存档的店接着玩也一样()
    {
        // First a developed café left in the folder, so the recorded session starts from a save and preferences.
        像样的店.放进(_data);
        string 录像;
        string 摘要;
        using (HeadlessHost host = 录制的程序(时钟: 1_800_003_600))
        {
            玩一会(host);
            // Finish is called while the host is still alive; its digest is what the replay has to
            // reproduce.
            摘要 = host.Recorder!.Finish()!;
            录像 = host.Recorder.Path;
        }
        Assert.Equal(Path.Combine(_data, "replays"), Path.GetDirectoryName(录像));

        ReplayFile 读回 = ReplayFile.Read(录像);
        // Both are present only because a café was left in the folder before the recording host
        // started.
        Assert.NotNull(读回.Save);
        Assert.NotNull(读回.Preferences);
        // Makes sure the session really held keys, wheel turns and clock jumps, so equal digests
        // say something about replaying them.
        Assert.Contains(读回.Events, e => e.Kind == ReplayEvent.KeyChange);
        Assert.Contains(读回.Events, e => e.Kind == ReplayEvent.Wheel);
        Assert.Contains(读回.Events, e => e.Kind == ReplayEvent.Clock);
        Assert.Equal(摘要, 读回.EndDigest);

        ReplayPlayer.Result 放 = ReplayPlayer.Play(读回);
        Assert.Empty(放.Errors);
        Assert.Equal(摘要, 放.Digest);
        Assert.True(放.Same);
    }

    [Fact]
    public void 少了一次点击摘要就不同()
    {
        string 录像;
        using (HeadlessHost host = 录制的程序())
        {
            玩一会(host);
            host.Recorder!.Finish();
            录像 = host.Recorder.Path;
        }
        List<string> 行 = File.ReadAllLines(录像).ToList();
        // The speed button's press and release gone: the café runs slower and ends elsewhere.
        int 按下 = 行.FindLastIndex(l => l.Contains(" d "));
        行.RemoveRange(按下, 2);
        // The end line keeps the digest of the unedited session, and Same compares the new outcome
        // with it.
        ReplayPlayer.Result 放 = ReplayPlayer.Play(ReplayFile.Parse(行, "edited"));
        Assert.False(放.Same);
    }

    [Fact]
    public void 只留最新的五份录像()
    {
        // Each host is disposed at the end of its pass, which frees the folder for the next. The
        // starts are 60 seconds apart, so the time in the file name runs from 080000 to 080600.
        for (int i = 0; i < 7; i++)
        {
            using HeadlessHost host = 录制的程序(时钟: 1_800_000_000 + i * 60);
            host.Frames(2);
            host.Recorder!.Finish();
        }
        string[] 留下 = Directory.GetFiles(Path.Combine(_data, "replays")).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
        Assert.Equal(5, 留下.Length);
        // Ordinal order puts the oldest name first. Of seven files the first two are gone, leaving
        // the third start, 080200, at the front.
        Assert.Equal("session-20270115-080200.replay", 留下[0]);
    }

    [Fact]
    public void 别的程序占着数据文件夹时_这一局不录_那里的录像一份不动()
    {
        // Leaves one recording behind, so the later comparison has a file that could be lost.
        using (HeadlessHost 先 = 录制的程序())
        {
            先.Frames(2);
            先.Recorder!.Finish();
        }
        string 文件夹 = Path.Combine(_data, "replays");
        string[] 之前 = Directory.GetFiles(文件夹);

        // Takes the folder without recording, and must come before the second host, which then
        // finds it in use.
        using var 占着 = new HeadlessHost(new HeadlessOptions { DataFolder = _data });
        using HeadlessHost 后来的 = 录制的程序(时钟: 1_800_000_600);

        Assert.True(后来的.Engine.DataFolderInUse);
        Assert.Null(后来的.Recorder);
        Assert.Equal(之前, Directory.GetFiles(文件夹));
    }

    [Fact]
    public void 同一秒开的几局_也只留最新的五份()
    {
        for (int i = 0; i < 7; i++)
        {
            using HeadlessHost host = 录制的程序();
            host.Frames(2);
            host.Recorder!.Finish();
        }
        string[] 留下 = Directory.GetFiles(Path.Combine(_data, "replays")).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
        // Cuts away the shared stem and the extension, so "session-20270115-080000-3.replay"
        // becomes "-3". The first file has no number, and numbers of deleted files aren't handed
        // out again.
        Assert.Equal(["-3", "-4", "-5", "-6", "-7"], 留下.Select(n => n!["session-20270115-080000".Length..^".replay".Length]));
    }

    [Fact]
    public void 游戏出错时日志指明录像文件()
    {
        using HeadlessHost host = 录制的程序();
        // Guard catches the exception and logs it, so the test goes on and can look for the
        // recording's path in that log line.
        host.Engine.Guard(host.Root, "a test's step", _ => throw new InvalidOperationException("boom"));
        string 行 = Assert.Single(host.LogLines, l => l.Contains("replays"));
        Assert.Contains(host.Recorder!.Path, 行);
        host.Engine.Errors.Clear();
    }

    /// <summary>
    /// A session played in the real window under Xvfb with xdotool (tools/replays/record-window-session.sh),
    /// continuing a young café's save. A change that alters it must say why in its commit and record it anew.
    /// </summary>
    public static string 窗口录像 => Path.Combine(AppContext.BaseDirectory, "fixture-replays", "window-session.replay");

    [Fact]
    public void 窗口里录下的一局还放得出当时的摘要()
    {
        ReplayFile 录像 = ReplayFile.Read(窗口录像);
        Assert.Equal(ReplayFile.HostDesktop, 录像.Host);
        Assert.NotNull(录像.Save);
        Assert.Contains(录像.Events, e => e.Kind == ReplayEvent.Press);

        ReplayPlayer.Result 放 = ReplayPlayer.Play(录像);

        Assert.Empty(放.Errors);
        Assert.Equal(录像.EndDigest, 放.Digest);
    }

    /// <summary>The window records a pointer move every frame the mouse moves, so writing a line must not allocate.</summary>
    [Fact]
    public void 写下一行事件不分配内存_读回来还是它()
    {
        // One third and one sixtieth have no exact binary or short decimal form, so they come back
        // equal only if the text keeps the float's full precision. Frame 13 appears twice because
        // several events may share a frame.
        ReplayEvent[] 事件 =
        [
            new(12, ReplayEvent.Move, new Vector2(270.5f, -3.25f), 0f, 0, null),
            new(13, ReplayEvent.Press, new Vector2(1f / 3f, 1079f), 0f, 0, null),
            new(13, ReplayEvent.Release, new Vector2(0f, 0f), 0f, 0, null),
            new(14, ReplayEvent.Wheel, new Vector2(100f, 200f), -1.5f, 0, null),
            new(15, ReplayEvent.FrameTime, default, 1f / 60f, 0, null),
            new(16, ReplayEvent.Clock, default, 0f, 1_800_000_123, null),
        ];
        var b = new System.Text.StringBuilder(4096);
        // A first pass gets one-time costs out of the way, and Clear keeps the builder's buffer,
        // so the second pass measures the writing alone.
        foreach (ReplayEvent e in 事件)
            e.AppendTo(b);
        b.Clear();

        long 之前 = GC.GetAllocatedBytesForCurrentThread();
        foreach (ReplayEvent e in 事件)
            e.AppendTo(b);
        long 分配 = GC.GetAllocatedBytesForCurrentThread() - 之前;

        Assert.Equal(0, 分配);
        // Every event ends with a line break, so Split leaves an empty last piece, which is
        // dropped.
        string[] 行 = b.ToString().Split('\n')[..^1];
        Assert.Equal(事件, 行.Select((l, i) => ReplayEvent.Parse(l, "x.replay", i + 1)));
    }

    [Theory]
    [InlineData("", "ends before")]
    [InlineData("hello\n", "expected 'netcafe-replay")]
    [InlineData("netcafe-replay 9\n", "version '9'")]
    [InlineData("netcafe-replay 1\nseed 1\nclock 0\nhost desktop\nvideo overlay\nsave -\nprefs -\nevents\n3 d 1 2\n2 u 1 2\n", "comes after frame 3")]
    [InlineData("netcafe-replay 1\nseed 1\nclock 0\nhost desktop\nvideo overlay\nsave -\nprefs -\nevents\n3 d NaN 2\n", "is not an event")]
    [InlineData("netcafe-replay 1\nseed 1\nclock 0\nhost desktop\nvideo overlay\nsave *!\nprefs -\nevents\n", "can't be unpacked")]
    [InlineData("netcafe-replay 1\nseed 1\nclock 0\nhost desktop\nvideo overlay\nsave -\nprefs -\nevents\n5 end ab\n6 d 1 1\n", "after the end line")]
    public void 不是录像的文件说明哪里不对(string 内容, string 说明)
    {
        // Drops the empty piece after the final line break. For empty content nothing remains,
        // which is the case of a file that ends too early.
        string[] 行 = 内容.Split('\n', StringSplitOptions.None)[..^1];
        var e = Assert.Throws<ReplayFormatException>(() => ReplayFile.Parse(行, "x.replay"));
        Assert.Contains(说明, e.Message);
    }

    public void Dispose()
    {
        // Directory.Delete throws if the folder is missing, hence the check. The tests dispose
        // their hosts before this runs.
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }
}
