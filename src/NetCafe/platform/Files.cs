namespace NetCafe.Platform;

/// <summary>The persistent data folder and its files.</summary>
internal static class Files
{
    private static IFileStore Store => Engine.Current.Files;

    /// <summary>The data folder's path, ending with a separator so "{0}name" lands inside it.</summary>
    public static string DataFolder => Store.DataFolder;

    public static bool Exists(string path) => Store.Exists(path);
    public static string ReadAllText(string path) => Store.ReadAllText(path);
    public static Stream OpenRead(string path) => Store.OpenRead(path);
    public static void WriteAtomic(string path, Action<Stream> write) => Store.WriteAtomic(path, write);
    public static void Delete(string path) => Store.Delete(path);
    public static void Move(string from, string to) => Store.Move(from, to);
}
