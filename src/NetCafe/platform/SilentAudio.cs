namespace NetCafe.Platform;

/// <summary>
/// Plays nothing and remembers what it was asked to play, so a headless run shows what a player would
/// have heard.
/// </summary>
internal sealed class SilentAudio : IAudioOutput
{
    public List<(string Path, float Volume)> Played { get; } = [];

    /// <summary>The sound looping now and its volume, or null.</summary>
    public (string Path, float Volume)? Looping { get; private set; }

    public void Play(string path, float volume) => Played.Add((path, volume));

    public void Loop(string path, float volume) => Looping = (path, volume);

    public void StopLoop() => Looping = null;
}
