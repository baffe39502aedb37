namespace NetCafe.Platform;

/// <summary>Keeps the log's lines in memory, for tests to read. Lines may come from any thread.</summary>
internal sealed class CapturingLog : ILogSink
{
    private readonly List<string> _lines = [];

    /// <summary>A copy of the lines written so far, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
                return _lines.ToArray();
        }
    }

    public void Write(string line)
    {
        lock (_lines)
            _lines.Add(line);
    }

    public void Clear()
    {
        lock (_lines)
            _lines.Clear();
    }
}
