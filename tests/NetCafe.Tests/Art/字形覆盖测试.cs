using System.Buffers.Binary;
using System.Text.RegularExpressions;
using System.Xml;

namespace NetCafe.Tests.Art;

/// <summary>
/// Every character the game can show has a glyph in the shipped font, so no text turns into empty
/// boxes on a player's screen.
/// </summary>
public sealed partial class 字形覆盖测试
{
    // The renderer showcase draws one missing glyph on purpose, to show the stand-in the player would see.
    private static readonly (string File, int CodePoint) s_deliberate = ("DemoScene.cs", 0x2603);

    [GeneratedRegex("\"((?:[^\"\\\\]|\\\\.)*)\"")]
    private static partial Regex StringLiteral();

    [Fact]
    public void 场景_目录和程序代码里的文字都有字形()
    {
        string root = RepoPaths.Root;
        string resources = Path.Combine(root, "src", "NetCafe", "resources");
        HashSet<int> glyphs = CoveredCodePoints(File.ReadAllBytes(Path.Combine(resources, "字体", "NetCafeKai-Bold.ttf")));

        var shown = new List<(string Where, string Text)>();
        foreach (string file in Directory.EnumerateFiles(resources, "*.xml", SearchOption.AllDirectories))
        {
            var doc = new XmlDocument();
            doc.Load(file);
            foreach (XmlElement e in doc.GetElementsByTagName("*"))
            {
                if (e.Name == "Text")
                    shown.Add((file, e.GetAttribute("value") + e.InnerText));
                foreach (XmlAttribute a in e.Attributes)
                {
                    // The catalogues' titles and names are shown on panels.
                    if (file.Contains($"{Path.DirectorySeparatorChar}xml{Path.DirectorySeparatorChar}"))
                        shown.Add((file, a.Value));
                }
            }
        }
        // Every folder of the program may put text on the screen (the engine's ad overlay, the desktop's
        // showcase, panels yet to come), so all of its code is read; only the diagnostics are left out.
        foreach (string file in Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories))
        {
            if (IsBuildOutput(file))
                continue;
            foreach (string line in File.ReadLines(file))
            {
                if (IsDiagnostic(line))
                    continue;
                foreach (Match m in StringLiteral().Matches(line))
                    shown.Add((file, m.Groups[1].Value));
            }
        }

        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach ((string where, string text) in shown)
        {
            foreach (System.Text.Rune r in text.EnumerateRunes())
            {
                if (r.Value >= 0x20 && r.Value != '\\' && !glyphs.Contains(r.Value) && (Path.GetFileName(where), r.Value) != s_deliberate)
                    missing.Add($"'{r}' (U+{r.Value:X4}) in {Path.GetFileName(where)}");
            }
        }
        Assert.True(missing.Count == 0, "characters without a glyph: " + string.Join("; ", missing));
    }


    private static bool IsBuildOutput(string file) =>
        file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}") || file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}");

    /// <summary>Comments, log lines and exception messages are for developers, never on the player's screen.</summary>
    private static bool IsDiagnostic(string line)
    {
        string code = line.TrimStart();
        return code.StartsWith("//") || code.Contains("Log.Write") || code.Contains("_log.Write") || code.Contains("log.Write")
            || code.Contains("Exception(") || code.Contains(".Fail(") || code.Contains("Console.");
    }

    /// <summary>The code points a TrueType font maps to a real glyph, from its Unicode cmap (format 4 or 12).</summary>
    private static HashSet<int> CoveredCodePoints(byte[] font)
    {
        ReadOnlySpan<byte> f = font;
        ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));
        uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at));

        int cmap = -1;
        for (int i = 0, n = U16(4); i < n; i++)
        {
            int rec = 12 + 16 * i;
            if (f.Slice(rec, 4).SequenceEqual("cmap"u8))
                cmap = (int)U32(rec + 8);
        }
        Assert.True(cmap >= 0, "the font has no cmap table");

        int best = -1, bestFormat = 0;
        for (int i = 0, n = U16(cmap + 2); i < n; i++)
        {
            int rec = cmap + 4 + 8 * i;
            int sub = cmap + (int)U32(rec + 4);
            int format = U16(sub);
            if (U16(rec) is 0 or 3 && format > bestFormat && format is 4 or 12)
                (best, bestFormat) = (sub, format);
        }
        Assert.True(best >= 0, "the font has no Unicode cmap of format 4 or 12");

        var covered = new HashSet<int>();
        if (bestFormat == 12)
        {
            for (uint g = 0, groups = U32(best + 12); g < groups; g++)
            {
                int at = best + 16 + 12 * (int)g;
                uint start = U32(at), end = U32(at + 4), glyph = U32(at + 8);
                for (uint c = start; c <= end; c++)
                {
                    if (glyph + (c - start) != 0)
                        covered.Add((int)c);
                }
            }
            return covered;
        }
        int segments = U16(best + 6) / 2;
        int ends = best + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int start = U16(starts + 2 * s), end = U16(ends + 2 * s);
            short delta = (short)U16(deltas + 2 * s);
            int rangeAt = ranges + 2 * s, range = U16(rangeAt);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph = range == 0 ? (c + delta) & 0xFFFF : U16(rangeAt + range + 2 * (c - start));
                if (range != 0 && glyph != 0)
                    glyph = (glyph + delta) & 0xFFFF;
                if (glyph != 0)
                    covered.Add(c);
            }
        }
        return covered;
    }
}
