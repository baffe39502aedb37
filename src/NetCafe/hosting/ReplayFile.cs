using System.Globalization;
using System.IO.Compression;
using System.Text;

namespace NetCafe.Hosting;

/// <summary>
/// A recorded session: what it started from (the draws' seed, the wall clock, the save and the preferences
/// as they lay in the data folder, how its videos were shown) and, a line each, every frame length that
/// changed, every change of the wall clock and every pointer and key event, each with the frame it came
/// before. The last line holds the café's digest when the session ended. Plain text, so a report can carry
/// it and a reader can see what the player did:
/// <code>
/// netcafe-replay 1
/// seed 81234
/// clock 1800000000
/// host desktop
/// video overlay
/// save H4sIAAAA…        (gzip, base64; "-" for none)
/// prefs H4sIAAAA…
/// events
/// 0 s                   (the game was started at once)
/// 0 t 0.016666668       (frames of this length from here on)
/// 12 c 1800000001       (the wall clock now reads this)
/// 40 m 540 1080.5       (pointer moved; d pressed, u released, w x y notches the wheel, l left the window)
/// 41 k M 1              (a key went down; 0 when it came up)
/// 3600 end 9f86d08…     (frames run in all, and the digest then)
/// </code>
/// </summary>
internal sealed class ReplayFile
{
    public const string Magic = "netcafe-replay";
    public const int Version = 1;
    public const string HostDesktop = "desktop";
    public const string HostHeadless = "headless";

    public int Seed { get; init; }
    public long Clock { get; init; }

    /// <summary>A desktop session looks at what lies under a still pointer before every frame; a headless one does not.</summary>
    public string Host { get; init; } = HostHeadless;

    /// <summary>Videos were played on the screen's overlay (the desktop) rather than watched to the end at once.</summary>
    public bool VideoOverlay { get; init; }

    public byte[]? Save { get; init; }
    public byte[]? Preferences { get; init; }
    public List<ReplayEvent> Events { get; } = [];

    /// <summary>The end line's frame count and digest; none when the session never ended (the program died).</summary>
    public long? EndFrame { get; set; }
    public string? EndDigest { get; set; }

    public string Header()
    {
        var b = new StringBuilder();
        b.Append(Magic).Append(' ').Append(Version).Append('\n');
        b.Append("seed ").Append(Seed.ToString(CultureInfo.InvariantCulture)).Append('\n');
        b.Append("clock ").Append(Clock.ToString(CultureInfo.InvariantCulture)).Append('\n');
        b.Append("host ").Append(Host).Append('\n');
        b.Append("video ").Append(VideoOverlay ? "overlay" : "instant").Append('\n');
        b.Append("save ").Append(Pack(Save)).Append('\n');
        b.Append("prefs ").Append(Pack(Preferences)).Append('\n');
        b.Append("events\n");
        return b.ToString();
    }

    /// <summary>Reads a replay; a file that is not one (or of a version this game can't play) throws <see cref="ReplayFormatException"/>.</summary>
    public static ReplayFile Read(string path)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFormatException($"{path} can't be read: {e.Message}");
        }
        return Parse(lines, path);
    }

    public static ReplayFile Parse(IReadOnlyList<string> lines, string name)
    {
        int n = 0;
        string Next(string key)
        {
            if (n >= lines.Count)
                throw new ReplayFormatException($"{name}: ends before its '{key}' line");
            string line = lines[n++];
            string prefix = key + " ";
            if (!line.StartsWith(prefix, StringComparison.Ordinal) && line != key)
                throw new ReplayFormatException($"{name}, line {n}: expected '{key} …', found '{Clip(line)}'");
            return line.Length > prefix.Length ? line[prefix.Length..] : "";
        }
        string version = Next(Magic);
        if (version != Version.ToString(CultureInfo.InvariantCulture))
            throw new ReplayFormatException($"{name}: a replay of version '{Clip(version)}', this game plays version {Version}");
        var replay = new ReplayFile
        {
            Seed = Int(Next("seed"), name, n),
            Clock = Long(Next("clock"), name, n),
            Host = Next("host") is HostDesktop ? HostDesktop : HostHeadless,
            VideoOverlay = Next("video") == "overlay",
            Save = Unpack(Next("save"), name, n),
            Preferences = Unpack(Next("prefs"), name, n),
        };
        Next("events");
        long last = 0;
        for (; n < lines.Count; n++)
        {
            string line = lines[n];
            if (line.Length == 0)
                continue;
            if (replay.EndFrame is not null)
                throw new ReplayFormatException($"{name}, line {n + 1}: a line after the end line");
            ReplayEvent e = ReplayEvent.Parse(line, name, n + 1);
            if (e.Frame < last)
                throw new ReplayFormatException($"{name}, line {n + 1}: frame {e.Frame} comes after frame {last}");
            last = e.Frame;
            if (e.Kind == ReplayEvent.End)
            {
                replay.EndFrame = e.Frame;
                replay.EndDigest = e.Text;
            }
            else
                replay.Events.Add(e);
        }
        return replay;
    }

    internal static int Int(string s, string name, int line) =>
        int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v
            : throw new ReplayFormatException($"{name}, line {line}: '{Clip(s)}' is not a whole number");

    internal static long Long(string s, string name, int line) =>
        long.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long v) ? v
            : throw new ReplayFormatException($"{name}, line {line}: '{Clip(s)}' is not a whole number");

    internal static string Clip(string s) => s.Length <= 40 ? s : s[..40] + "…";

    private static string Pack(byte[]? bytes)
    {
        if (bytes is null)
            return "-";
        using var packed = new MemoryStream();
        using (var zip = new GZipStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            zip.Write(bytes);
        return Convert.ToBase64String(packed.ToArray());
    }

    private static byte[]? Unpack(string text, string name, int line)
    {
        if (text == "-")
            return null;
        try
        {
            using var zip = new GZipStream(new MemoryStream(Convert.FromBase64String(text)), CompressionMode.Decompress);
            using var plain = new MemoryStream();
            zip.CopyTo(plain);
            return plain.ToArray();
        }
        catch (Exception e) when (e is FormatException or InvalidDataException)
        {
            throw new ReplayFormatException($"{name}, line {line}: the packed file can't be unpacked ({e.Message})");
        }
    }
}
