using System.Globalization;

namespace NetCafe.Platform;

/// <summary>Keeps a file that can't be read, out of the way, so a fresh one can start and nothing is lost.</summary>
internal static class CorruptFiles
{
    /// <summary>
    /// Moves <paramref name="path"/> to "path.corrupt-yyyyMMdd-HHmmss" (UTC; "-2", "-3" … when taken), or with
    /// another word than "corrupt" for a file kept for another reason, and returns the new path.
    /// </summary>
    public static string MoveAside(IFileStore files, string path, DateTime utcNow, string why = "corrupt")
    {
        string stem = $"{path}.{why}-{utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        string aside = stem;
        for (int n = 2; files.Exists(aside); n++)
            aside = $"{stem}-{n}";
        files.Move(path, aside);
        return aside;
    }
}
