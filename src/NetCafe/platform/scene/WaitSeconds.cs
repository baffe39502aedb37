namespace NetCafe.Platform;

/// <summary>
/// Yielded by a timed sequence to wait seconds of scaled game time. The scheduler reads it the moment it is
/// yielded, so a component hands out the same one for every wait instead of a new object per frame.
/// </summary>
internal sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; internal set; } = seconds;
}
