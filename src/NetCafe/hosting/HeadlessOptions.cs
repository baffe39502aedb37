using NetCafe.Platform;

namespace NetCafe.Hosting;

/// <summary>How a headless run is pinned down: seed, frame time, wall clock and folders.</summary>
internal sealed class HeadlessOptions
{
    public int Seed { get; init; } = 20261222;

    /// <summary>Real seconds per frame.</summary>
    public float FrameTime { get; init; } = 1f / 60f;

    /// <summary>The wall clock at start, in Unix seconds.</summary>
    public long UnixNow { get; init; } = 1_800_000_000;

    /// <summary>The data folder; a fresh temporary one (removed on dispose) when not given.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The resources folder; the one shipped beside the binaries when not given.</summary>
    public string? ResourceRoot { get; init; }

    /// <summary>Wraps the data folder's file store, so a test can make writes fail.</summary>
    public Func<IFileStore, IFileStore>? WrapFiles { get; init; }

    /// <summary>Puts a store in front of the shipped resources, so a test can replace a catalogue's text.</summary>
    public Func<IResourceStore, IResourceStore>? WrapResources { get; init; }

    /// <summary>Puts a service in front of the rewarded-video one, so a test can see what the game asks of it.</summary>
    public Func<IRewardedVideoService, IRewardedVideoService>? WrapAds { get; init; }

    /// <summary>
    /// Videos play on the screen's overlay, with its countdown and close control, instead of being
    /// watched to the end at once.
    /// </summary>
    public bool VideoOverlay { get; init; }

    /// <summary>A test's own source of draws instead of the seeded one.</summary>
    public IRandomSource? Random { get; init; }

    /// <summary>Record the session into the data folder's replays, as the desktop does (needs the seeded draws).</summary>
    public bool Record { get; init; }

    /// <summary>Load the startup scenes right away.</summary>
    public bool Boot { get; init; } = true;
}
