namespace NetCafe.Platform;

/// <summary>The services an engine runs on. Hosts fill what they have; tests substitute fakes.</summary>
internal sealed class EngineOptions
{
    public required IResourceStore Resources { get; init; }
    public required IFileStore Files { get; init; }
    public required IPreferences Preferences { get; init; }
    public IClock Clock { get; init; } = new SystemClock();
    /// <summary>
    /// Unseeded, so draws differ between runs; supply a SeededRandom with a fixed seed to repeat a
    /// session.
    /// </summary>
    public IRandomSource Random { get; init; } = new SeededRandom();
    public ILogSink Log { get; init; } = new StderrLog();
    public IApplication Application { get; init; } = new NullApplication();
    public ISettings Settings { get; init; } = new EmptySettings();
    public IRewardedVideoService? Ads { get; init; }
    internal IAudioOutput Audio { get; init; } = new SilentAudio();

    /// <summary>Another running game holds the data folder: this one reads it and writes nothing.</summary>
    public bool DataFolderInUse { get; init; }

    /// <summary>What keeps the data folder this run's until it shuts down.</summary>
    internal IDisposable? DataFolderLock { get; init; }
}
