using NetCafe.Hosting;

namespace NetCafe.Bench;

/// <summary>
/// A save file of the full café, written by the benchmark program before any benchmark process starts, so
/// that a process measuring its first restore has never run the serializer itself.
/// </summary>
internal static class FullCafeSave
{
    public static readonly string Folder = Path.Combine(Path.GetTempPath(), "netcafe-bench-full-cafe");

    public static string File => Path.Combine(Folder, "qwtbn.txt");

    public static void Prepare()
    {
        // From an empty folder, so the café is opened new rather than continued from an earlier run's.
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
        Directory.CreateDirectory(Folder);
        using var host = new HeadlessHost(new HeadlessOptions { DataFolder = Folder });
        满店.布置(host);
    }
}
