using System.Globalization;
using System.Numerics;
using System.Text;
using NetCafe.Platform;

namespace NetCafe.Hosting;

/// <summary>
/// Records a session into <c>replays/</c> of the data folder (see <see cref="ReplayFile"/> for the form).
/// The head is written as the session starts; events gather in memory and go to the disk every few
/// seconds and at once after a failure, on a worker thread, so no frame waits for the disk; the end
/// line is written as the session ends. The newest <see cref="Kept"/> replays are kept, older ones removed.
/// </summary>
internal sealed class ReplayRecorder : ISessionRecorder
{
    public const string Folder = "replays";
    public const int Kept = 5;

    // About five seconds of frames between two writes.
    private const int FramesPerWrite = 300;

    private readonly object _gate = new();
    private readonly StringBuilder _pending = new();
    private readonly LatchedClock _clock;
    private Engine? _engine;
    private long _frame;
    private float _frameTime = float.NaN;
    private long _lastWriteFrame;
    private Task _writes = Task.CompletedTask;
    private bool _finished;

    private ReplayRecorder(string path, LatchedClock clock)
    {
        Path = path;
        _clock = clock;
    }

    public string Path { get; }

    /// <summary>The clock the recorded engine must run on: the one whose readings are written down.</summary>
    public IClock Clock => _clock;

    /// <summary>
    /// Starts a recording of a session about to run on <paramref name="dataFolder"/>: reads the save and
    /// preferences lying there, writes the head, and clears out all but the newest replays. Call before
    /// the engine is made (it reads the preferences), then <see cref="Attach"/>. Null when another running
    /// game holds the folder: its replays are its own, so this session writes and removes none of them.
    /// </summary>
    public static ReplayRecorder? Begin(string dataFolder, int seed, IClock clock, string host, bool videoOverlay, DateTime utcNow)
    {
        // With the engine's own patience, so a game closed and started again at once is still recorded.
        if (!DataFolderLock.TryTake(dataFolder, new CapturingLog(), out DataFolderLock? probe, TimeSpan.FromSeconds(1)))
            return null;
        probe?.Dispose();
        string folder = System.IO.Path.Combine(dataFolder, Folder);
        Directory.CreateDirectory(folder);
        string session = "session-" + utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        // Numbered after the newest of the same second, even one the pruning is about to remove.
        int number = 0;
        foreach (string f in Directory.GetFiles(folder, session + "*.replay"))
        {
            if (Began(f) is var (stamp, n) && stamp == session)
                number = Math.Max(number, n);
        }
        Prune(folder, Kept - 1);
        string path = System.IO.Path.Combine(folder, number == 0 ? session + ".replay" : $"{session}-{number + 1}.replay");
        var latched = new LatchedClock(clock);
        var head = new ReplayFile
        {
            Seed = seed,
            Clock = latched.UtcNowUnixSeconds,
            Host = host,
            VideoOverlay = videoOverlay,
            Save = ReadIfThere(System.IO.Path.Combine(dataFolder, 存档类.存档文件名)),
            Preferences = ReadIfThere(System.IO.Path.Combine(dataFolder, JsonPreferences.DefaultFileName)),
        };
        File.WriteAllText(path, head.Header());
        return new ReplayRecorder(path, latched);
    }

    /// <summary>From now on the engine's frames and input are recorded, and its failures name this file.</summary>
    public void Attach(Engine engine)
    {
        _engine = engine;
        engine.Recorder = this;
        engine.ReplayFile = Path;
    }

    /// <summary>The host started the game at once, as the title screen's button would.</summary>
    public void Started() => Add(new ReplayEvent(_frame, ReplayEvent.Start, default, 0f, 0, null));

    public void Frame(long frame, float realSeconds)
    {
        _frame = frame;
        if (_clock.Latch())
            Add(new ReplayEvent(frame, ReplayEvent.Clock, default, 0f, _clock.UtcNowUnixSeconds, null));
        if (realSeconds != _frameTime)
        {
            _frameTime = realSeconds;
            Add(new ReplayEvent(frame, ReplayEvent.FrameTime, default, realSeconds, 0, null));
        }
        if (frame - _lastWriteFrame >= FramesPerWrite)
        {
            _lastWriteFrame = frame;
            WriteBehind();
        }
        // The frame about to run is the one the events after it come before.
        _frame = frame + 1;
    }

    public void Press(Vector2 position) => Add(new ReplayEvent(_frame, ReplayEvent.Press, position, 0f, 0, null));

    public void Move(Vector2 position) => Add(new ReplayEvent(_frame, ReplayEvent.Move, position, 0f, 0, null));

    public void Release(Vector2 position) => Add(new ReplayEvent(_frame, ReplayEvent.Release, position, 0f, 0, null));

    public void Scroll(Vector2 position, float notches) => Add(new ReplayEvent(_frame, ReplayEvent.Wheel, position, notches, 0, null));

    public void Leave() => Add(new ReplayEvent(_frame, ReplayEvent.Leave, default, 0f, 0, null));

    public void Key(Key key, bool down) => Add(new ReplayEvent(_frame, ReplayEvent.KeyChange, default, down ? 1f : 0f, (long)key, null));

    public void Failed() => WriteBehind();

    /// <summary>
    /// Ends the recording with the café's digest as it is now (before any saving on the way out) and waits
    /// until everything is on the disk. Later calls do nothing. Returns the digest.
    /// </summary>
    public string? Finish()
    {
        if (_finished || _engine is null)
            return null;
        _finished = true;
        string digest = StateDigest.Of(_engine);
        Add(new ReplayEvent(_engine.FrameCount, ReplayEvent.End, default, 0f, 0, digest));
        _engine.Recorder = null;
        WriteBehind();
        try
        {
            _writes.Wait();
        }
        catch (AggregateException e)
        {
            _engine.Log.Write($"the replay {Path} could not be completed: {e.InnerException?.Message}");
        }
        return digest;
    }

    private void Add(in ReplayEvent e)
    {
        if (_finished && e.Kind != ReplayEvent.End)
            return;
        lock (_gate)
            e.AppendTo(_pending);
    }

    private void WriteBehind()
    {
        string chunk;
        lock (_gate)
        {
            if (_pending.Length == 0)
                return;
            chunk = _pending.ToString();
            _pending.Clear();
        }
        ILogSink? log = _engine?.Log;
        // One write after another, in order; a failed one is told once and the rest still tried.
        _writes = _writes.ContinueWith(_ =>
        {
            try
            {
                File.AppendAllText(Path, chunk);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log?.Write($"the replay {Path} could not be written: {e.Message}");
            }
        }, TaskScheduler.Default);
    }

    private static byte[]? ReadIfThere(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Removes all but the newest <paramref name="keep"/> replays, by the time they began and then their number within that second.</summary>
    private static void Prune(string folder, int keep)
    {
        string[] old = Directory.GetFiles(folder, "session-*.replay");
        // By name alone "-2" would come before the second's first replay, and "-10" before "-2".
        Array.Sort(old, (a, b) => Began(a).CompareTo(Began(b)));
        for (int i = 0; i < old.Length - keep; i++)
        {
            try
            {
                File.Delete(old[i]);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A replay that can't be removed costs a little room, nothing more.
            }
        }
    }

    // "session-20270104-030552-3.replay" is (20270104-030552, 3); the second's first one has no number and is 1.
    private static (string Stamp, int Number) Began(string path)
    {
        string name = System.IO.Path.GetFileNameWithoutExtension(path);
        const int stampEnd = 23;
        if (name.Length <= stampEnd + 1 || name[stampEnd] != '-'
            || !int.TryParse(name.AsSpan(stampEnd + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int n))
            return (name, 1);
        return (name[..stampEnd], n);
    }
}
