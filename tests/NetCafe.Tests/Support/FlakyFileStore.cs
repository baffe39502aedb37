namespace NetCafe.Tests.Support;

/// <summary>
/// A file store whose writes can be made to fail part-way, as a full disk or a crash would; it counts the
/// writes begun and can hold one up in <see cref="OnWrite"/>, as a slow disk would.
/// </summary>
internal sealed class FlakyFileStore(IFileStore inner) : IFileStore
{
    private int _writes;

    public bool Failing { get; set; }

    /// <summary>Moving a file fails, as on a read-only folder.</summary>
    public bool MoveFailing { get; set; }

    public int Writes => Volatile.Read(ref _writes);

    /// <summary>Runs as a write begins, on the writing thread, with the number of that write (1 for the first).</summary>
    public Action<int>? OnWrite { get; set; }

    public string DataFolder => inner.DataFolder;
    public bool Exists(string path) => inner.Exists(path);
    public string ReadAllText(string path) => inner.ReadAllText(path);
    public Stream OpenRead(string path) => inner.OpenRead(path);
    public void Delete(string path) => inner.Delete(path);
    public void Move(string from, string to)
    {
        if (MoveFailing)
            throw new IOException("read-only file system");
        inner.Move(from, to);
    }

    public void WriteAtomic(string path, Action<Stream> write) => inner.WriteAtomic(path, s =>
    {
        int n = Interlocked.Increment(ref _writes);
        OnWrite?.Invoke(n);
        if (!Failing)
        {
            write(s);
            return;
        }
        s.Write("{\"half"u8);
        throw new IOException("no space left on device");
    });
}
