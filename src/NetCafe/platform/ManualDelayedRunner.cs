namespace NetCafe.Platform;

/// <summary>Delayed work that waits until it is run by hand: a test decides when "later" is.</summary>
internal sealed class ManualDelayedRunner : IDelayedRunner
{
    private readonly List<(TimeSpan Delay, Action Work)> _pending = [];

    /// <summary>The delays asked for by the work not yet run, oldest first.</summary>
    public IReadOnlyList<TimeSpan> Pending
    {
        get
        {
            lock (_pending)
                return _pending.ConvertAll(p => p.Delay);
        }
    }

    public void RunAfter(TimeSpan delay, Action work)
    {
        lock (_pending)
            _pending.Add((delay, work));
    }

    /// <summary>Runs everything pending now, as if its delay had passed; returns how many ran.</summary>
    public int RunPending()
    {
        (TimeSpan, Action)[] due;
        lock (_pending)
        {
            due = _pending.ToArray();
            _pending.Clear();
        }
        foreach ((_, Action work) in due)
            work();
        return due.Length;
    }
}
