using System.Text;
using FontStashSharp;

namespace NetCafe.Desktop;

/// <summary>
/// Splits a text into lines no wider than a width: Chinese may break between any two characters,
/// Latin words only at spaces (a word wider than the line is cut), and closing punctuation never
/// starts a line.
/// </summary>
internal static class LineBreaker
{
    private const string NoLineStart = "，。、！？；：）》」』】〕〉…—·,.!?;:)]}%”’";

    public static void Break(string text, SpriteFontBase font, float maxWidth, bool wrap, List<string> lines)
    {
        lines.Clear();
        var line = new StringBuilder();
        foreach (string raw in text.Split('\n'))
        {
            string paragraph = raw.TrimEnd('\r');
            if (!wrap || maxWidth <= 0f)
            {
                lines.Add(paragraph);
                continue;
            }
            line.Clear();
            int i = 0;
            while (i < paragraph.Length)
            {
                int start = i;
                if (paragraph[i] == ' ')
                {
                    while (i < paragraph.Length && paragraph[i] == ' ')
                        i++;
                }
                else if (BreaksAnywhere(paragraph[i]))
                {
                    i += char.IsHighSurrogate(paragraph[i]) && i + 1 < paragraph.Length ? 2 : 1;
                }
                else
                {
                    while (i < paragraph.Length && paragraph[i] != ' ' && !BreaksAnywhere(paragraph[i]))
                        i++;
                }
                string token = paragraph[start..i];
                if (Width(font, line.ToString() + token) <= maxWidth)
                {
                    line.Append(token);
                }
                else if (token[0] == ' ')
                {
                    Flush(line, lines);
                }
                else if (line.Length > 0 && NoLineStart.Contains(token[0]))
                {
                    // Hangs a little past the edge rather than opening the next line.
                    line.Append(token);
                }
                else
                {
                    if (line.Length > 0)
                        Flush(line, lines);
                    AppendCut(token, font, maxWidth, line, lines);
                }
            }
            Flush(line, lines);
        }
    }

    /// <summary>A word wider than the line goes in pieces that fit.</summary>
    private static void AppendCut(string token, SpriteFontBase font, float maxWidth, StringBuilder line, List<string> lines)
    {
        foreach (char c in token)
        {
            if (line.Length > 0 && Width(font, line.ToString() + c) > maxWidth)
                Flush(line, lines);
            line.Append(c);
        }
    }

    private static void Flush(StringBuilder line, List<string> lines)
    {
        lines.Add(line.ToString().TrimEnd(' '));
        line.Clear();
    }

    private static float Width(SpriteFontBase font, string text) => text.Length == 0 ? 0f : font.MeasureString(text.TrimEnd(' ')).X;

    /// <summary>Ideographs, kana, CJK punctuation and full-width forms.</summary>
    private static bool BreaksAnywhere(char c) =>
        c is >= '\u2E80' and <= '\u9FFF'
        or >= '\uF900' and <= '\uFAFF'
        or >= '\uFE30' and <= '\uFE4F'
        or >= '\uFF00' and <= '\uFFEF'
        or >= '\uD800' and <= '\uDBFF';
}
