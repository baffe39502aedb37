/*
 * Writes log lines to standard error, keeping them out of standard output.
 */
namespace NetCafe.Platform;

internal sealed class StderrLog : ILogSink
{
    public void Write(string line) => Console.Error.WriteLine(line);
}
