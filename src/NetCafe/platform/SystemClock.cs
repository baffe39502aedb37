namespace NetCafe.Platform;

public sealed class SystemClock : IClock
{
    public long UtcNowUnixSeconds => DateTimeOffset.UtcNow.ToUnixTimeSeconds();
}
