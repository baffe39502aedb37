namespace NetCafe.Platform;

public sealed class StderrLog : ILogSink
{
    public void Write(string line) => Console.Error.WriteLine(line);
}
