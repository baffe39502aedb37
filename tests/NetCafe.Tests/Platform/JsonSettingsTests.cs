/*
 * Tests JsonSettings, which looks a key up first in the environment, then in a JSON file, and then
 * falls back to the caller's default. Load writes the file and passes the environment in as a
 * function, so the real environment of the machine plays no part. The last test reads the settings
 * file that ships with the program.
 */
using System.Text.RegularExpressions;

namespace NetCafe.Tests.Platform;

public class JsonSettingsTests
{
    /// <summary>
    /// A constant, since the attribute rows below build their JSON from it.
    /// </summary>
    private const string Secret = "fb8b6e48edcef3ef0256668dfc1f9cd5";

    private static JsonSettings Load(TempFolder temp, string json, CapturingLog log, params (string Name, string Value)[] environment)
    {
        string path = temp.File(JsonSettings.FileName);
        File.WriteAllText(path, json);
        // With no match, FirstOrDefault gives a default tuple whose Value is null, which is how an
        // unset variable looks.
        return new JsonSettings(path, log, name => environment.FirstOrDefault(e => e.Name == name).Value);
    }

    /// <summary>
    /// Each character outside ASCII letters and digits becomes one underscore, so the two
    /// characters of 链接 add two to the one in the prefix.
    /// </summary>
    [Theory]
    [InlineData("ads_app_key", "NETCAFE_ADS_APP_KEY")]
    [InlineData("join-group.link", "NETCAFE_JOIN_GROUP_LINK")]
    [InlineData("Ads9", "NETCAFE_ADS9")]
    [InlineData("链接", "NETCAFE___")]
    public void Environment_names_are_upper_case_with_other_characters_as_underscores(string key, string expected) =>
        Assert.Equal(expected, JsonSettings.EnvironmentName(key));

    [Fact]
    public void The_environment_overrides_the_file_and_empty_counts_as_unset()
    {
        using var temp = new TempFolder();
        // ads_app_key is set but empty in the environment, so the file's value must win; blank is
        // empty in the file, so the default must.
        var settings = Load(temp, $$"""{"ads_app_key": "{{Secret}}", "ads_app_id": "fromfile", "blank": ""}""", new CapturingLog(),
            ("NETCAFE_ADS_APP_ID", "fromenv"), ("NETCAFE_ADS_APP_KEY", ""), ("NETCAFE_ONLY_ENV", "e"));

        Assert.Equal("fromenv", settings.Get("ads_app_id"));
        Assert.Equal(Secret, settings.Get("ads_app_key"));
        Assert.Equal("e", settings.Get("only_env"));
        Assert.Equal("none", settings.Get("blank", "none"));
        Assert.Equal("none", settings.Get("missing", "none"));
    }

    /// <summary>
    /// A wrongly typed value, a missing closing brace and a root that is an array. Each row holds
    /// the marker value, so a log line that quotes the file is caught.
    /// </summary>
    [Theory]
    [InlineData($$"""{"ads_app_key": "{{Secret}}", "ads_app_id": 12345}""")]
    [InlineData($$"""{"ads_app_key": "{{Secret}}" """)]
    [InlineData($$"""["{{Secret}}"]""")]
    public void A_bad_file_is_logged_without_its_values(string json)
    {
        using var temp = new TempFolder();
        var log = new CapturingLog();

        var settings = Load(temp, json, log);

        Assert.NotEmpty(log.Lines);
        Assert.DoesNotContain(log.Lines, l => l.Contains(Secret) || l.Contains("12345"));
        Assert.Equal("unset", settings.Get("ads_app_id", "unset"));
    }

    [Fact]
    public void The_shipped_settings_have_every_key_in_its_form()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "resources", JsonSettings.FileName);
        // The environment function returns null, so a variable on the build machine cannot hide a
        // bad value in the file.
        var settings = new JsonSettings(path, new CapturingLog(), _ => null);

        Assert.Matches(new Regex("^[a-z0-9]{14}$"), settings.Get("ads_app_id"));
        Assert.Matches(new Regex("^[0-9a-f]{32}$"), settings.Get("ads_app_key"));
        Assert.Matches(new Regex("^[a-z0-9]{14}$"), settings.Get("ads_placement_id"));
        Assert.StartsWith("netcafe-chat://", settings.Get("join_group_link"));
    }
}
