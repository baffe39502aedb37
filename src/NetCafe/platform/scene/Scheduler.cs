namespace NetCafe.Platform;

/// <summary>Resumes timed sequences once per frame, after the per-frame steps.</summary>
internal sealed class Scheduler
{
    // A little slack so that waits made of float frame times end on the frame a person would expect.
    private const float Epsilon = 1e-5f;

    private readonly List<Sequence> _running = [];
    private readonly List<Sequence> _buffer = [];
    private readonly Engine _engine;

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
