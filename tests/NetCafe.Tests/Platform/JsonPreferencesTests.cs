/*
 * Tests JsonPreferences, a typed key-value store kept in prefs.json, mostly by writing with one
 * instance and reading with a second one over the same folder, which stands for a restart. Without
 * a write-behind runner each change goes to disk at once; with one, changes are gathered until the
 * runner fires or Save is called. FlakyFileStore counts writes and makes them fail or stall on
 * demand, and ManualDelayedRunner holds the delayed work until the test runs it, so no test
 * depends on real delays.
 */
using System.Text.RegularExpressions;

namespace NetCafe.Tests.Platform;

public class JsonPreferencesTests
{
    /// <summary>
    /// Values that a text round trip easily spoils: 0.1 and a third have no exact binary form, NaN
    /// and infinity have no JSON number, and -0 can lose its sign. 16777217 is above 2^24 and
    /// already rounds to 16777216 as a float, and 8 could be mistaken for an int.
    /// </summary>
    private static readonly float[] AwkwardFloats = [0.1f, 1f / 3f, float.Epsilon, float.MaxValue, -0f, float.NaN, float.NegativeInfinity, 16777217f, 8f];

    [Fact]
    public void Values_survive_a_restart_without_save_and_floats_come_back_bit_for_bit()
    {
        using var temp = new TempFolder();
        var first = new JsonPreferences(new LocalFileStore(temp.Path), new CapturingLog());
        first.SetInt("大小", 2);
        first.SetString("关闭游戏时间", "1700000000");
        first.SetString("gone", "soon");
        for (int i = 0; i < AwkwardFloats.Length; i++)
            first.SetFloat($"f{i}", AwkwardFloats[i]);
        first.DeleteKey("gone");

        var second = new JsonPreferences(new LocalFileStore(temp.Path), new CapturingLog());

        Assert.Equal(2, second.GetInt("大小"));
        Assert.Equal("1700000000", second.GetString("关闭游戏时间"));
        Assert.False(second.HasKey("gone"));
        Assert.False(second.HasKey("新手指引"));
        // Bits are compared because -0f equals 0f by value, which would hide a lost sign.
        for (int i = 0; i < AwkwardFloats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(AwkwardFloats[i]), BitConverter.SingleToInt32Bits(second.GetFloat($"f{i}")));
        // Also shows that writing leaves no temporary file beside the real one.
        Assert.Equal(["prefs.json"], temp.Names());
    }

    [Theory]
    [InlineData("int", "int", "3")]
    [InlineData("int", "float", "3")]
    [InlineData("int", "string", "fallback")]
    [InlineData("float", "float", "2.5")]
    [InlineData("float", "int", "fallback")]
    [InlineData("float", "string", "fallback")]
    [InlineData("string", "string", "7")]
    [InlineData("string", "int", "fallback")]
    [InlineData("string", "float", "fallback")]
    [InlineData("none", "int", "fallback")]
    public void A_key_read_as_another_type_converts_only_int_to_float(string stored, string read, string expected)
    {
        using var temp = new TempFolder();
        var prefs = new JsonPreferences(new LocalFileStore(temp.Path), new CapturingLog());
        // "none" matches no case, so the key stays absent and that row checks the plain default.
        switch (stored)
        {
            case "int": prefs.SetInt("k", 3); break;
            case "float": prefs.SetFloat("k", 2.5f); break;
            case "string": prefs.SetString("k", "7"); break;
        }

        // The numeric getters get -1 as their default, which no row stores, so reading -1 back
        // means the default was used. An int 3 read as a float prints as "3" under the invariant
        // culture.
        string got = read switch
        {
            "int" => prefs.GetInt("k", -1) is var i && i == -1 ? "fallback" : i.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "float" => prefs.GetFloat("k", -1f) is var f && f == -1f ? "fallback" : f.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => prefs.GetString("k", "fallback"),
        };

        Assert.Equal(expected, got);
    }

    [Fact]
    public void Setting_another_type_replaces_the_key()
    {
        using var temp = new TempFolder();
        var prefs = new JsonPreferences(new LocalFileStore(temp.Path), new CapturingLog());
        prefs.SetInt("倍速", 4);

        prefs.SetFloat("倍速", 8f);

        var again = new JsonPreferences(new LocalFileStore(temp.Path), new CapturingLog());
        // The int entry must be gone from disk as well. A file with one key under two types counts
        // as corrupt, as a row of the next test shows, so a leftover entry would cost the whole
        // store at the next start.
        Assert.Equal(0, again.GetInt("倍速"));
        Assert.Equal(8f, again.GetFloat("倍速"));
    }

    /// <summary>
    /// The rows cover broken or empty JSON, a root that is no object, values of the wrong type, an
    /// int beyond 2147483647, a fraction as int, an unknown section, one key under two types, and
    /// text after the end. One bad entry condemns the whole file.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{\"int\": {\"a\": \"x\"}}")]
    [InlineData("{\"int\": {\"a\": 99999999999}}")]
    [InlineData("{\"int\": {\"a\": 1.5}}")]
    [InlineData("{\"float\": {\"a\": \"fast\"}}")]
    [InlineData("{\"colour\": {}}")]
    [InlineData("{\"int\": {\"a\": 1}, \"string\": {\"a\": \"b\"}}")]
    [InlineData("{\"int\": {}} {}")]
    public void A_corrupt_file_is_moved_aside_and_the_store_starts_empty(string content)
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("prefs.json"), content);
        var log = new CapturingLog();

        var prefs = new JsonPreferences(new LocalFileStore(temp.Path), log);

        Assert.False(prefs.HasKey("a"));
        // A single name means the bad file was renamed, not copied, and that no empty prefs.json
        // was written in its place yet.
        string aside = Assert.Single(temp.Names());
        Assert.Matches(new Regex(@"^prefs\.json\.corrupt-\d{8}-\d{6}$"), aside);
        Assert.Equal(content, File.ReadAllText(temp.File(aside)));
        Assert.Contains(log.Lines, l => l.Contains(aside));
        // The store must stay usable after the move: this set creates a new prefs.json that the
        // next instance can read.
        prefs.SetInt("a", 1);
        Assert.Equal(1, new JsonPreferences(new LocalFileStore(temp.Path), log).GetInt("a"));
    }

    [Fact]
    public void A_failed_write_is_logged_not_thrown_and_the_next_save_writes_it()
    {
        using var temp = new TempFolder();
        var files = new FlakyFileStore(new LocalFileStore(temp.Path)) { Failing = true };
        var log = new CapturingLog();
        var prefs = new JsonPreferences(files, log);

        prefs.SetInt("新手指引", 1);
        Assert.Contains(log.Lines, l => l.Contains("not written"));
        files.Failing = false;
        // No value changes between the failure and this call, so Save writes only if the store
        // still counts the failed change as unwritten.
        prefs.Save();

        Assert.Equal(1, new JsonPreferences(new LocalFileStore(temp.Path), log).GetInt("新手指引"));
    }

    [Fact]
    public void Changes_written_behind_are_gathered_into_one_later_write()
    {
        using var temp = new TempFolder();
        var files = new FlakyFileStore(new LocalFileStore(temp.Path));
        var later = new ManualDelayedRunner();
        var prefs = new JsonPreferences(files, new CapturingLog(), writeBehind: later);

        // Fifty changes here and one below add up to 51, none of which may reach the disk yet.
        for (int minute = 0; minute < 50; minute++)
            prefs.SetString("关闭游戏时间", (1_700_000_000 + minute).ToString(System.Globalization.CultureInfo.InvariantCulture));
        prefs.SetInt("大小", 1);

        Assert.Equal(0, files.Writes);
        // The first change asks for the delayed write and the later ones join it, so one entry is
        // pending, not 51.
        Assert.Equal([JsonPreferences.WriteBehindDelay], later.Pending);
        Assert.Equal(1, later.RunPending());
        Assert.Equal(1, files.Writes);
        var reread = new JsonPreferences(new LocalFileStore(temp.Path), new CapturingLog());
        // The last of the fifty values is 1700000000 + 49; the write takes the values as they are
        // when it runs, not when it was asked for.
        Assert.Equal(("1700000049", 1), (reread.GetString("关闭游戏时间"), reread.GetInt("大小")));

        // Nothing changed since: no further write is asked for.
        prefs.SetInt("大小", 1);
        Assert.Empty(later.Pending);
        // A real change asks again, so the finished run must have cleared the mark that a write is
        // pending.
        prefs.SetInt("大小", 2);
        Assert.Single(later.Pending);
    }

    [Fact]
    public void Save_writes_what_is_pending_at_once_and_the_later_write_finds_nothing_to_do()
    {
        using var temp = new TempFolder();
        var files = new FlakyFileStore(new LocalFileStore(temp.Path));
        var later = new ManualDelayedRunner();
        var prefs = new JsonPreferences(files, new CapturingLog(), writeBehind: later);
        prefs.SetString("关闭游戏时间", "1700000000");

        prefs.Save();

        Assert.Equal(1, files.Writes);
        Assert.Equal("1700000000", new JsonPreferences(new LocalFileStore(temp.Path), new CapturingLog()).GetString("关闭游戏时间"));
        // The delayed work is still queued after Save; when it runs it must see that nothing is
        // unwritten and leave the count at 1.
        later.RunPending();
        Assert.Equal(1, files.Writes);
    }

    [Fact]
    public void A_write_behind_that_fails_is_logged_and_the_next_change_tries_again()
    {
        using var temp = new TempFolder();
        var files = new FlakyFileStore(new LocalFileStore(temp.Path)) { Failing = true };
        var later = new ManualDelayedRunner();
        var log = new CapturingLog();
        var prefs = new JsonPreferences(files, log, writeBehind: later);
        prefs.SetInt("新手指引", 1);

        later.RunPending();
        Assert.Contains(log.Lines, l => l.Contains("not written"));
        files.Failing = false;
        // The failed run must not leave the store believing that a write is still on its way, or
        // this change would never be scheduled. The new write carries the whole store, so the key
        // that failed earlier is saved with it.
        prefs.SetInt("大小", 2);
        later.RunPending();

        var reread = new JsonPreferences(new LocalFileStore(temp.Path), log);
        Assert.Equal((1, 2), (reread.GetInt("新手指引"), reread.GetInt("大小")));
    }

    /// <summary>A slow write behind must not land after a later flush and put the older values back on disk.</summary>
    [Fact]
    public void A_flush_during_a_slow_write_behind_leaves_the_newest_values_on_disk()
    {
        using var temp = new TempFolder();
        using var inside = new ManualResetEventSlim();
        using var goOn = new ManualResetEventSlim();
        var files = new FlakyFileStore(new LocalFileStore(temp.Path))
        {
            OnWrite = n =>
            {
                // Only the first write, the delayed one, is held; the flush that follows passes
                // straight through.
                if (n != 1)
                    return;
                inside.Set();
                // The time limit lets a broken run end in a failure instead of hanging.
                goOn.Wait(TimeSpan.FromSeconds(30));
            },
        };
        var later = new ManualDelayedRunner();
        var prefs = new JsonPreferences(files, new CapturingLog(), writeBehind: later);
        prefs.SetInt("大小", 1);
        var behind = new Thread(() => later.RunPending());
        behind.Start();
        // Wait until the delayed write is inside the file store with the value 1; setting 2 any
        // earlier could let it pick up the new value and prove nothing.
        Assert.True(inside.Wait(TimeSpan.FromSeconds(30)));

        // Changing a value must not wait for the write in progress, since the call that releases
        // that write comes after this one.
        prefs.SetInt("大小", 2);
        // Save may have to wait for the held write, so it gets its own thread; on this one it
        // would keep goOn.Set from being reached.
        var flush = new Thread(prefs.Save);
        flush.Start();
        goOn.Set();
        behind.Join();
        flush.Join();

        // If the two writes could overlap or swap order, the disk might end with 1.
        Assert.Equal(2, new JsonPreferences(new LocalFileStore(temp.Path), new CapturingLog()).GetInt("大小"));
    }
}
