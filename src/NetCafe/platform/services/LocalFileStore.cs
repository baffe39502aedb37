namespace NetCafe.Platform;

/// <summary>
/// Files on the local disk. Relative paths are taken inside the data folder; the data folder is
/// created the first time it is asked for, and the temporary files of atomic writes that a crash or a
/// power cut interrupted are cleared out of it then.
/// </summary>
internal sealed class LocalFileStore : IFileStore
{
    private readonly string _dataFolder;
    private bool _created;

    public LocalFileStore(string dataFolder) => _dataFolder = DataFolderResolver.WithTrailingSeparator(dataFolder);

    public string DataFolder
    {
        get
        {
            if (!_created)
            {
                _created = true;
                // A folder that can't be made (a file in its place, no rights) is no reason to stop the game:
                // each write that needs it fails and reports it.
                try
                {
                    Directory.CreateDirectory(_dataFolder);
                    RemoveLeftoverTemporaries();
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                }
            }
            return _dataFolder;
        }
    }

    public bool Exists(string path) => File.Exists(FullPath(path));

    public string ReadAllText(string path) => File.ReadAllText(FullPath(path));

    public Stream OpenRead(string path) => File.OpenRead(FullPath(path));

    public void WriteAtomic(string path, Action<Stream> write)
    {
        string target = FullPath(path);
        string folder = Path.GetDirectoryName(target) ?? throw new ArgumentException($"'{path}' names no file", nameof(path));
        Directory.CreateDirectory(folder);
        // Same folder as the target, so the final move is a rename on one file system and can't be half done.
        string temp = Path.Combine(folder, $"{Path.GetFileName(target)}{TempMarker}{Guid.NewGuid():N}");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(new KeepOpenStream(stream));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
            // The rename lives in the folder's own entry: until that reaches the disk a power cut can undo it.
            DirectorySync.Flush(folder);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    public void Delete(string path) => File.Delete(FullPath(path));

    public void Move(string from, string to) => File.Move(FullPath(from), FullPath(to), overwrite: false);

    private string FullPath(string path) => Path.GetFullPath(path, _dataFolder);

    private const string TempMarker = ".tmp-";

    /// <summary>Only names this store makes: "name.tmp-" and 32 hex digits.</summary>
    private void RemoveLeftoverTemporaries()
    {
        foreach (string file in Directory.EnumerateFiles(_dataFolder, "*" + TempMarker + "*"))
        {
            string name = Path.GetFileName(file);
            int at = name.LastIndexOf(TempMarker, StringComparison.Ordinal);
            if (at > 0 && Guid.TryParseExact(name.AsSpan(at + TempMarker.Length), "N", out _))
                TryDelete(file);
        }
    }

    // The failure that got us here is the one worth reporting, not a leftover temp file.
    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
