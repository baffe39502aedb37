namespace NetCafe.Platform;

/// <summary>Yielded by a timed sequence to wait seconds of scaled game time.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
