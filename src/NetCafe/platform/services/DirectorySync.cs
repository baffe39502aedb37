using System.Runtime.InteropServices;

namespace NetCafe.Platform;

/// <summary>
/// Flushes a folder's entries to the disk, so a file renamed into it survives a power cut. .NET has no
/// call for it: on Linux and macOS the folder is opened and fsync'd; Windows' file replace is already
/// durable once the file itself is flushed.
/// </summary>
internal static class DirectorySync
{
    private const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        int fd = Open(folder, ReadOnly);
        // Best effort: the file itself is already on the disk, and a folder we can't open has nothing to flush for us.
        if (fd < 0)
            return;
        _ = Fsync(fd);
        _ = Close(fd);
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
