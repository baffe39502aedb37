using NetCafe.Hosting;
using NetCafe.Platform;

namespace NetCafe.Desktop;

/// <summary>The real services of a desktop run: the player's data folder, the shipped resources, a log file.</summary>
internal sealed class DesktopServices : IDisposable
{
    private const int ScreenshotSeed = 20261222;

    private readonly DiagnosticLog _log;
    private DesktopAudio? _audio;

    public DesktopServices(DesktopOptions options)
    {
        string data = DataFolderResolver.Resolve(options.DataFolder);
        _log = new DiagnosticLog(data);
        Engine = new Engine(new EngineOptionsBuilder
        {
            DataFolder = data,
            // Written behind, so the clock's minute never waits on the disk; flushed on closing and in Dispose.
            PreferenceWrites = new ThreadPoolDelayedRunner(),
            Log = _log,
            AdPresenter = new OverlayAdPresenter(),
            Clock = new SystemClock(),
            Application = Application,
            Audio = resources => _audio = new DesktopAudio(resources, _log),
            // A screenshot is drawn the same way every time: the figures on the floor draw their faces and walks
            // from this source, and the committed screens are compared with fresh ones. Its video is ready at
            // once instead of after a load that races the frames.
            Random = options.ScreenshotFile is null ? new SeededRandom() : new SeededRandom(ScreenshotSeed),
            InstantAds = options.ScreenshotFile is not null,
        }.Build());
    }

    public Engine Engine { get; }

    public DesktopApplication Application { get; } = new();

    /// <summary>Also the last stop of a quit from the title screen, which closes no running café.</summary>
    public void Dispose()
    {
        Engine.Preferences.Save();
        Engine.Shutdown();
        _audio?.Dispose();
        _log.Dispose();
    }
}
