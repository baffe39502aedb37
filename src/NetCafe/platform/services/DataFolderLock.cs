namespace NetCafe.Platform;

/// <summary>
/// Marks a data folder as in use by this run: an operating-system lock on one file in it, held until the
/// run ends and freed by the system when the process dies, however it dies. A second run on the same
/// folder finds it taken and must not play there, or whichever window closed last would overwrite the
/// other's café.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "netcafe.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>
    /// Takes the folder. False when another run holds it. A folder that can't hold the lock file at all (it
    /// can't be created, it is read-only) is not in use: the save check tells the player about such a folder.
    /// </summary>
    /// <param name="patience">
    /// How long a lock held elsewhere is waited for: a game closed and started again at once finds the old
    /// process still ending, and a passing look at the folder (a test's) holds it for an instant.
    /// </param>
    public static bool TryTake(string folder, ILogSink log, out DataFolderLock? taken, TimeSpan? patience = null)
    {
        taken = null;
        string path = Path.Combine(folder, FileName);
        DateTime until = DateTime.UtcNow + (patience ?? TimeSpan.Zero);
        try
        {
            Directory.CreateDirectory(folder);
            while (true)
            {
                try
                {
                    // No sharing: on Linux and macOS the runtime backs this with an advisory lock on the whole
                    // file, which a second process can't take while the first lives.
                    var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                    taken = new DataFolderLock(file);
                    return true;
                }
                catch (IOException e) when (File.Exists(path) && IsHeldElsewhere(e))
                {
                    if (DateTime.UtcNow >= until)
                    {
                        log.Write($"the data folder {folder} is in use by another running game ({e.Message})");
                        return false;
                    }
                    Thread.Sleep(50);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"the data folder {folder} can't be locked, so a second window on it would go unnoticed: {e.Message}");
            return true;
        }
    }

    // A sharing violation (Windows) or a lock held by another process (everywhere else), not a broken disk.
    private static bool IsHeldElsewhere(IOException e) =>
        e.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021) || e.Message.Contains("being used by another process", StringComparison.Ordinal);

    public void Dispose() => _file.Dispose();
}
