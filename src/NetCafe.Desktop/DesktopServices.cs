using NetCafe.Platform;

namespace NetCafe.Desktop;

/// <summary>The real services of a desktop run: the player's data folder, the shipped resources, a log file.</summary>
internal sealed class DesktopServices : IDisposable
{
    private readonly DiagnosticLog _log;

    public DesktopServices(DesktopOptions options)
    {
        string data = DataFolderResolver.Resolve(options.DataFolder);
        _log = new DiagnosticLog(data);
        var files = new LocalFileStore(data);
        var resources = new DirectoryResourceStore(_log);
        Engine = new Engine(new EngineOptions
        {
            Resources = resources,
            Files = files,
            // Written behind, so the clock's minute never waits on the disk; flushed on closing and in Dispose.
            Preferences = new JsonPreferences(files, _log, writeBehind: new ThreadPoolDelayedRunner()),
            Log = _log,
            Application = Application,
            Settings = new JsonSettings(Path.Combine(resources.Root, JsonSettings.FileName), _log),
            Ads = new LocalRewardedVideoService(new OverlayAdPresenter(), _log),
        });
    }

    public Engine Engine { get; }

    public DesktopApplication Application { get; } = new();

    /// <summary>Also the last stop of a quit from the title screen, which closes no running café.</summary>
    public void Dispose()
    {
        Engine.Preferences.Save();
        Engine.Shutdown();
        _log.Dispose();
    }
}
