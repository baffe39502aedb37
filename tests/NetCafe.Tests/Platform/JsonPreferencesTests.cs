using System.Text.RegularExpressions;

namespace NetCafe.Tests.Platform;

public class JsonPreferencesTests
{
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
        for (int i = 0; i < AwkwardFloats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(AwkwardFloats[i]), BitConverter.SingleToInt32Bits(second.GetFloat($"f{i}")));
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
        switch (stored)
        {
            case "int": prefs.SetInt("k", 3); break;
            case "float": prefs.SetFloat("k", 2.5f); break;
            case "string": prefs.SetString("k", "7"); break;
        }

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
        Assert.Equal(0, again.GetInt("倍速"));
        Assert.Equal(8f, again.GetFloat("倍速"));
    }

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
        string aside = Assert.Single(temp.Names());
        Assert.Matches(new Regex(@"^prefs\.json\.corrupt-\d{8}-\d{6}$"), aside);
        Assert.Equal(content, File.ReadAllText(temp.File(aside)));
        Assert.Contains(log.Lines, l => l.Contains(aside));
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
        prefs.Save();

        Assert.Equal(1, new JsonPreferences(new LocalFileStore(temp.Path), log).GetInt("新手指引"));
    }
}
