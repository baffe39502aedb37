/*
 * Runs DiagnosticLog against a temporary folder and a captured console writer, then compares what
 * reached each of them. The first two tests dispose the log before they read its file back. The
 * last one gives it a path where no folder can exist, so only the console output is left to check.
 */
using System.Text.RegularExpressions;

namespace NetCafe.Tests.Platform;

public class DiagnosticLogTests
{
    /// <summary>
    /// Anchored at both ends, so a line cut short or lacking its stamp does not match; the text
    /// group holds what follows the stamp.
    /// </summary>
    private static readonly Regex Stamped = new(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} (?<text>.*)$");

    [Fact]
    public void Lines_from_many_threads_reach_stderr_and_the_file_whole_and_stamped()
    {
        using var temp = new TempFolder();
        var console = new StringWriter();
        // StringWriter is not thread-safe, hence the synchronized wrapper around it.
        using (var log = new DiagnosticLog(temp.Path, TextWriter.Synchronized(console)))
            Parallel.For(0, 400, i => log.Write($"line {i} 死路"));

        string[] file = File.ReadAllLines(temp.File(DiagnosticLog.FileName));
        string[] stderr = console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        foreach (string[] lines in new[] { file, stderr })
        {
            Assert.All(lines, l => Assert.Matches(Stamped, l));
            // Parallel writes land in no fixed order, so both sides are sorted; equality then
            // rules out lost, doubled and merged lines.
            Assert.Equal(Enumerable.Range(0, 400).Select(i => $"line {i} 死路").Order(StringComparer.Ordinal),
                lines.Select(l => Stamped.Match(l).Groups["text"].Value).Order(StringComparer.Ordinal));
        }
    }

    [Theory]
    [InlineData(DiagnosticLog.RollBytes + 1, true)]
    [InlineData(100, false)]
    public void A_log_over_the_limit_is_rolled_at_start(long oldSize, bool rolled)
    {
        using var temp = new TempFolder();
        string path = temp.File(DiagnosticLog.FileName);
        // The newline is the last of oldSize bytes, so the old content counts as one line and an
        // unrolled file ends with two.
        File.WriteAllText(path, new string('x', (int)oldSize - 1) + "\n");
        File.WriteAllText(path + ".1", "older still");

        using (var log = new DiagnosticLog(temp.Path, TextWriter.Null))
            log.Write("fresh");

        Assert.Equal(rolled ? oldSize : "older still".Length, new FileInfo(path + ".1").Length);
        string[] lines = File.ReadAllLines(path);
        Assert.Equal(rolled ? 1 : 2, lines.Length);
        Assert.EndsWith(" fresh", lines[^1]);
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_log_still_logs_to_stderr()
    {
        using var temp = new TempFolder();
        // A file where the folder should be.
        string blocked = temp.File("blocked");
        File.WriteAllText(blocked, "");
        var console = new StringWriter();

        using var log = new DiagnosticLog(blocked, console);
        log.Write("still heard");

        Assert.Contains(" still heard", console.ToString());
    }
}
