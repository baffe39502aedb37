namespace NetCafe.Platform;

/// <summary>Frame time for the game: real seconds of the last frame times the time scale.</summary>
internal static class Time
{
    /// <summary>Seconds of game time this frame (scaled).</summary>
    public static float DeltaTime => Engine.Current.DeltaTime;

    /// <summary>Real seconds of this frame (unscaled).</summary>
    public static float UnscaledDeltaTime => Engine.Current.UnscaledDeltaTime;

    /// <summary>The game speed: multiplies every frame time, timers and timed sequences.</summary>
    public static float TimeScale
    {
        get => Engine.Current.TimeScale;
        set => Engine.Current.TimeScale = value;
    }

    public static long FrameCount => Engine.Current.FrameCount;
}
