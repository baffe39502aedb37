using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace NetCafe.Platform;

/// <summary>
/// Settings from a flat JSON object of strings (the shipped "settings.json"), each overridable by the
/// environment variable NETCAFE_KEY (the key upper-cased, every other character than a letter or digit
/// made '_'), so an operator can put real credentials in without touching the build. An empty value,
/// in the file or the environment, counts as not set. Values are never logged, only key names.
/// </summary>
internal sealed class JsonSettings : ISettings
{
    public const string FileName = "settings.json";

    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly Func<string, string?> _environment;

    public JsonSettings(string filePath, ILogSink log, Func<string, string?>? environment = null)
    {
        _environment = environment ?? Environment.GetEnvironmentVariable;
        if (File.Exists(filePath))
            Load(filePath, log);
    }

    public string Get(string name, string fallback = "")
    {
        string? value = _environment(EnvironmentName(name));
        if (string.IsNullOrEmpty(value))
            _values.TryGetValue(name, out value);
        return string.IsNullOrEmpty(value) ? fallback : value;
    }

    internal static string EnvironmentName(string key)
    {
        var name = new StringBuilder("NETCAFE_", "NETCAFE_".Length + key.Length);
        foreach (char c in key)
            name.Append(char.IsAsciiLetterOrDigit(c) ? char.ToUpperInvariant(c) : '_');
        return name.ToString();
    }

    private void Load(string filePath, ILogSink log)
    {
        JToken root;
        try
        {
            using var reader = new JsonTextReader(new StringReader(File.ReadAllText(filePath))) { DateParseHandling = DateParseHandling.None };
            root = JToken.ReadFrom(reader);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // The reader's message may quote the file's text, which holds credentials: keep it out of the log.
            log.Write($"settings file {filePath} could not be read ({e.GetType().Name}); using the environment only");
            return;
        }
        if (root is not JObject settings)
        {
            log.Write($"settings file {filePath} is not a JSON object; using the environment only");
            return;
        }
        foreach (JProperty setting in settings.Properties())
        {
            if (setting.Value.Type == JTokenType.String)
                _values[setting.Name] = (string)setting.Value!;
            else
                log.Write($"setting '{setting.Name}' in {filePath} is not a string; ignored");
        }
    }
}
