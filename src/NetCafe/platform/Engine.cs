namespace NetCafe.Platform;

/// <summary>
/// One running world: the screen's object tree, frame time, the per-frame loop and the services the
/// game reaches through the static facades (<see cref="Time"/>, <see cref="Rng"/>, <see cref="Prefs"/> …).
/// Exactly one engine is current at a time; hosts create it, tests replace it between cases.
/// </summary>
internal partial class Engine
{
    private static Engine? s_current;

    private readonly Dictionary<Type, object> _singles = [];

    public static Engine Current => s_current ?? throw new InvalidOperationException("No engine is running: a host must create one first.");

    public static bool HasCurrent => s_current is not null;

    public IResourceStore Resources { get; }
    public IFileStore Files { get; }
    public IPreferences Preferences { get; }
    public IClock Clock { get; }
    public IRandomSource Random { get; }
    public ILogSink Log { get; }
    public IApplication Application { get; }
    public ISettings Settings { get; }
    public IRewardedVideoService? Ads { get; }
    internal AudioMixer Audio { get; }

    /// <summary>Where this session's input is being recorded, if it is.</summary>
    internal ISessionRecorder? Recorder { get; set; }

    /// <summary>The file this session is recorded into; every failure of the game names it, so a report can carry it.</summary>
    public string? ReplayFile { get; set; }

    /// <summary>Another running game holds the data folder (see <see cref="EngineOptions.DataFolderInUse"/>).</summary>
    public bool DataFolderInUse { get; }

    private readonly IDisposable? _dataFolderLock;

    public Engine(EngineOptions options)
    {
        Resources = options.Resources;
        Files = options.Files;
        Preferences = options.Preferences;
        Clock = options.Clock;
        Random = options.Random;
        Log = options.Log;
        Application = options.Application;
        Settings = options.Settings;
        Ads = options.Ads;
        Audio = new AudioMixer(options.Audio);
        DataFolderInUse = options.DataFolderInUse;
        _dataFolderLock = options.DataFolderLock;
        s_current = this;
        Root = SceneObject.CreateRoot(this);
    }

    /// <summary>
    /// The one object of a type for this run, made on first use. A new engine is a fresh run, so nothing
    /// carries over from one test or session to the next.
    /// </summary>
    internal T Single<T>() where T : class, new()
    {
        if (!_singles.TryGetValue(typeof(T), out object? single))
        {
            single = new T();
            _singles[typeof(T)] = single;
        }
        return (T)single;
    }

    /// <summary>Stops being the current engine (a test's end, a host's shutdown).</summary>
    public void Shutdown()
    {
        if (ReferenceEquals(s_current, this))
            s_current = null;
        _dataFolderLock?.Dispose();
    }
}
