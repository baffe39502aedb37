using NetCafe.Platform;

namespace NetCafe.Hosting;

/// <summary>
/// The services the game runs on, put together the same way for every host: the data folder's files and
/// preferences, the shipped resources and settings, the rewarded-video service. A host gives what really
/// differs between a window and a test (where log lines go, how a video is shown, what time it is, and
/// what quitting or opening a link does); a
/// headless run also pins the draws and may slip a store of its own in front of the real ones.
/// </summary>
internal sealed class EngineOptionsBuilder
{
    public required string DataFolder { get; init; }

    public required ILogSink Log { get; init; }

    public required IAdPresenter AdPresenter { get; init; }

    public required IClock Clock { get; init; }

    public required IApplication Application { get; init; }

    /// <summary>Where the shipped resources lie; none is the folder beside the program.</summary>
    public string? ResourceRoot { get; init; }

    public IRandomSource Random { get; init; } = new SeededRandom();

    /// <summary>Puts a store in front of the data folder's, so a test can make writes fail.</summary>
    public Func<IFileStore, IFileStore>? WrapFiles { get; init; }

    /// <summary>Puts a store in front of the shipped resources, so a test can replace a catalogue's text.</summary>
    public Func<IResourceStore, IResourceStore>? WrapResources { get; init; }

    /// <summary>
    /// Videos load at once and report back inside the call that caused it, instead of later on the thread
    /// pool as a real SDK does, so a test sees the reward in the same frame.
    /// </summary>
    public bool InstantAds { get; init; }

    /// <summary>Puts a service in front of the rewarded-video one, so a test can see what the game asks of it.</summary>
    public Func<IRewardedVideoService, IRewardedVideoService>? WrapAds { get; init; }

    /// <summary>Where sounds go, given the resources they are read from; a run without it plays nothing.</summary>
    public Func<IResourceStore, IAudioOutput>? Audio { get; init; }

    /// <summary>Where the preferences' writes behind run; none writes every change through at once.</summary>
    public IDelayedRunner? PreferenceWrites { get; init; }

    public EngineOptions Build()
    {
        bool free = DataFolderLock.TryTake(DataFolder, Log, out DataFolderLock? folderLock, TimeSpan.FromSeconds(1));
        IFileStore files = new LocalFileStore(DataFolder);
        if (WrapFiles is not null)
            files = WrapFiles(files);
        if (!free)
            files = new InUseFileStore(files);
        var shipped = new DirectoryResourceStore(Log, ResourceRoot);
        IResourceStore resources = WrapResources is null ? shipped : WrapResources(shipped);
        IRewardedVideoService ads = InstantAds
            ? new LocalRewardedVideoService(AdPresenter, Log, dispatch: static a => a(), loadDelay: TimeSpan.Zero)
            : new LocalRewardedVideoService(AdPresenter, Log);
        return new EngineOptions
        {
            Resources = resources,
            Files = files,
            Preferences = new JsonPreferences(files, Log, writeBehind: PreferenceWrites),
            Clock = Clock,
            Random = Random,
            Log = Log,
            Application = Application,
            Audio = Audio is null ? new SilentAudio() : Audio(resources),
            Settings = new JsonSettings(Path.Combine(shipped.Root, JsonSettings.FileName), Log),
            Ads = WrapAds is null ? ads : WrapAds(ads),
            DataFolderInUse = !free,
            DataFolderLock = folderLock,
        };
    }
}
