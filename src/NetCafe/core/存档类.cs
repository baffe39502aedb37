using NetCafe.Platform;

namespace NetCafe;

/// <summary>Writes, reads and deletes the one save file of the café.</summary>
internal static class 存档类
{
    /// <summary>The save's file name in the data folder.</summary>
    public const string 存档文件名 = "qwtbn.txt";

    /// <summary>The data folder's path ends with a separator, so the file lands inside it.</summary>
    public static string 存档路径 => Files.DataFolder + 存档文件名;

    /// <summary>
    /// Saves the single café. The new save replaces the old one only once it is completely written, so
    /// a failure (full disk, crash) leaves the previous save readable. A save that can't be written is
    /// told to the player and logged; the game goes on either way. Returns whether it was written.
    /// </summary>
    public static bool 存档()
    {
        string path = 存档路径;
        // A reward reported since the last frame belongs to the café being saved.
        资源.单例.广告?.交出奖励();
        try
        {
            var cd = new 存档数据(玩家.单例);
            Files.WriteAtomic(path, s => SaveSerializer.Serialize(cd, s));
        }
        catch (Exception e)
        {
            // Whatever stops the write, the player keeps playing; the café in memory is now newer than the file.
            玩家.单例.未存档 = true;
            string 旧档 = Files.Exists(path) ? "the previous save is kept" : "there is no earlier save";
            Log.Write($"存档失败: {path} could not be written ({e.GetType().Name}: {e.Message}); {旧档}");
            资源.单例.存档提示?.存不了(path);
            return false;
        }
        玩家.单例.未存档 = false;
        资源.单例.存档提示?.存下了();
        return true;
    }

    /// <summary>
    /// Tries the save's place without touching the save, so the player learns as the café opens, not at
    /// the end of the month, that nothing will keep. The probe is the café itself, written as the save
    /// would be: a disk with room for an empty file but not for the café says so now.
    /// </summary>
    public static void 检查存档位置()
    {
        string path = 存档路径;
        string? 问题 = 存档位置预检.单例.取结果(path, out string? 预先) ? 预先 : 试存(path);
        if (问题 is null)
            return;
        Log.Write($"the café can't be saved to {path}: {问题}");
        资源.单例.存档提示?.存不了(path);
    }

    // What stops the café from being saved at path, written as the save would be, or null.
    private static string? 试存(string path)
    {
        // A folder in the save's place takes the probe's write but not the save's rename.
        if (Directory.Exists(path))
            return "a folder stands where the save file goes";
        return 存档位置预检.试写(Engine.Current.Files, path + ".check", st => SaveSerializer.Serialize(new 存档数据(玩家.单例), st));
    }

    /// <summary>
    /// Restores the single café from the save file. The file is read into a fresh snapshot and checked
    /// against the game's own tables first, so a file that can't be read, doesn't hold a café or holds one
    /// the game can't run leaves the café in memory as it was. Such a file is moved aside (never deleted)
    /// and its new name returned in <paramref name="另存为"/> (null when it could not be moved).
    /// </summary>
    public static bool 读档(out string? 另存为)
    {
        另存为 = null;
        string path = 存档路径;
        存档数据? cd = null;
        string? 问题;
        try
        {
            using Stream s = Files.OpenRead(path);
            cd = SaveSerializer.Deserialize<存档数据>(s);
            问题 = 存档检查.问题(cd, 资源.单例);
        }
        catch (Exception e)
        {
            // The reader throws all kinds of things at a damaged file; every one of them means "not a café".
            问题 = $"{e.GetType().Name}: {e.Message}";
        }
        if (问题 is not null)
        {
            Log.Write($"读档失败: {path} holds no café this game can run ({问题})");
            另存为 = 移开(path);
            return false;
        }
        cd!.进位日历();
        玩家.单例.读档(cd);
        玩家.单例.未存档 = false;
        return true;
    }

    public static void 删档()
    {
        if (Files.Exists(存档路径))
            Files.Delete(存档路径);
    }

    /// <summary>
    /// Moves the save aside as a kept backup ("qwtbn.txt.backup-<date>"), for a new café. Returns the
    /// backup's path, or null with the problem in <paramref name="问题"/> when there was no save or it could
    /// not be moved (the save then stays where it is).
    /// </summary>
    public static string? 备份(out string? 问题)
    {
        问题 = null;
        string path = 存档路径;
        if (!Files.Exists(path))
        {
            问题 = "没有存档可以备份";
            return null;
        }
        try
        {
            string aside = CorruptFiles.MoveAside(Engine.Current.Files, path, DateTimeOffset.FromUnixTimeSeconds(RealTime.UtcNowUnixSeconds).UtcDateTime, "backup");
            Log.Write($"the café's save was kept as {aside} for a new café");
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"the save could not be kept aside for a new café and stays at {path}: {e.Message}");
            问题 = "存档无法移开";
            return null;
        }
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
            Log.Write($"the unreadable save file could not be moved aside and stays at {path}: {e.Message}");
            return null;
        }
    }
}
