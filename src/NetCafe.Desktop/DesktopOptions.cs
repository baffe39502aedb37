/*
 * Turns the command line into one options object, or into an error text when something is wrong.
 * Parse goes through the arguments once: each option sets its property, and those that take a
 * value fetch it through Value, which also moves the index past it. Rules that involve several
 * options are checked only after the loop, so the order on the command line doesn't matter to
 * them. The first mistake found ends the parse with null, so a caller never gets half-read
 * options.
 */
using System.Globalization;

namespace NetCafe.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed class DesktopOptions
{
    /// <summary>
    /// The defaults named in this text (60 frames, 540x1080, hand, seed 1) are written out by hand
    /// and must be kept in step with the property initialisers below.
    /// </summary>
    public const string Usage =
        "usage: NetCafe.Desktop [--data DIR] [--size WxH] [--start] [--click PATH]... [--screenshot FILE [--frames N] [--point X,Y [--press]]] [--stats] [--frame-times] [--crowd] [--busy] [--replay FILE [--window]]\n" +
        "       NetCafe.Desktop --simulate DAYS [--strategy hand|staff] [--seed N | --seeds A-B] [--report DIR]\n" +
        "  --data DIR         keep saves and preferences in DIR\n" +
        "  --size WxH         window size in pixels (default: fitted to the screen, then as the player left it; 540x1080 for screenshots)\n" +
        "  --start            start the game at once\n" +
        "  --click PATH       click the element at PATH (e.g. 游戏/场景/倍速), or at window pixel @X,Y, one every 10 frames, in order\n" +
        "  --screenshot FILE  run N frames of 1/60 s, write the last one to FILE as PNG, exit\n" +
        "  --frames N         frames before the screenshot (default 60)\n" +
        "  --point X,Y        for the screenshot, rest the pointer at window pixel X,Y\n" +
        "  --press            and hold the button down there\n" +
        "  --stats            print draw calls, texture switches, sprites and the frame time split once a second\n" +
        "  --frame-times      print how long each frame took, from the start of its step to the end of its present, and its scripted\n" +
        "                     input (a --click's handler), step, layout, draw and present apart\n" +
        "  --crowd            start the game zoomed out with 64 walking figures, to measure a busy floor\n" +
        "  --busy             start a fresh café grown to all nine areas of top machines with every post hired,\n" +
        "                     customers coming in as usual: the real busy floor (pair it with --data)\n" +
        "  --simulate DAYS    play DAYS game days headless at full speed with the autoplayer, print the month table and milestones\n" +
        "  --strategy S       hand (the player does everything, the default) or staff (hires each post and leaves its work to it);\n" +
        "                     staff-no-desk, staff-no-guard, staff-no-attendant, staff-no-cleaner: staff without that one post\n" +
        "  --seed N           the random seed of the simulated café (default 1)\n" +
        "  --seeds A-B        simulate every seed from A to B, one café each, and give the median milestones\n" +
        "  --report DIR       also write the daily record as CSV and the charts as PNG into DIR\n" +
        "  --replay FILE      play a recorded session back without a window and print the café's digest at its end\n" +
        "                     (exit 0: the digest the session ended with, 1: a different one, 2: not a replay)\n" +
        "  --window           with --replay: show the session in the window as it plays";

    public string? DataFolder { get; private set; }
    /// <summary>
    /// Null unless --screenshot was given; --frames and --point are refused while it is null, and a
    /// session with it set is not recorded.
    /// </summary>
    public string? ScreenshotFile { get; private set; }
    public int Frames { get; private set; } = 60;
    /// <summary>
    /// With Height, holds 540x1080 even when no size was asked for, so SizeGiven must be read to
    /// tell a chosen size from the default.
    /// </summary>
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 1080;

    /// <summary>Whether --size chose the window's size; otherwise a window is fitted to the screen or remembered.</summary>
    public bool SizeGiven { get; private set; }
    public bool Start { get; private set; }
    public List<string> Clicks { get; } = [];
    public bool Stats { get; private set; }
    public bool FrameTimes { get; private set; }
    public bool Crowd { get; private set; }
    public bool Busy { get; private set; }
    public bool Help { get; private set; }
    public (int X, int Y)? PointAt { get; private set; }
    /// <summary>
    /// Null means no simulation was asked for; otherwise from 1 to 100000.
    /// </summary>
    public int? SimulateDays { get; private set; }
    public string Strategy { get; private set; } = "hand";
    /// <summary>
    /// First and last seed are both included and the first is never above the last; a single --seed
    /// sets both to the same number.
    /// </summary>
    public int FirstSeed { get; private set; } = 1;
    public int LastSeed { get; private set; } = 1;
    public string? ReportFolder { get; private set; }
    public bool PressAt { get; private set; }
    public string? ReplayFile { get; private set; }
    public bool Window { get; private set; }

    /// <summary>A player's own session, which is recorded: not a screenshot, a measurement or a replay.</summary>
    public bool Records => ScreenshotFile is null && !Crowd && !Busy && ReplayFile is null;

    /// <summary>Reads the arguments; on a mistake returns null and says what was wrong.</summary>
    public static DesktopOptions? Parse(string[] args, out string error)
    {
        var o = new DesktopOptions();
        // Frames has a default, so its value can't show whether the option was typed: "--frames
        // 60" must still be refused without --screenshot.
        bool framesGiven = false;
        bool seedGiven = false, seedsGiven = false;
        // Name of the last option read that makes sense only in a simulation, kept for the error
        // text: "--seed 3 --report out" without --simulate complains about --report.
        string? simulationOnly = null;
        // Set before the loop because Value takes it by ref; it stays empty when the parse
        // succeeds.
        error = "";
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--data":
                    if (!Value(args, ref i, out string? dir, ref error))
                        return null;
                    o.DataFolder = dir;
                    break;
                case "--screenshot":
                    if (!Value(args, ref i, out string? file, ref error))
                        return null;
                    o.ScreenshotFile = file;
                    break;
                case "--frames":
                    if (!Value(args, ref i, out string? n, ref error))
                        return null;
                    // NumberStyles.None takes digits only, so "-5", "+5", " 5" and "1,000" fail,
                    // as does a number too large for an int. Zero parses and is caught by the
                    // second test.
                    if (!int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not '{n}'";
                        return null;
                    }
                    o.Frames = frames;
                    framesGiven = true;
                    break;
                case "--size":
                    if (!Value(args, ref i, out string? size, ref error))
                        return null;
                    if (!TryParseSize(size!, out int w, out int h))
                    {
                        error = $"--size needs WIDTHxHEIGHT in pixels, e.g. 540x1080, not '{size}'";
                        return null;
                    }
                    o.Width = w;
                    o.Height = h;
                    o.SizeGiven = true;
                    break;
                case "--point":
                    if (!Value(args, ref i, out string? point, ref error))
                        return null;
                    // Both numbers are zero or more, since a minus sign doesn't parse. They are
                    // not compared with the window's size here.
                    if (!TryParsePoint(point!, out int px, out int py))
                    {
                        error = $"--point needs X,Y in window pixels, e.g. 270,540, not '{point}'";
                        return null;
                    }
                    o.PointAt = (px, py);
                    break;
                case "--press":
                    o.PressAt = true;
                    break;
                case "--start":
                    o.Start = true;
                    break;
                case "--click":
                    if (!Value(args, ref i, out string? path, ref error))
                        return null;
                    // Adds rather than replaces, so the option can be repeated; the other options
                    // that take a value keep only the last one given.
                    o.Clicks.Add(path!);
                    break;
                case "--stats":
                    o.Stats = true;
                    break;
                case "--frame-times":
                    o.FrameTimes = true;
                    break;
                case "--crowd":
                    o.Crowd = true;
                    // A crowd needs the game's floor on show, so the option implies --start.
                    o.Start = true;
                    break;
                case "--simulate":
                    if (!Value(args, ref i, out string? days, ref error))
                        return null;
                    // The bounds are repeated in the error text below and must change together
                    // with it.
                    if (!int.TryParse(days, NumberStyles.None, CultureInfo.InvariantCulture, out int d) || d < 1 || d > 100_000)
                    {
                        error = $"--simulate needs a number of game days from 1 to 100000, not '{days}'";
                        return null;
                    }
                    o.SimulateDays = d;
                    break;
                case "--strategy":
                    if (!Value(args, ref i, out string? strategy, ref error))
                        return null;
                    // Only checks that the name is known and drops what it was read into; the text
                    // itself is stored, so whoever runs the simulation reads it again.
                    if (!自动模拟.读策略(strategy!, out _, out _))
                    {
                        error = $"--strategy is hand, staff or staff-no-desk|guard|attendant|cleaner, not '{strategy}'";
                        return null;
                    }
                    o.Strategy = strategy!;
                    simulationOnly = "--strategy";
                    break;
                case "--seed":
                    if (!Value(args, ref i, out string? seed, ref error))
                        return null;
                    // Digits only, so a seed runs from 0 to the largest int.
                    if (!int.TryParse(seed, NumberStyles.None, CultureInfo.InvariantCulture, out int one))
                    {
                        error = $"--seed needs a whole number, not '{seed}'";
                        return null;
                    }
                    o.FirstSeed = o.LastSeed = one;
                    seedGiven = true;
                    simulationOnly = "--seed";
                    break;
                case "--seeds":
                    if (!Value(args, ref i, out string? seeds, ref error))
                        return null;
                    // Both ends count, so the difference is one less than the number of seeds:
                    // 1-100 gives 99 and passes with 100 seeds, 1-101 gives 100 and is refused.
                    // The subtraction can't overflow because neither number can be negative.
                    if (!TryParsePair(seeds!, "-", out int a, out int b) || b < a || b - a >= 100)
                    {
                        error = $"--seeds needs a range A-B of at most 100 seeds, e.g. 1-3, not '{seeds}'";
                        return null;
                    }
                    o.FirstSeed = a;
                    o.LastSeed = b;
                    seedsGiven = true;
                    simulationOnly = "--seeds";
                    break;
                case "--report":
                    if (!Value(args, ref i, out string? report, ref error))
                        return null;
                    o.ReportFolder = report;
                    simulationOnly = "--report";
                    break;
                case "--busy":
                    o.Busy = true;
                    o.Start = true;
                    break;
                case "--replay":
                    if (!Value(args, ref i, out string? replay, ref error))
                        return null;
                    o.ReplayFile = replay;
                    break;
                case "--window":
                    o.Window = true;
                    break;
                // Doesn't stop the parse: a mistake elsewhere on the line still gives null and its
                // error instead of the help.
                case "--help" or "-h":
                    o.Help = true;
                    break;
                // Also reached by a stray word that no option took as its value, such as the
                // second name in "--data a b".
                default:
                    error = $"unknown option '{arg}'";
                    return null;
            }
        }
        // Both write FirstSeed and LastSeed, so without this check the later one would silently
        // win.
        if (seedGiven && seedsGiven)
        {
            error = "--seed and --seeds can't be given together";
            return null;
        }
        // Tested after the loop so that "--seed 3 --simulate 30" is as good as the other way
        // round.
        if (simulationOnly is not null && o.SimulateDays is null)
        {
            error = $"{simulationOnly} only counts with --simulate DAYS";
            return null;
        }
        if (framesGiven && o.ScreenshotFile is null)
        {
            error = "--frames only counts with --screenshot FILE";
            return null;
        }
        if (o.PointAt is not null && o.ScreenshotFile is null)
        {
            error = "--point only counts with --screenshot FILE (a player's own mouse points otherwise)";
            return null;
        }
        if (o.Window && o.ReplayFile is null)
        {
            error = "--window only counts with --replay FILE";
            return null;
        }
        // Options that only change where or how the session is shown or measured, such as --data,
        // --size and --stats, still pass. A --point is turned away as well, because it needs the
        // --screenshot refused here.
        if (o.ReplayFile is not null && (o.ScreenshotFile is not null || o.Crowd || o.Busy || o.Start || o.Clicks.Count > 0))
        {
            error = "--replay plays what was recorded: it takes no --screenshot, --crowd, --busy, --start or --click";
            return null;
        }
        // As --point in turn needs --screenshot, a press can only happen in a screenshot run.
        if (o.PressAt && o.PointAt is null)
        {
            error = "--press needs --point X,Y to know where to press";
            return null;
        }
        return o;
    }

    /// <summary>
    /// Fetches the argument after the option at i and leaves i on it, so the loop's own increment
    /// lands on the next option. A following argument that starts with two dashes counts as a
    /// missing value: "--data --start" fails with "--data needs a value". A single dash is let
    /// through, so "--data -h" takes "-h" as the folder. On failure i stays on the option, whose
    /// name goes into the error.
    /// </summary>
    private static bool Value(string[] args, ref int i, out string? value, ref string error)
    {
        if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = $"{args[i]} needs a value";
            value = null;
            return false;
        }
        value = args[++i];
        return true;
    }

    /// <summary>A --click given as "@X,Y": a window pixel rather than an element's path.</summary>
    public static (int X, int Y)? WindowPixel(string click) =>
        click.StartsWith('@') && TryParsePoint(click[1..], out int x, out int y) ? (x, y) : null;

    /// <summary>
    /// "270,540" gives 270 and 540; blanks around the comma make it fail.
    /// </summary>
    private static bool TryParsePoint(string text, out int x, out int y) => TryParsePair(text, ",", out x, out y);

    /// <summary>
    /// Either case of the letter separates the numbers, so "540x1080" and "540X1080" are the same.
    /// Each side must lie from 64 to 8192, both included; "540x32" fails here and gets the same
    /// error as unreadable text.
    /// </summary>
    private static bool TryParseSize(string text, out int width, out int height) =>
        TryParsePair(text, "xX", out width, out height)
        && width >= 64 && height >= 64 && width <= 8192 && height <= 8192;

    /// <summary>Two whole numbers with one of <paramref name="separators"/> between them.</summary>
    private static bool TryParsePair(string text, string separators, out int first, out int second)
    {
        // Gives both results a value for the case where the tests below stop early. After a
        // failure they mean nothing: "270,x" leaves 270 in the first.
        first = second = 0;
        // Looks for whichever of the separator characters comes first, not for the whole string.
        int at = text.AsSpan().IndexOfAny(separators);
        // Above zero, because the first number needs at least one digit: "-5" has its separator at
        // 0 and fails. Text with a second separator fails too, as "2,3" left over from "1,2,3" is
        // not all digits.
        return at > 0
            && int.TryParse(text.AsSpan(0, at), NumberStyles.None, CultureInfo.InvariantCulture, out first)
            && int.TryParse(text.AsSpan(at + 1), NumberStyles.None, CultureInfo.InvariantCulture, out second);
    }
}
