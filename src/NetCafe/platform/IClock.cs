namespace NetCafe.Platform;

/// <summary>Real (wall-clock) time, injectable so tests and offline-income checks can pin it.</summary>
internal interface IClock
{
    /// <summary>The current UTC time in whole Unix seconds.</summary>
    long UtcNowUnixSeconds { get; }
}
