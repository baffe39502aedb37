using NetCafe.Platform;

namespace NetCafe.Hosting;

/// <summary>
/// The wall clock read once at the start of every frame and held until the next: whatever the game asks
/// during a frame, or between two frames, gets the same second, so a recording of the frames' readings
/// is all a replay needs.
/// </summary>
internal sealed class LatchedClock(IClock inner) : IClock
{
    public long UtcNowUnixSeconds { get; private set; } = inner.UtcNowUnixSeconds;

    /// <summary>Reads the wall clock again; true when it moved on.</summary>
    public bool Latch()
    {
        long now = inner.UtcNowUnixSeconds;
        if (now == UtcNowUnixSeconds)
            return false;
        UtcNowUnixSeconds = now;
        return true;
    }
}
