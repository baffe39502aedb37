namespace NetCafe.Platform;

/// <summary>Finds the per-user folder that holds the save, the preferences and the log.</summary>
internal static class DataFolderResolver
{
    public const string EnvironmentVariable = "NETCAFE_DATA";

    /// <summary>
    /// The data folder's full path, ending with a separator: the command-line folder when given, else
    /// <c>NETCAFE_DATA</c>, else the user's local application data ($XDG_DATA_HOME or ~/.local/share on
    /// Linux) + "NetCafe". Blank values count as not given.
    /// </summary>
    public static string Resolve(string? commandLineDir) => Resolve(commandLineDir, Environment.GetEnvironmentVariable);

    internal static string Resolve(string? commandLineDir, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(commandLineDir))
            return WithTrailingSeparator(commandLineDir);
        string? fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
            return WithTrailingSeparator(fromEnvironment);
        string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        // A user without a home folder (some containers) gets nothing back; keep the data beside the program then.
        if (string.IsNullOrEmpty(local))
            local = Path.Combine(AppContext.BaseDirectory, "data");
        return WithTrailingSeparator(Path.Combine(local, "NetCafe"));
    }

    /// <summary>The full path of a folder, ending with exactly one directory separator.</summary>
    internal static string WithTrailingSeparator(string folder)
    {
        string full = Path.GetFullPath(folder);
        return Path.EndsInDirectorySeparator(full) ? full : full + Path.DirectorySeparatorChar;
    }
}
