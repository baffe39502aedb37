namespace NetCafe.Platform;

/// <summary>Resumes timed sequences once per frame, after the per-frame steps.</summary>
internal sealed class Scheduler
{
    // A little slack so that waits made of float frame times end on the frame a person would expect.
    private const float Epsilon = 1e-5f;

    private readonly List<Sequence> _running = [];
    private readonly List<Sequence> _buffer = [];
    private readonly List<Timer> _timers = [];
    private readonly Engine _engine;

    // A wait and then one call: what most sequences of the floor amount to (a hint that hides again), without
    // the iterator and the sequence object each of those costs. It waits exactly as a sequence's Wait does.
    private struct Timer
    {
        public Component Owner;
        public int Life;
        public float Remaining;
        public long StartFrame;
        public Action<Component>? Then;
    }

    public Scheduler(Engine engine) => _engine = engine;

    public int Count => _running.Count;

    public Sequence Start(Component owner, System.Collections.IEnumerator routine)
    {
        var sequence = new Sequence(owner, routine);
        if (!owner.IsAlive || owner.SceneObject.IsInTemplate)
        {
            sequence.IsRunning = false;
            return sequence;
        }
        _running.Add(sequence);
        Advance(sequence);
        return sequence;
    }

    /// <summary>Calls <paramref name="then"/> with the owner after <paramref name="seconds"/> of game time (at least one frame), unless the owner is gone by then.</summary>
    public void After(Component owner, float seconds, Action<Component> then)
    {
        if (!owner.IsAlive || owner.SceneObject.IsInTemplate)
            return;
        _timers.Add(new Timer
        {
            Owner = owner,
            Life = owner.SceneObject.Incarnation,
            Remaining = seconds,
            StartFrame = _engine.FrameCount,
            Then = then,
        });
    }

    public void StopAll(Component owner)
    {
        foreach (Sequence s in _running)
        {
            if (ReferenceEquals(s.Owner, owner))
                s.IsRunning = false;
        }
    }

    /// <summary>One frame: count down waits by the scaled frame time and resume those that are due.</summary>
    public void Tick(float deltaTime)
    {
        _buffer.Clear();
        _buffer.AddRange(_running);
        for (int i = 0; i < _buffer.Count; i++)
        {
            Sequence s = _buffer[i];
            if (!s.IsRunning || !s.Owner.IsAlive)
            {
                s.IsRunning = false;
                continue;
            }
            // A sequence that yielded during this frame waits until the next one.
            if (s.LastResumedFrame == _engine.FrameCount)
                continue;
            if (s.WaitingFor is not null)
            {
                if (s.WaitingFor.IsRunning)
                    continue;
                s.WaitingFor = null;
            }
            else if (s.WaitRemaining > 0f)
            {
                s.WaitRemaining -= deltaTime;
                if (s.WaitRemaining > Epsilon)
                    continue;
            }
            Advance(s);
        }
        _running.RemoveAll(static s => !s.IsRunning);
        TickTimers(deltaTime);
    }

    private void TickTimers(float deltaTime)
    {
        // Timers set by a call below are appended and wait for the next frame.
        int n = _timers.Count;
        bool fired = false;
        for (int i = 0; i < n; i++)
        {
            Timer t = _timers[i];
            if (!SceneObject.Exists(t.Owner.SceneObject, t.Life))
            {
                t.Then = null;
            }
            else if (t.StartFrame != _engine.FrameCount)
            {
                t.Remaining -= deltaTime;
                if (t.Remaining <= Epsilon)
                {
                    Action<Component> then = t.Then!;
                    t.Then = null;
                    _timers[i] = t;
                    _engine.Guard(t.Owner, "timer", then);
                    fired = true;
                    continue;
                }
            }
            fired |= t.Then is null;
            _timers[i] = t;
        }
        if (!fired)
            return;
        int kept = 0;
        for (int i = 0; i < _timers.Count; i++)
        {
            if (_timers[i].Then is not null)
                _timers[kept++] = _timers[i];
        }
        _timers.RemoveRange(kept, _timers.Count - kept);
    }

    private void Advance(Sequence s)
    {
        s.LastResumedFrame = _engine.FrameCount;
        s.WaitRemaining = 0f;
        bool more;
        try
        {
            more = s.Routine.MoveNext();
        }
        catch (Exception e)
        {
            s.IsRunning = false;
            _engine.Fail($"timed sequence on '{s.Owner.SceneObject.Path}' ({s.Owner.GetType().Name}) failed: {e}");
            return;
        }
        if (!more || !s.IsRunning)
        {
            s.IsRunning = false;
            return;
        }
        switch (s.Routine.Current)
        {
            case WaitSeconds w:
                s.WaitRemaining = w.Seconds;
                break;
            case Sequence other:
                s.WaitingFor = other;
                break;
        }
    }
}
