namespace NetCafe.Platform;

/// <summary>
/// Files on the local disk. Relative paths are taken inside the data folder; the data folder is
/// created the first time it is asked for.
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
                Directory.CreateDirectory(_dataFolder);
                _created = true;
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
        string temp = Path.Combine(folder, $"{Path.GetFileName(target)}.tmp-{Guid.NewGuid():N}");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(new KeepOpenStream(stream));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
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
