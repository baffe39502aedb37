using NetCafe.Hosting;
using NetCafe.Platform;

namespace NetCafe.Desktop;

/// <summary>
/// The real services of a desktop run: the player's data folder, the shipped resources, a log file. A
/// player's session is recorded into the data folder's replays; a replay shown in the window runs instead
/// on a folder of its own holding what the recorded session started from, with its seed and clock.
/// </summary>
internal sealed class DesktopServices : IDisposable
{
    private const int ScreenshotSeed = 20261222;

    private readonly DiagnosticLog _log;
    private readonly string? _replayFolder;
    private DesktopAudio? _audio;

    public DesktopServices(DesktopOptions options, ReplayFile? replay = null)
    {
        string data;
        IClock clock;
        int? seed = options.ScreenshotFile is null ? null : ScreenshotSeed;
        if (replay is not null)
        {
            data = _replayFolder = ReplayPlayer.PrepareDataFolder(replay);
            ReplayClock = new ManualClock(replay.Clock);
            clock = ReplayClock;
            seed = replay.Seed;
        }
        else
        {
            data = DataFolderResolver.Resolve(options.DataFolder);
            clock = new SystemClock();
            if (options.Records)
            {
                seed = System.Random.Shared.Next();
                try
                {
                    Recorder = ReplayRecorder.Begin(data, seed.Value, clock, ReplayFile.HostDesktop, videoOverlay: true, DateTime.UtcNow);
                    clock = Recorder?.Clock ?? clock;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // The game is played all the same; only a later bug report lacks its replay.
                    Console.Error.WriteLine($"NetCafe.Desktop: this session can't be recorded: {e.Message}");
                }
            }
        }
        _log = new DiagnosticLog(data);
        Engine = new Engine(new EngineOptionsBuilder
        {
            DataFolder = data,
            // Written behind, so the clock's minute never waits on the disk; flushed on closing and in Dispose.
            PreferenceWrites = new ThreadPoolDelayedRunner(),
            Log = _log,
            AdPresenter = replay is { VideoOverlay: false } ? new AutoCompletePresenter() : new OverlayAdPresenter(),
            Clock = clock,
            Application = Application,
            Audio = resources => _audio = new DesktopAudio(resources, _log),
            // A screenshot is drawn the same way every time: the figures on the floor draw their faces and walks
            // from this source, and the committed screens are compared with fresh ones. A session draws from a
            // seed of its own that its replay keeps.
            Random = seed is { } s ? new SeededRandom(s) : new SeededRandom(),
            // The video's service answers inside the frames that asked (its overlay still counts down on the
            // screen), never later from another thread: a recorded session then plays back to the same café.
            InstantAds = true,
        }.Build());
        Recorder?.Attach(Engine);
    }

    public Engine Engine { get; }

    public DesktopApplication Application { get; } = new();

    /// <summary>The recording of a player's session, if it could be started.</summary>
    public ReplayRecorder? Recorder { get; }

    /// <summary>The wall clock a replay shown in the window sets from its recording.</summary>
    public ManualClock? ReplayClock { get; }

    /// <summary>Also the last stop of a quit from the title screen, which closes no running café.</summary>
    public void Dispose()
    {
        Engine.Preferences.Save();
        Engine.Shutdown();
        _audio?.Dispose();
        _log.Dispose();
        if (_replayFolder is not null)
            ReplayPlayer.RemoveDataFolder(_replayFolder);
    }
}
