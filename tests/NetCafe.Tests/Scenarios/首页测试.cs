/*
 * Follows the player from the title screen into a café and out again, including saves that cannot
 * be read or written, a broken catalogue file and a link that will not open. S.重开程序 gives a new
 * host over the same data folder, so tests put files there first and then go on with the host it
 * returns. Results are read from the screen, from the files on disk and from the 玩家 and 资源
 * singletons.
 */
using NetCafe.Hosting;
using NetCafe.Tests.Platform;

namespace NetCafe.Tests.Scenarios;

/// <summary>The title screen as a player meets it: start, continue, a lost save, the other two buttons.</summary>
[Collection("Engine")]
public sealed class 首页测试 : 会话测试
{
    [Fact]
    public void 空数据目录开始游戏就开一家新网吧_存档后重开程序从存档继续()
    {
        HeadlessHost host = S.Host;
        Assert.True(host.IsShown("首页/按钮/开始游戏"));
        // Level 2 is what an empty data folder gives.
        Assert.Equal(2, Prefs.GetInt(偏好键.大小));

        host.Click("首页/按钮/开始游戏");
        Assert.False(host.IsShown("首页"));
        Assert.Equal(3000, 玩家.单例.钱);
        Assert.Equal(2000, 玩家.单例.人气);

        玩家.单例.钱 = 4321;
        玩家.单例.时 = 5;
        Assert.True(存档类.存档());
        // Differs from the initial 2, so reading 0 after the restart shows that the preference was
        // kept.
        Prefs.SetInt(偏好键.大小, 0);

        host = S.重开程序();
        // The new program starts with an empty player; the save is read on the click and not at
        // start-up.
        Assert.Equal(0, 玩家.单例.钱);
        host.Click("首页/按钮/开始游戏");
        Assert.Equal((4321L, 5), (玩家.单例.钱, 玩家.单例.时));
        Assert.Equal(0, Prefs.GetInt(偏好键.大小));
    }

    /// <summary>
    /// The cases fail in different ways: text that is not JSON, an object and a null with no café
    /// in them, money with empty areas, and an object that names a foreign type. They must end
    /// alike, with the file set aside.
    /// </summary>
    [Theory]
    [InlineData("这不是存档")]
    [InlineData("{}")]
    [InlineData("null")]
    [InlineData("{\"钱\":5,\"地图区域\":[null,null]}")]
    [InlineData("{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"钱\":5}")]
    public void 读不了的存档另存一边_说明原因_再点就开新店(string 内容)
    {
        Directory.CreateDirectory(S.数据目录);
        File.WriteAllText(S.存档文件, 内容);
        HeadlessHost host = S.重开程序();

        host.Click("首页/按钮/开始游戏");

        Assert.True(host.IsShown("首页/提示"));
        Assert.Contains("存档文件损坏", host.Text("首页/提示/卡片/Text"));
        Assert.False(File.Exists(S.存档文件));
        // The file is moved and not deleted, so its text must be found unchanged under the new
        // name.
        string aside = Assert.Single(Directory.GetFiles(S.数据目录, "qwtbn.txt.corrupt-*"));
        Assert.Equal(内容, File.ReadAllText(aside));

        host.Click("首页/提示/卡片/按钮");
        Assert.False(host.IsShown("首页"));
        Assert.Equal(3000, 玩家.单例.钱);
    }

    [Fact]
    public void 存档写到一半失败时上一份存档还读得出()
    {
        FlakyFileStore? 文件 = null;
        HeadlessHost host = S.重开程序(f => 文件 = new FlakyFileStore(f));
        host.Click("首页/按钮/开始游戏");
        玩家.单例.钱 = 777;
        Assert.True(存档类.存档());

        玩家.单例.钱 = 888;
        // The failure begins only after 777 was saved well, so 888 must not reach the file.
        文件!.Failing = true;
        Assert.False(存档类.存档());
        Assert.Contains(host.LogLines, l => l.Contains("存档失败"));
        // The pattern also matches names that merely begin like the save, so a half-written file
        // left beside it would make this fail.
        Assert.Single(Directory.GetFiles(S.数据目录, "qwtbn*"));

        // Reopened without the flaky store, the program must read the last good save.
        host = S.重开程序();
        host.Click("首页/按钮/开始游戏");
        Assert.Equal(777, 玩家.单例.钱);
    }

    [Fact]
    public void 加入玩家群打开设置里的链接_退出游戏请求退出()
    {
        HeadlessHost host = S.Host;
        host.Click("首页/按钮/加入玩家群");
        Assert.StartsWith("netcafe-chat://", Assert.Single(host.Application.OpenedLinks));
        Assert.False(host.Application.QuitRequested);
        Assert.True(host.IsShown("首页/加群提示"));
        Assert.Equal("已打开玩家群", host.Text("首页/加群提示/Text"));
        // The notice goes away by itself, and 3.1 seconds are enough for that.
        host.RunFor(3.1f);
        Assert.False(host.IsShown("首页/加群提示"));

        host.Click("首页/按钮/退出游戏");
        Assert.True(host.Application.QuitRequested);
    }

    // The click did nothing on screen when no handler could open the link; only the log said so.
    [Fact]
    public void 加群链接打不开_首页上说没能打开()
    {
        HeadlessHost host = S.Host;
        host.Application.LinksFail = true;
        host.Click("首页/按钮/加入玩家群");
        Assert.Empty(host.Application.OpenedLinks);
        Assert.True(host.IsShown("首页/加群提示"));
        Assert.Equal("没能打开玩家群链接", host.Text("首页/加群提示/Text"));
    }

    [Fact]
    public void 坏了的目录文件在首页说明且不开店()
    {
        using var resources = new TempFolder();
        // Works on a copy, so that spoiling a catalogue file leaves the resources of the other
        // tests alone.
        CopyTree(Path.Combine(AppContext.BaseDirectory, "resources"), resources.Path);
        File.WriteAllText(Path.Combine(resources.Path, "xml", "游戏周刊.xml"), "<数据><游戏 a=\"星海\" b=\"三\" /></数据>");
        using var s = new 游戏会话(资源目录: resources.Path);
        HeadlessHost host = s.Host;

        Assert.True(host.IsShown("首页/提示"));
        string message = host.Text("首页/提示/卡片/Text");
        // The message must name the file and the record in it, counted from 1.
        Assert.Contains("xml/游戏周刊", message);
        Assert.Contains("第 1 条记录", message);

        // The start button must do nothing now, so no areas are set up. The card's button quits
        // here, whereas after a damaged save it opens a new café.
        host.Click("首页/按钮/开始游戏");
        Assert.Null(玩家.单例.地图区域);
        host.Click("首页/提示/卡片/按钮");
        Assert.True(host.Application.QuitRequested);
    }

    [Fact]
    public void 命令行直接开始时开店出错只记下来_程序不中止()
    {
        // A game scene that never came up: starting can only fail, as a damaged save once made it fail.
        资源.单例.游戏场景 = null;

        // The call has to return normally and leave the failure in Errors; an exception would fail
        // the test here.
        GameBoot.StartGame(S.Host.Engine);

        Assert.Contains(S.Host.Engine.Errors, e => e.Contains("start of 首页"));
        // The error was expected, so it is taken off the list before the test ends.
        S.Host.Engine.Errors.Clear();
    }

    private static void CopyTree(string from, string to)
    {
        // Folders are made before the files, because File.Copy does not create them. The root gets
        // its own call, as the search returns only what lies below it.
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to));
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to));
    }
}
