/*
 * Turns one replay event into a line of text and back. ReplayRecorder queues events through
 * AppendTo, ReplayFile reads each event line with Parse, and ReplayCursor then acts on the result
 * by its Kind. Kind also decides which of At, Value, Number and Text carry data; the others stay
 * zero or null. A kind's fields are laid down in AppendTo and in both switches of Parse, so these
 * must change together or recorded sessions stop loading.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using NetCafe.Platform;

namespace NetCafe.Hosting;

/// <summary>One line of a replay's events: what happened before frame <see cref="Frame"/> ran.</summary>
internal readonly record struct ReplayEvent(long Frame, char Kind, Vector2 At, float Value, long Number, string? Text)
{
    public const char Start = 's';
    public const char FrameTime = 't';
    public const char Clock = 'c';
    public const char Press = 'd';
    public const char Move = 'm';
    public const char Release = 'u';
    public const char Wheel = 'w';
    public const char Leave = 'l';
    public const char KeyChange = 'k';
    /// <summary>
    /// Only the in-memory kind: the line itself spells out "end", and Parse maps that word back to
    /// this letter.
    /// </summary>
    public const char End = 'e';

    /// <summary>Writes the line; the numbers are formatted straight into the builder, since pointer moves are recorded every frame.</summary>
    public void AppendTo(StringBuilder b)
    {
        N(b, Frame).Append(' ');
        switch (Kind)
        {
            case Press or Move or Release:
                // The nested calls run from the inside out, giving "40 m 540 1080.5" for frame 40.
                N(N(b.Append(Kind).Append(' '), At.X).Append(' '), At.Y);
                break;
            case Wheel:
                N(N(N(b.Append(Kind).Append(' '), At.X).Append(' '), At.Y).Append(' '), Value);
                break;
            case FrameTime:
                N(b.Append(Kind).Append(' '), Value);
                break;
            case Clock:
                N(b.Append(Kind).Append(' '), Number);
                break;
            case KeyChange:
                b.Append(Kind).Append(' ').Append(KeyText((Key)Number)).Append(' ').Append(Value != 0f ? '1' : '0');
                break;
            case End:
                // The text must hold no space, since Parse splits on spaces and wants exactly
                // three fields here.
                b.Append("end ").Append(Text);
                break;
            default:
                b.Append(Kind);
                break;
        }
        b.Append('\n');
    }

    // Through a span on the stack: a constrained call, so no number is boxed or becomes a string of its own.
    private static StringBuilder N<T>(StringBuilder b, T v) where T : ISpanFormattable
    {
        Span<char> s = stackalloc char[32];
        // Invariant culture keeps the decimal point the same on every machine; a number too long
        // for the span goes through a string instead.
        return v.TryFormat(s, out int n, default, CultureInfo.InvariantCulture) ? b.Append(s[..n]) : b.Append(v.ToString(null, CultureInfo.InvariantCulture));
    }

    public static ReplayEvent Parse(string line, string name, int n)
    {
        // Empty fields are kept, so a doubled space shifts the fields and the line is refused.
        string[] p = line.Split(' ');
        if (p.Length < 2)
            throw Bad(line, name, n);
        // The parser accepts a leading minus, hence the check for a negative frame; the order
        // between lines is checked by ReplayFile.Parse.
        long frame = ReplayFile.Long(p[0], name, n);
        if (frame < 0)
            throw Bad(line, name, n);
        // An empty or unknown longer word becomes '?', which has no field count below and so is
        // refused.
        char kind = p[1] == "end" ? End : p[1].Length == 1 ? p[1][0] : '?';
        int want = kind switch
        {
            Press or Move or Release => 4,
            Wheel => 5,
            KeyChange => 4,
            FrameTime or Clock or End => 3,
            Start or Leave => 2,
            _ => -1,
        };
        // Past this check the switch can index the fields of its kind without looking at the
        // length again.
        if (want != p.Length)
            throw Bad(line, name, n);
        return kind switch
        {
            Press or Move or Release => new(frame, kind, new Vector2(F(p[2], line, name, n), F(p[3], line, name, n)), 0f, 0, null),
            Wheel => new(frame, kind, new Vector2(F(p[2], line, name, n), F(p[3], line, name, n)), F(p[4], line, name, n), 0, null),
            FrameTime => FrameTimeOf(frame, F(p[2], line, name, n), line, name, n),
            Clock => new(frame, kind, default, 0f, ReplayFile.Long(p[2], name, n), null),
            KeyChange when KeyOf(p[2]) is { } key && p[3] is "1" or "0" => new(frame, kind, default, p[3] == "1" ? 1f : 0f, (long)key, null),
            End => new(frame, kind, default, 0f, 0, p[2]),
            Start or Leave => new(frame, kind, default, 0f, 0, null),
            _ => throw Bad(line, name, n),
        };
    }

    /// <summary>A letter or digit stands for itself, any other key goes by its name ("Escape"), so a line stays one word per field.</summary>
    public static string KeyText(Key key) =>
        key is >= (Key)'0' and <= (Key)'Z' && char.IsAsciiLetterOrDigit((char)key) ? ((char)key).ToString() : key.ToString();

    /// <summary>
    /// "m" and "M" both give key M. A longer text must start with a capital, because Enum.TryParse
    /// would also take digits such as "77" as a key.
    /// </summary>
    public static Key? KeyOf(string text) =>
        text.Length == 1 && char.IsAsciiLetterOrDigit(text[0]) ? (Key)char.ToUpperInvariant(text[0])
        : text.Length > 1 && char.IsAsciiLetterUpper(text[0]) && Enum.TryParse(text, out Key key) && key != Key.None && Enum.IsDefined(key) ? key
        : null;

    // A frame may not run backwards or stall the playback for ever.
    private static ReplayEvent FrameTimeOf(long frame, float seconds, string line, string name, int n) =>
        seconds is >= 0f and <= 10f ? new(frame, FrameTime, default, seconds, 0, null) : throw Bad(line, name, n);

    /// <summary>
    /// TryParse also accepts NaN and infinity, so finiteness is tested separately.
    /// </summary>
    private static float F(string s, string line, string name, int n) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) ? v : throw Bad(line, name, n);

    private static ReplayFormatException Bad(string line, string name, int n) =>
        new($"{name}, line {n}: '{ReplayFile.Clip(line)}' is not an event of a replay");
}
