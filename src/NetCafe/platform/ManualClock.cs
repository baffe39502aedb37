namespace NetCafe.Platform;

/// <summary>A clock that only moves when told to.</summary>
internal sealed class ManualClock(long unixSeconds) : IClock
{
    public long UtcNowUnixSeconds { get; set; } = unixSeconds;

    public void Advance(long seconds) => UtcNowUnixSeconds += seconds;
}
