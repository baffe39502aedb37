using System.Buffers.Binary;
using System.Collections.Concurrent;

namespace NetCafe.Platform;

/// <summary>
/// Resources as files under one folder (the "resources" folder beside the program by default). Paths
/// are relative to it with '/' between folders; a path with a ".." segment or an absolute one is
/// refused (logged, null), so a path from a data file can never reach outside the folder.
/// </summary>
internal sealed class DirectoryResourceStore : IResourceStore
{
    /// <summary>
    /// Order is priority: with both "a.xml" and "a.txt" present, "a" gives the XML file.
    /// </summary>
    private static readonly string[] TextExtensions = [".xml", ".txt", ".json"];
    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static ReadOnlySpan<byte> HeaderChunk => "IHDR"u8;

    private readonly ILogSink _log;
    private readonly ConcurrentDictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public DirectoryResourceStore(ILogSink log, string? root = null)
    {
        _log = log;
        Root = DataFolderResolver.WithTrailingSeparator(root ?? DefaultRoot);
    }

    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "resources");

    /// <summary>The folder's full path, ending with a separator.</summary>
    public string Root { get; }

    public string? LoadText(string path)
    {
        if (!IsInside(path))
            return null;
        foreach (string extension in TextExtensions)
        {
            string file = Root + path + extension;
            // The first file found decides the result: if reading it fails, the later extensions
            // are not tried.
            if (File.Exists(file))
                return Read(path, () => File.ReadAllText(file), out string? text) ? text : null;
        }
        return null;
    }

    public Sprite? LoadSprite(string path)
    {
        // Asked every time a figure dresses or trash falls, so a hit must cost nothing: the loading, whose
        // closures would be made on entry, lives apart.
        return _sprites.TryGetValue(path, out Sprite? cached) ? cached : LoadNewSprite(path);
    }

    private Sprite? LoadNewSprite(string path)
    {
        if (!IsInside(path))
            return null;
        string file = Root + path + ".png";
        if (!File.Exists(file))
            return null;
        if (!Read(path, () => PngSize(file), out (int Width, int Height)? size))
            return null;
        if (size is not { } s)
        {
            _log.Write($"resource '{path}.png' is not a PNG image");
            return null;
        }
        return _sprites.GetOrAdd(path, new Sprite(path, s.Width, s.Height));
    }

    public string? FilePath(string pathWithExtension)
    {
        if (!IsInside(pathWithExtension))
            return null;
        string file = Root + pathWithExtension;
        return File.Exists(file) ? file : null;
    }

    public IReadOnlyList<string> List(string folder, string extension)
    {
        if (!IsInside(folder) || !Directory.Exists(Root + folder))
            return [];
        var paths = new List<string>();
        foreach (string file in Directory.EnumerateFiles(Root + folder, "*" + extension, SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(Root, file).Replace('\\', '/');
            // Cuts the extension by length, so it must include its dot: "ui/a.png" with ".png"
            // gives "ui/a", ready for LoadSprite.
            paths.Add(relative[..^extension.Length]);
        }
        paths.Sort(StringComparer.Ordinal);
        return paths;
    }

    private bool IsInside(string path)
    {
        // Whole segments are compared, so "a..b" passes while "a/../b" is refused even though it
        // resolves inside. Root's trailing separator keeps a sibling such as "resources2" from
        // matching the prefix.
        bool inside = path.Length > 0
            && !Path.IsPathRooted(path)
            && !path.Split('/', '\\').Contains("..")
            && Path.GetFullPath(Root + path).StartsWith(Root, StringComparison.Ordinal);
        if (!inside)
            _log.Write($"resource path '{path}' refused: it must stay inside {Root}");
        return inside;
    }

    private bool Read<T>(string path, Func<T> read, out T? value)
    {
        try
        {
            value = read();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"resource '{path}' could not be read: {e.Message}");
            value = default;
            return false;
        }
    }

    /// <summary>The image size from the PNG header (the first chunk, IHDR), without decoding anything.</summary>
    private static (int Width, int Height)? PngSize(string file)
    {
        // 24 bytes reach just past the height: signature 0-7, chunk length 8-11, chunk type 12-15,
        // width 16-19, height 20-23.
        Span<byte> head = stackalloc byte[24];
        using (var stream = File.OpenRead(file))
        {
            if (stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length)
                return null;
        }
        if (!head[..8].SequenceEqual(PngSignature) || !head[12..16].SequenceEqual(HeaderChunk))
            return null;
        // PNG stores numbers big-endian: bytes 00 00 01 00 give 256.
        int width = BinaryPrimitives.ReadInt32BigEndian(head[16..]);
        int height = BinaryPrimitives.ReadInt32BigEndian(head[20..]);
        return width > 0 && height > 0 ? (width, height) : null;
    }
}
