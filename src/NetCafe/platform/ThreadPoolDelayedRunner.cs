/*
 * Returns to the caller at once and runs the work later on a pool thread, offering no handle to
 * wait on or cancel.
 */
namespace NetCafe.Platform;

/// <summary>Delayed work on the thread pool.</summary>
internal sealed class ThreadPoolDelayedRunner : IDelayedRunner
{
    public void RunAfter(TimeSpan delay, Action work) =>
        _ = Task.Delay(delay).ContinueWith(_ => work(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
}
