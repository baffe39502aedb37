using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace NetCafe.Platform;

/// <summary>
/// Preferences in a small JSON file in the data folder, one section per type:
/// <c>{"int": {"大小": 2}, "float": {"倍速": "2"}, "string": {...}}</c>. Floats are kept as round-trip
/// text so every value (NaN and infinities too) reads back bit for bit.
/// </summary>
/// <remarks>
/// Each key has one type, that of its last Set. Reading an int key as a float gives the int converted;
/// every other mismatch (a float read as int, a string read as a number, a number read as a string)
/// gives the fallback, because guessing would hide a bug in the caller.
/// Writes are atomic. Without a delayed runner every change is written through at once. With one (the
/// desktop), changes are written behind: the first change after a write asks for a write
/// <see cref="WriteBehindDelay"/> later, away from the game thread, and whatever changed meanwhile goes
/// into that one write; <see cref="Save"/> writes what is pending at once and synchronously (leaving the
/// game, closing the window). A killed process so loses at most the last few seconds of changes.
/// A write that fails is logged and retried by the next change or <see cref="Save"/>. A file that can't
/// be read is moved aside and the store starts empty.
/// </remarks>
internal sealed class JsonPreferences : IPreferences
{
    public const string DefaultFileName = "prefs.json";

    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    /// <summary>How long changes are gathered before they are written behind.</summary>
    public static readonly TimeSpan WriteBehindDelay = TimeSpan.FromSeconds(2);

    private readonly IFileStore _files;
    private readonly ILogSink _log;
    private readonly string _path;
    private readonly IDelayedRunner? _writeBehind;
    // _gate guards the values and is only ever held briefly; _writeGate is held across a disk write, so
    // writes go out one at a time in the order their snapshots were taken, and the game thread never waits on
    // the disk for a change.
    private readonly object _gate = new();
    private readonly object _writeGate = new();
    // Values are boxed int, float or string: the box's type is the key's type.
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private bool _unsaved;
    private bool _writeAsked;

    public JsonPreferences(IFileStore files, ILogSink log, string fileName = DefaultFileName, IDelayedRunner? writeBehind = null)
    {
        _files = files;
        _log = log;
        _path = files.DataFolder + fileName;
        _writeBehind = writeBehind;
        Load();
    }

    public bool HasKey(string key)
    {
        lock (_gate)
            return _values.ContainsKey(key);
    }

    public int GetInt(string key, int fallback = 0)
    {
        lock (_gate)
            return _values.TryGetValue(key, out object? v) && v is int i ? i : fallback;
    }

    public float GetFloat(string key, float fallback = 0f)
    {
        lock (_gate)
        {
            return _values.TryGetValue(key, out object? v) ? v switch
            {
                float f => f,
                int i => i,
                _ => fallback,
            } : fallback;
        }
    }

    public string GetString(string key, string fallback = "")
    {
        lock (_gate)
            return _values.TryGetValue(key, out object? v) && v is string s ? s : fallback;
    }

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (!_values.Remove(key))
                return;
            _unsaved = true;
        }
        Changed();
    }

    /// <summary>Writes what is pending now, on the calling thread.</summary>
    public void Save() => WritePending();

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (_gate)
        {
            // The clock stores the same closing time many times a second at high speed: skip the disk then.
            if (_values.TryGetValue(key, out object? old) && SameValue(old, value))
                return;
            _values[key] = value;
            _unsaved = true;
        }
        Changed();
    }

    private void Changed()
    {
        if (_writeBehind is null)
        {
            WritePending();
            return;
        }
        lock (_gate)
        {
            if (_writeAsked)
                return;
            _writeAsked = true;
        }
        _writeBehind.RunAfter(WriteBehindDelay, WriteBehind);
    }

    private void WriteBehind()
    {
        lock (_gate)
            _writeAsked = false;
        WritePending();
    }

    private static bool SameValue(object a, object b) => (a, b) switch
    {
        (int x, int y) => x == y,
        (float x, float y) => BitConverter.SingleToInt32Bits(x) == BitConverter.SingleToInt32Bits(y),
        (string x, string y) => x == y,
        _ => false,
    };

    private void WritePending()
    {
        lock (_writeGate)
        {
            JObject root;
            lock (_gate)
            {
                if (!_unsaved)
                    return;
                root = new JObject
                {
                    [IntSection] = Section<int>(i => i),
                    [FloatSection] = Section<float>(f => f.ToString("R", CultureInfo.InvariantCulture)),
                    [StringSection] = Section<string>(s => s),
                };
                _unsaved = false;
            }
            try
            {
                _files.WriteAtomic(_path, stream =>
                {
                    using var text = new StreamWriter(stream, new UTF8Encoding(false));
                    using var json = new JsonTextWriter(text) { Formatting = Formatting.Indented };
                    root.WriteTo(json);
                });
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                lock (_gate)
                    _unsaved = true;
                _log.Write($"preferences not written to {_path}: {e.Message}");
            }
        }
    }

    private JObject Section<T>(Func<T, JToken> token)
    {
        var section = new JObject();
        foreach (KeyValuePair<string, object> pair in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (pair.Value is T value)
                section[pair.Key] = token(value);
        }
        return section;
    }

    private void Load()
    {
        if (!_files.Exists(_path))
            return;
        try
        {
            Parse(_files.ReadAllText(_path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or OverflowException or InvalidCastException)
        {
            _values.Clear();
            MoveAside(e);
        }
    }

    private void MoveAside(Exception why)
    {
        try
        {
            string aside = CorruptFiles.MoveAside(_files, _path, DateTime.UtcNow);
            _log.Write($"preferences file {_path} could not be read ({why.Message}); moved to {aside}, starting with none");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"preferences file {_path} could not be read ({why.Message}) nor moved aside ({e.Message}); starting with none");
        }
    }

    private void Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        JToken root = JToken.ReadFrom(reader);
        if (reader.Read())
            throw new FormatException("content after the end of the object");
        if (root is not JObject sections)
            throw new FormatException("not a JSON object");
        foreach (JProperty section in sections.Properties())
        {
            if (section.Name is not (IntSection or FloatSection or StringSection))
                throw new FormatException($"unknown section '{section.Name}'");
            if (section.Value is not JObject entries)
                throw new FormatException($"section '{section.Name}' is not an object");
            foreach (JProperty entry in entries.Properties())
            {
                object value = section.Name switch
                {
                    IntSection when entry.Value.Type == JTokenType.Integer => checked((int)(long)entry.Value),
                    FloatSection when entry.Value.Type == JTokenType.String =>
                        float.Parse((string)entry.Value!, NumberStyles.Float, CultureInfo.InvariantCulture),
                    StringSection when entry.Value.Type == JTokenType.String => (string)entry.Value!,
                    _ => throw new FormatException($"'{entry.Name}' has a {entry.Value.Type} value in section '{section.Name}'"),
                };
                if (!_values.TryAdd(entry.Name, value))
                    throw new FormatException($"'{entry.Name}' appears twice");
            }
        }
    }
}
