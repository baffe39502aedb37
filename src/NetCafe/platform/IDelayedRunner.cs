namespace NetCafe.Platform;

/// <summary>Runs a piece of work once, after a delay, away from the game thread. Tests run it by hand.</summary>
internal interface IDelayedRunner
{
    void RunAfter(TimeSpan delay, Action work);
}
