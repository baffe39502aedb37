using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// The check of the save's place, made ahead for a continue: writing a save-sized probe takes some ten
/// milliseconds, most of it the disk's flush, which the click of "开始游戏" would feel. While the title is up a
/// probe of the save file's own size is written and removed on a background thread; the first continue uses
/// its answer, waiting for it if it isn't in yet. A new café (no save yet), a café kept in memory after a save
/// that failed, and every later start check at the click as before.
/// </summary>
internal class 存档位置预检 : 单例模式<存档位置预检>
{
    private Task<string?>? 任务;
    private string? 为谁;
    private long 为多大;
    private bool 用过;

    /// <summary>Starts the probe once, if there is a save to continue.</summary>
    public void 开始()
    {
        if (任务 is not null || 用过)
            return;
        string path = 存档类.存档路径;
        if (!Files.Exists(path) || Directory.Exists(path))
            return;
        long 大小;
        try
        {
            大小 = new FileInfo(path).Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        IFileStore 文件 = Engine.Current.Files;
        (为谁, 为多大) = (path, 大小);
        任务 = Task.Run(() => 试写(文件, path + ".check", 大小));
    }

    /// <summary>
    /// The probe's answer for the save at <paramref name="path"/> (null when the place is fine), if one was made
    /// for that save as it is now; false when the caller must check for itself. Each answer is used once.
    /// </summary>
    public bool 取结果(string path, out string? 问题)
    {
        问题 = null;
        Task<string?>? t = 任务;
        任务 = null;
        if (t is null)
            return false;
        用过 = true;
        问题 = t.GetAwaiter().GetResult();
        if (!string.Equals(path, 为谁, StringComparison.Ordinal) || 玩家.单例.未存档)
            return false;
        try
        {
            return File.Exists(path) && new FileInfo(path).Length == 为多大;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string? 试写(IFileStore 文件, string probe, long 大小)
    {
        var 块 = new byte[64 * 1024];
        return 试写(文件, probe, st =>
        {
            for (long left = 大小; left > 0; left -= 块.Length)
                st.Write(块, 0, (int)Math.Min(left, 块.Length));
        });
    }

    /// <summary>Writes a probe the way the save is written and removes it: what went wrong, or null.</summary>
    internal static string? 试写(IFileStore 文件, string probe, Action<Stream> 写)
    {
        try
        {
            文件.WriteAtomic(probe, 写);
            文件.Delete(probe);
            return null;
        }
        catch (Exception e)
        {
            return $"{e.GetType().Name}: {e.Message}";
        }
    }
}
