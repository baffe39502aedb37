/*
 * Runs the game headless over a data folder that refuses saves and checks the notice, the log and
 * the café held in memory. The trouble comes either from the disk itself (a folder or a file in
 * the wrong place) or from a file store wrapped around the real one that throws on writes. A test
 * starts a host through 启动, clicks its way into the café and out again, and may switch the failure
 * on or off in between. Host and temporary folder belong to the test instance, so a second start
 * meets whatever the first left on disk.
 */
using NetCafe.Hosting;
using NetCafe.Platform;
using NetCafe.Tests.Platform;
using NetCafe.Tests.Support;
using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Scenarios;

/// <summary>
/// A data folder the café can't be saved in: the player is told once, in plain words and with the place,
/// plays on, and the log says what really happened.
/// </summary>
[Collection("Engine")]
public sealed class 存档失败测试 : IDisposable
{
    // Shown, the notice is lifted to the top of the screen, above the title screen too.
    private const string 提示 = "存档提示";
    private const string 提示位置 = "存档提示/卡片/位置";

    private readonly TempFolder _temp = new();
    private HeadlessHost? _host;

    /// <summary>
    /// Only a path: nothing creates it here, so a case can put either a folder or a plain file
    /// there.
    /// </summary>
    private string 数据 => _temp.File("data");

    private HeadlessHost 启动(Func<IFileStore, IFileStore>? 包装 = null)
    {
        // The earlier host goes first, so two never work on the same folder; the folder's contents
        // stay.
        _host?.Dispose();
        _host = new HeadlessHost(new HeadlessOptions { DataFolder = 数据, WrapFiles = 包装 });
        return _host;
    }

    public enum 情形 { 存档位置是文件夹, 数据目录是文件, 数据目录只读 }

    private HeadlessHost 按情形启动(情形 q)
    {
        switch (q)
        {
            case 情形.存档位置是文件夹:
                // A folder bearing the save's name can't be opened or replaced as a file; the call
                // creates the data folder on the way.
                Directory.CreateDirectory(Path.Combine(数据, "qwtbn.txt"));
                return 启动();
            case 情形.数据目录是文件:
                File.WriteAllText(数据, "not a folder");
                return 启动();
            default:
                Directory.CreateDirectory(数据);
                return 启动(f => new 只读文件(f));
        }
    }

    [Theory]
    [InlineData(情形.存档位置是文件夹)]
    [InlineData(情形.数据目录是文件)]
    [InlineData(情形.数据目录只读)]
    public void 存不了档_开店时就说一次在哪里_照常玩_离开也不再弹_日志说没有旧档(情形 q)
    {
        HeadlessHost host = 按情形启动(q);
        string 存档 = 存档类.存档路径;

        host.Click(开始游戏);

        Assert.True(host.IsShown(提示));
        Assert.Equal(存档, host.Text(提示位置));
        Assert.True(host.IsShown(指引));
        host.Click(知道了);
        // No click is aimed at the notice, yet it must be gone after these 12 seconds, while the
        // clock reaching minute 10 proves that the game ran on.
        host.RunFor(12f);
        Assert.False(host.IsShown(提示));
        Assert.True(玩家.单例.分 >= 10);

        host.Click(离开);
        Assert.True(host.IsShown("首页"));
        Assert.False(host.IsShown(提示));
        Assert.Contains(host.LogLines, l => l.Contains("存档失败") && l.Contains(存档) && l.Contains("there is no earlier save"));
        Assert.DoesNotContain(host.LogLines, l => l.Contains("previous save is kept"));
    }

    // The start's probe was an empty file, which a nearly full disk still takes: the player learned at the first month's save.
    [Fact]
    public void 盘里放不下一份存档_开店时就说()
    {
        // The limit holds for each write, so the notice can only come up at the start if a single
        // write there goes past 4096 bytes.
        HeadlessHost host = 启动(f => new 小盘(f, 空间: 4096));

        host.Click(开始游戏);

        Assert.True(host.IsShown(提示));
        Assert.False(File.Exists(Path.Combine(数据, "qwtbn.txt.check")));
        Assert.Contains(host.LogLines, l => l.Contains("can't be saved") && l.Contains("no space left"));
    }

    [Fact]
    public void 离开时存不了_提示浮在首页上面_点一下就关()
    {
        FlakyFileStore? 文件 = null;
        // The lambda keeps hold of the store handed to the host, so the test can make it fail in
        // mid-game.
        HeadlessHost host = 启动(f => 文件 = new FlakyFileStore(f));
        host.Click(开始游戏);
        host.Click(知道了);
        Assert.False(host.IsShown(提示));
        文件!.Failing = true;

        host.Click(离开);

        Assert.True(host.IsShown("首页"));
        Assert.True(host.IsShown(提示));
        // Being shown isn't enough: the topmost hit at the card's centre must be a direct child of
        // the notice, or the title screen would take the click.
        Assert.Same(host.Find(提示), host.Engine.HitTest(HeadlessHost.Center(host.Find(提示 + "/卡片")))?.Parent);
        host.Click(提示 + "/卡片");
        Assert.False(host.IsShown(提示));
    }

    [Fact]
    public void 存下过一次之后再存不了_算新的问题再提示一次()
    {
        FlakyFileStore? 文件 = null;
        HeadlessHost host = 启动(f => 文件 = new FlakyFileStore(f));
        host.Click(开始游戏);
        host.Click(知道了);
        文件!.Failing = true;
        Assert.False(存档类.存档());
        host.Click(提示 + "/卡片");
        // Still failing, but the same trouble was already reported: false comes back and no
        // notice.
        Assert.False(存档类.存档());
        Assert.False(host.IsShown(提示));

        文件.Failing = false;
        // A save that works ends the old trouble. The run is fail, fail, save, fail, and the
        // notice comes up at the first and the last failure only.
        Assert.True(存档类.存档());
        文件.Failing = true;
        Assert.False(存档类.存档());

        Assert.True(host.IsShown(提示));
        Assert.Contains(host.LogLines, l => l.Contains("存档失败") && l.Contains("the previous save is kept"));
    }

    [Fact]
    public void 离开时没存下_再开始接着玩内存里的店_不退回旧存档()
    {
        FlakyFileStore? 文件 = null;
        HeadlessHost host = 启动(f => 文件 = new FlakyFileStore(f));
        host.Click(开始游戏);
        host.Click(知道了);
        玩家.单例.钱 = 1111;
        host.Click(离开);
        host.Click(开始游戏);
        玩家.单例.钱 = 2222;
        文件!.Failing = true;
        host.Click(离开);

        host.Click(开始游戏);

        // The first leave put 1111 on the disk, while 2222 exists only in memory; reading 1111
        // here would mean the old file was loaded over the newer café.
        Assert.Equal(2222, 玩家.单例.钱);
        Assert.False(host.IsShown("首页/提示"));
    }

    [Fact]
    public void 偏好文件坏了_已经开起来的店不再弹新手指引()
    {
        HeadlessHost host = 启动();
        host.Click(开始游戏);
        host.Click(知道了);
        host.Click(离开);
        // Preferences are written behind, so the host must be gone before the file is damaged, or
        // a late write could replace the broken text.
        host.Dispose();
        _host = null;
        // JSON cut off before the value: the mark that the guide was seen can't be read back, so
        // something else must keep the guide away.
        File.WriteAllText(Path.Combine(数据, "prefs.json"), "{\"int\": {\"新手指引\": ");

        host = 启动();
        host.Click(开始游戏);

        Assert.False(host.IsShown(指引));
        Assert.Single(Directory.GetFiles(数据, "prefs.json.corrupt-*"));
    }

    /// <summary>A folder that takes no writes, as a read-only mount gives it (root can write anywhere else).</summary>
    private sealed class 只读文件(IFileStore inner) : IFileStore
    {
        public string DataFolder => inner.DataFolder;
        public bool Exists(string path) => inner.Exists(path);
        public string ReadAllText(string path) => inner.ReadAllText(path);
        public Stream OpenRead(string path) => inner.OpenRead(path);
        public void WriteAtomic(string path, Action<Stream> write) => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        public void Delete(string path) => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        public void Move(string from, string to) => throw new UnauthorizedAccessException($"Access to the path '{from}' is denied.");
    }

    /// <summary>A disk with a few kilobytes free: each write fails once it would pass them.</summary>
    private sealed class 小盘(IFileStore inner, long 空间) : IFileStore
    {
        public string DataFolder => inner.DataFolder;
        public bool Exists(string path) => inner.Exists(path);
        public string ReadAllText(string path) => inner.ReadAllText(path);
        public Stream OpenRead(string path) => inner.OpenRead(path);
        public void Delete(string path) => inner.Delete(path);
        public void Move(string from, string to) => inner.Move(from, to);

        /// <summary>
        /// Each write gets a new counter: two writes of 3000 bytes both pass a limit of 4096, one
        /// of 5000 fails.
        /// </summary>
        public void WriteAtomic(string path, Action<Stream> write) => inner.WriteAtomic(path, s => write(new 满了就停(s, 空间)));
    }

    /// <summary>
    /// Leaves the inner stream open when disposed, since that one belongs to the store that
    /// supplied it.
    /// </summary>
    private sealed class 满了就停(Stream inner, long 空间) : Stream
    {
        private long _写了;

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // Counted before the check, so a chunk that crosses the limit is refused whole: after
            // 4000 bytes, 100 more make 4100 and throw, with 4000 passed on. Exactly 4096 still
            // fits.
            _写了 += buffer.Length;
            if (_写了 > 空间)
                throw new IOException("no space left on device");
            inner.Write(buffer);
        }

        public override void Flush() => inner.Flush();
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => _写了;
        public override long Position { get => _写了; set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }

    public void Dispose()
    {
        // The host works inside the folder, so it has to stop before the folder is removed.
        _host?.Dispose();
        _temp.Dispose();
    }
}
