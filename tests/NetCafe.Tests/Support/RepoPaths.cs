/*
 * Locates the repository by walking up from the test binaries to the nearest folder that holds
 * NetCafe.slnx, and derives the resources path from it.
 */
namespace NetCafe.Tests.Support;

/// <summary>Where the repository's sources are, seen from the test binaries.</summary>
internal static class RepoPaths
{
    /// <summary>
    /// Searched once, on first use of the class; later reads reuse the result.
    /// </summary>
    public static string Root { get; } = Find();

    public static string Resources => Path.Combine(Root, "src", "NetCafe", "resources");

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "NetCafe.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException($"no NetCafe.slnx above {AppContext.BaseDirectory}");
    }
}
