using NetCafe.Platform;

namespace NetCafe;

/// <summary>Writes, reads and deletes the one save file of the café.</summary>
public static class 存档类
{
    /// <summary>The data folder's path ends with a separator, so the file lands inside it.</summary>
    public static string 存档路径 => string.Format("{0}qwtbn.txt", Files.DataFolder);

    /// <summary>
    /// Saves the single café. The new save replaces the old one only once it is completely written, so
    /// a failure (full disk, crash) leaves the previous save readable. Returns whether it was written.
    /// </summary>
    public static bool 存档()
    {
        var cd = new 存档数据(玩家.单例);
        try
        {
            Files.WriteAtomic(存档路径, s => SaveSerializer.Serialize(cd, s));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SaveFormatException)
        {
            Log.Write($"存档失败, the previous save is kept: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Restores the single café from the save file. A file that can't be read or doesn't hold a café is
    /// moved aside (never deleted) and its new name returned in <paramref name="另存为"/>; the café is
    /// then left as it was.
    /// </summary>
    public static bool 读档(out string? 另存为)
    {
        另存为 = null;
        string path = 存档路径;
        存档数据? cd;
        try
        {
            using Stream s = Files.OpenRead(path);
            cd = SaveSerializer.Deserialize<存档数据>(s);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SaveFormatException)
        {
            Log.Write($"读档失败: {e.Message}");
            cd = null;
        }
        if (cd is null || !cd.完整())
        {
            另存为 = 移开(path);
            return false;
        }
        玩家.单例.读档(cd);
        return true;
    }

    public static void 删档()
    {
        if (Files.Exists(存档路径))
            Files.Delete(存档路径);
    }

    private static string? 移开(string path)
    {
        try
        {
            string aside = CorruptFiles.MoveAside(Engine.Current.Files, path, DateTimeOffset.FromUnixTimeSeconds(RealTime.UtcNowUnixSeconds).UtcDateTime);
            Log.Write($"the save file could not be read and was kept as {aside}");
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"the unreadable save file could not be moved aside: {e.Message}");
            return null;
        }
    }
}
