using System.Globalization;

namespace NetCafe.Platform;

/// <summary>
/// The desktop's log: every line, time-stamped, to stderr and to "netcafe.log" in the data folder.
/// A log grown past <see cref="RollBytes"/> is moved to "netcafe.log.1" at start, so the folder stays
/// small. When the file can't be written the lines still reach stderr. Lines may come from any thread.
/// </summary>
internal sealed class DiagnosticLog : ILogSink, IDisposable
{
    public const string FileName = "netcafe.log";
    public const long RollBytes = 1024 * 1024;

    private readonly object _gate = new();
    private readonly TextWriter _console;
    private StreamWriter? _file;

    public DiagnosticLog(string dataFolder, TextWriter? console = null)
    {
        _console = console ?? Console.Error;
        FilePath = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            var existing = new FileInfo(FilePath);
            if (existing.Exists && existing.Length > RollBytes)
                File.Move(FilePath, FilePath + ".1", overwrite: true);
            var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _console.WriteLine($"log file {FilePath} not available, logging to stderr only: {e.Message}");
        }
    }

    public string FilePath { get; }

    public void Write(string line)
    {
        string stamped = $"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {line}";
        lock (_gate)
        {
            _console.WriteLine(stamped);
            if (_file is null)
                return;
            try
            {
                _file.WriteLine(stamped);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _console.WriteLine($"log file {FilePath} stopped taking lines: {e.Message}");
                CloseFile();
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
            CloseFile();
    }

    private void CloseFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // A file that failed to take lines may fail to close as well; nothing more to save.
        }
        _file = null;
    }
}
