using NetCafe.Hosting;
using NetCafe.Platform;
using NetCafe.Tests.Support;

namespace NetCafe.Tests.Scenarios;

/// <summary>The title screen as a player meets it: start, continue, a lost save, the other two buttons.</summary>
[Collection("Engine")]
public sealed class 首页测试 : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "netcafe-title-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost? _host;

    private HeadlessHost 启动(Func<IFileStore, IFileStore>? 包装 = null)
    {
        _host?.Dispose();
        _host = new HeadlessHost(new HeadlessOptions { DataFolder = _data, WrapFiles = 包装 });
        return _host;
    }

    private string 存档文件 => Path.Combine(_data, "qwtbn.txt");

    [Fact]
    public void 空数据目录开始游戏就开一家新网吧_存档后重开程序从存档继续()
    {
        HeadlessHost host = 启动();
        Assert.True(host.IsShown("首页/按钮/开始游戏"));
        Assert.Equal(2, Prefs.GetInt(偏好键.大小));

        host.Click("首页/按钮/开始游戏");
        Assert.False(host.IsShown("首页"));
        Assert.Equal(3000, 玩家.单例.钱);
        Assert.Equal(2000, 玩家.单例.人气);

        玩家.单例.钱 = 4321;
        玩家.单例.时 = 5;
        Assert.True(存档类.存档());
        Prefs.SetInt(偏好键.大小, 0);

        host = 启动();
        Assert.Equal(0, 玩家.单例.钱);
        host.Click("首页/按钮/开始游戏");
        Assert.Equal((4321L, 5), (玩家.单例.钱, 玩家.单例.时));
        Assert.Equal(0, Prefs.GetInt(偏好键.大小));
    }

    [Theory]
    [InlineData("这不是存档")]
    [InlineData("{}")]
    [InlineData("null")]
    [InlineData("{\"钱\":5,\"地图区域\":[null,null]}")]
    [InlineData("{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"钱\":5}")]
    public void 读不了的存档另存一边_说明原因_再点就开新店(string 内容)
    {
        Directory.CreateDirectory(_data);
        File.WriteAllText(存档文件, 内容);
        HeadlessHost host = 启动();

        host.Click("首页/按钮/开始游戏");

        Assert.True(host.IsShown("首页/提示"));
        Assert.Contains("存档文件损坏", host.Text("首页/提示/卡片/Text"));
        Assert.False(File.Exists(存档文件));
        string aside = Assert.Single(Directory.GetFiles(_data, "qwtbn.txt.corrupt-*"));
        Assert.Equal(内容, File.ReadAllText(aside));

        host.Click("首页/提示/卡片/按钮");
        Assert.False(host.IsShown("首页"));
        Assert.Equal(3000, 玩家.单例.钱);
    }

    [Fact]
    public void 存档写到一半失败时上一份存档还读得出()
    {
        FlakyFileStore? 文件 = null;
        HeadlessHost host = 启动(f => 文件 = new FlakyFileStore(f));
        host.Click("首页/按钮/开始游戏");
        玩家.单例.钱 = 777;
        Assert.True(存档类.存档());

        玩家.单例.钱 = 888;
        文件!.Failing = true;
        Assert.False(存档类.存档());
        Assert.Contains(host.LogLines, l => l.Contains("存档失败"));
        Assert.Single(Directory.GetFiles(_data, "qwtbn*"));

        host = 启动();
        host.Click("首页/按钮/开始游戏");
        Assert.Equal(777, 玩家.单例.钱);
    }

    [Fact]
    public void 加入玩家群打开设置里的链接_退出游戏请求退出()
    {
        HeadlessHost host = 启动();
        host.Click("首页/按钮/加入玩家群");
        Assert.StartsWith("netcafe-chat://", Assert.Single(host.Application.OpenedLinks));
        Assert.False(host.Application.QuitRequested);

        host.Click("首页/按钮/退出游戏");
        Assert.True(host.Application.QuitRequested);
    }

    [Fact]
    public void 坏了的目录文件在首页说明且不开店()
    {
        string resources = Path.Combine(_data, "resources");
        CopyTree(Path.Combine(AppContext.BaseDirectory, "resources"), resources);
        File.WriteAllText(Path.Combine(resources, "xml", "游戏周刊.xml"), "<数据><游戏 a=\"星海\" b=\"三\" /></数据>");
        _host = new HeadlessHost(new HeadlessOptions { DataFolder = Path.Combine(_data, "data"), ResourceRoot = resources });

        Assert.True(_host.IsShown("首页/提示"));
        string message = _host.Text("首页/提示/卡片/Text");
        Assert.Contains("xml/游戏周刊", message);
        Assert.Contains("第 1 条记录", message);

        _host.Click("首页/按钮/开始游戏");
        Assert.Null(玩家.单例.地图区域);
        _host.Click("首页/提示/卡片/按钮");
        Assert.True(_host.Application.QuitRequested);
    }

    private static void CopyTree(string from, string to)
    {
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to));
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to));
    }

    public void Dispose()
    {
        _host?.Dispose();
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }
}
