namespace NetCafe.Platform;

/// <summary>
/// Where sounds go: the desktop's speakers, or nowhere in a headless run. Paths are resource paths without
/// extension ("音效/金币"); volumes are 0..1, already with the player's volume and mute applied.
/// </summary>
internal interface IAudioOutput
{
    /// <summary>Plays a short sound once, over whatever else is playing.</summary>
    void Play(string path, float volume);

    /// <summary>Plays a sound over and over (one at a time), or changes the volume of the one already looping.</summary>
    void Loop(string path, float volume);

    void StopLoop();
}
