namespace NetCafe.Platform;

/// <summary>Wall-clock time as the game sees it.</summary>
internal static class RealTime
{
    public static long UtcNowUnixSeconds => Engine.Current.Clock.UtcNowUnixSeconds;
}
