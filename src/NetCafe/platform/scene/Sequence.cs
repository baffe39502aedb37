/*
 * Holds an iterator and its wait state, which Scheduler sets from each yielded value and checks in
 * Tick before resuming it.
 */
using System.Collections;

namespace NetCafe.Platform;

/// <summary>A running timed sequence (an iterator resumed between frames).</summary>
internal sealed class Sequence
{
    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal Component Owner { get; }
    internal IEnumerator Routine { get; }
    internal float WaitRemaining { get; set; }
    internal Sequence? WaitingFor { get; set; }
    internal long LastResumedFrame { get; set; } = -1;

    public bool IsRunning { get; internal set; } = true;

    /// <summary>
    /// Only clears the flag: Tick then drops the sequence, and one whose WaitingFor is this goes
    /// on.
    /// </summary>
    public void Stop() => IsRunning = false;
}
