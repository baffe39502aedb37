namespace NetCafe.Platform;

/// <summary>Wall-clock time as the game sees it.</summary>
public static class RealTime
{
    public static long UtcNowUnixSeconds => Engine.Current.Clock.UtcNowUnixSeconds;
}
