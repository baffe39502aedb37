using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using Xunit.Abstractions;
using NetCafe.Hosting;
using NetCafe.Tests.Fuzz;
using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Scenarios;

/// <summary>
/// A developed café saved over and over by a process of its own (customers walking, preferences written
/// behind on the thread pool) is killed with SIGKILL at random moments. After every kill the save and the
/// preferences read back whole, the save is the one before the kill or the one being written, and the café
/// opens as it was: no refusal, no first-run guide. NETCAFE_SAVE_KILLS sets the number of kills (see the README).
/// </summary>
[Collection("Engine")]
public sealed class 存档时被杀测试(ITestOutputHelper output) : IDisposable
{
    private const int 默认次数 = 20;
    private const int 种子 = 20270104;
    private readonly string _data = Path.Combine(Path.GetTempPath(), "netcafe-kills-" + Guid.NewGuid().ToString("N"));

    private static int 次数 => 模糊.数目("NETCAFE_SAVE_KILLS", 默认次数);

    [Fact]
    public void 存档和偏好写到一半被杀_读回来都是完整的旧档或新档_开店不出指引()
    {
        像样的店.放进(_data);
        string 日志 = Path.Combine(_data, "journal.txt");
        var 随机 = new Random(种子);
        int 写到一半 = 0;
        for (int i = 0; i < 次数; i++)
        {
            string 杀前 = 哈希(Path.Combine(_data, "qwtbn.txt"));
            File.Delete(日志);
            杀一回(日志, 种子 + i, 随机.Next(30, 900));

            string[] 记下的 = File.Exists(日志) ? File.ReadAllLines(日志) : [];
            // The last line may be cut short by the kill; the whole ones tell what was saved.
            string? 最后存完 = 记下的.LastOrDefault(l => l.StartsWith("done ") && l.Length == 69)?[5..];
            string? 正在存 = 记下的.LastOrDefault(l => l.StartsWith("next ") && l.Length == 69)?[5..];
            string 现在 = 哈希(Path.Combine(_data, "qwtbn.txt"));
            string 旧档 = 最后存完 ?? 杀前;
            Assert.True(现在 == 旧档 || 现在 == 正在存 && 正在存 is not null,
                $"kill {i}: the save on the disk is neither the last one written nor the one being written");
            if (记下的.LastOrDefault(l => l.Length == 69)?.StartsWith("next ") == true)
                写到一半++;
            偏好完好(i);
            店照常打开(i);
        }
        output.WriteLine($"{次数} kills, {写到一半} of them between the start and the end of a save, 0 failures");
        // Some kills must land while the new save was going to the disk, or the test proved little.
        Assert.True(写到一半 > 0 || 次数 < 20, $"no kill of {次数} came in the middle of a save");
    }

    private void 杀一回(string 日志, int 种, int 毫秒)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "NetCafe.SaveChild", "bin",
            new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name, "net10.0", "NetCafe.SaveChild.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in new[] { dll, _data, 日志, 种.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(a);
        using Process p = Process.Start(start)!;
        Task<string> 错误 = p.StandardError.ReadToEndAsync();
        string? 第一行 = p.StandardOutput.ReadLine();
        Assert.True(第一行 == "ready", $"the saving process did not start: {第一行} {(p.HasExited ? 错误.Result : "")}");
        Thread.Sleep(毫秒);
        if (p.HasExited)
            Assert.Fail($"the saving process stopped by itself: {错误.Result}");
        p.Kill();
        p.WaitForExit();
    }

    private void 偏好完好(int i)
    {
        var log = new CapturingLog();
        var prefs = new JsonPreferences(new LocalFileStore(_data), log);
        Assert.True(log.Lines.Count == 0, $"kill {i}: the preferences did not read back whole: {string.Join(" | ", log.Lines)}");
        Assert.True(prefs.HasKey(偏好键.新手指引) && prefs.HasKey(偏好键.关闭游戏时间), $"kill {i}: the preferences lost their keys");
    }

    private void 店照常打开(int i)
    {
        using var host = new HeadlessHost(new HeadlessOptions { DataFolder = _data });
        host.Click(开始游戏);
        Assert.False(host.IsShown("首页/提示"), $"kill {i}: the save was refused");
        Assert.False(host.IsShown(指引), $"kill {i}: the first-run guide shows over a developed café");
        Assert.True(资源.单例.游戏场景!.机器数量() >= 3, $"kill {i}: the café lost its machines");
        Assert.True(File.Exists(Path.Combine(_data, "qwtbn.txt")));
        Assert.Empty(Directory.GetFiles(_data, "*.corrupt-*"));
    }

    private static string 哈希(string path) => Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(path)));

    public void Dispose()
    {
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }
}
