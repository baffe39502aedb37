using System.Diagnostics;
using NetCafe.Hosting;
using NetCafe.Tests.Support;

namespace NetCafe.Tests.Desktop;

/// <summary>
/// Two programs on one data folder: this test process plays a café on it while a desktop window is started
/// there too. Whichever closed last used to win and the other's play was lost without a word.
/// </summary>
[Collection("Engine")]
public sealed class TwoWindowsTests
{
    [Fact]
    public void A_second_window_on_a_folder_in_use_says_so_and_opens_no_café_until_the_first_has_gone()
    {
        using var s = new 游戏会话();
        s.开店();
        s.离开游戏();
        s.开始();
        s.走分钟(5);
        byte[] 存档 = File.ReadAllBytes(s.存档文件);
        string shot = Path.Combine(s.数据目录, "..", Path.GetFileName(s.数据目录) + "-second.png");
        string[] args = ["--data", s.数据目录, "--start", "--screenshot", shot, "--frames", "30"];
        try
        {
            (int exit, string output) = DesktopProcess.Run(args);

            Assert.True(exit == 0, $"the second window exited with {exit}:\n{output}");
            Assert.Contains("is in use by another running game", output);
            Assert.True(File.Exists(shot));
            Assert.Equal(存档, File.ReadAllBytes(s.存档文件));

            // The first program leaves and ends; its folder is free again and the next window opens the café.
            byte[] 提示画面 = File.ReadAllBytes(shot);
            s.离开游戏();
            s.Host.Dispose();
            (exit, output) = DesktopProcess.Run(args);
            Assert.True(exit == 0, $"the window after the first exited with {exit}:\n{output}");
            Assert.DoesNotContain("is in use", output);
            Assert.NotEqual(提示画面, File.ReadAllBytes(shot));
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [Fact]
    public void A_window_killed_outright_leaves_its_folder_free()
    {
        using var temp = new NetCafe.Tests.Platform.TempFolder();
        string data = temp.File("data");
        var log = new CapturingLog();
        using Process window = DesktopProcess.Start(["--data", data, "--start", "--screenshot", temp.File("never.png"), "--frames", "1000000"]);
        try
        {
            // Until the window has come up and taken the folder.
            var waited = Stopwatch.StartNew();
            while (DataFolderLock.TryTake(data, log, out DataFolderLock? mine))
            {
                mine!.Dispose();
                Assert.False(window.HasExited, "the window ended before it took the folder");
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "the window never took the folder");
                Thread.Sleep(100);
            }
        }
        finally
        {
            window.Kill(entireProcessTree: true);
            window.WaitForExit();
        }

        // The system frees the lock as the process goes, which may be a moment after its parent has.
        Assert.True(DataFolderLock.TryTake(data, log, out DataFolderLock? after, TimeSpan.FromSeconds(10)), string.Join("\n", log.Lines));
        after!.Dispose();
    }
}
