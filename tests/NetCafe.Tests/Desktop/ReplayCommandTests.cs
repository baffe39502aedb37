/*
 * Runs the desktop host as a separate process on a recorded session, a copy with a wrong digest
 * and a plain text file, and tells the three apart by exit codes 0, 1 and 2.
 */
using NetCafe.Tests.Platform;
using NetCafe.Tests.Replays;

namespace NetCafe.Tests.Desktop;

/// <summary>The desktop's --replay: the digest on its output, and an exit code a script can act on.</summary>
public sealed class ReplayCommandTests
{
    [Fact]
    public void A_recorded_window_session_replays_to_its_digest_and_a_changed_one_does_not()
    {
        string good = 回放测试.窗口录像;
        string digest = File.ReadLines(good).Last().Split(' ')[2];
        (int exit, string output) = DesktopProcess.Run(["--replay", good]);
        Assert.True(exit == 0, output);
        Assert.Contains(digest, output);

        using var temp = new TempFolder();
        string changed = temp.File("changed.replay");
        string notOne = changed + ".txt";
        string[] lines = File.ReadAllLines(good);
        // Only the last eight characters change, so the file still reads as a replay and fails on
        // the digest (1), not on the format (2).
        lines[^1] = lines[^1][..^8] + "00000000";
        File.WriteAllLines(changed, lines);
        Assert.Equal(1, DesktopProcess.Run(["--replay", changed]).Exit);

        File.WriteAllText(notOne, "a shopping list\n");
        (exit, output) = DesktopProcess.Run(["--replay", notOne]);
        Assert.Equal(2, exit);
        Assert.Contains("expected 'netcafe-replay", output);
    }
}
