namespace NetCafe.Platform;

/// <summary>
/// The data folder of a run that found it in use by another: everything reads, nothing is written, so
/// this window can say so without touching the other's café or preferences.
/// </summary>
internal sealed class InUseFileStore(IFileStore inner) : IFileStore
{
    public string DataFolder => inner.DataFolder;
    public bool Exists(string path) => inner.Exists(path);
    public string ReadAllText(string path) => inner.ReadAllText(path);
    public Stream OpenRead(string path) => inner.OpenRead(path);

    public void WriteAtomic(string path, Action<Stream> write) => throw Refused(path);
    public void Delete(string path) => throw Refused(path);
    public void Move(string from, string to) => throw Refused(from);

    private static UnauthorizedAccessException Refused(string path) =>
        new($"'{path}' is not written: another running game uses this data folder");
}
