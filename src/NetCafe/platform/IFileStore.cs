namespace NetCafe.Platform;

/// <summary>Files in the persistent data folder (or anywhere, by full path).</summary>
internal interface IFileStore
{
    /// <summary>The data folder's path; it always ends with a directory separator.</summary>
    string DataFolder { get; }

    bool Exists(string path);
    string ReadAllText(string path);
    Stream OpenRead(string path);

    /// <summary>
    /// Creates the file, replacing any existing one, atomically: the content goes to a temporary file
    /// in the same folder first, so a failure part-way leaves the old file as it was.
    /// </summary>
    void WriteAtomic(string path, Action<Stream> write);

    void Delete(string path);

    /// <summary>Moves a file to a new path; fails when the target exists.</summary>
    void Move(string from, string to);
}
