using System.Numerics;
using NetCafe.Platform;

namespace NetCafe.Hosting;

/// <summary>
/// Runs the game without a window, the way a player plays it: frames of a pinned length, clicks and
/// drags on elements found by path, and reading what is on the screen. The seed, frame time and wall
/// clock are pinned; a failure inside the game's steps fails the call that caused it.
/// </summary>
internal sealed class HeadlessHost : IDisposable
{
    private readonly string? _ownedDataFolder;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        if (options.DataFolder is null)
        {
            _ownedDataFolder = Path.Combine(Path.GetTempPath(), "netcafe-test-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(_ownedDataFolder);
        }
        DataFolder = options.DataFolder ?? _ownedDataFolder!;
        FrameTime = options.FrameTime;
        Clock = new ManualClock(options.UnixNow);
        if (options.Record)
        {
            if (options.Random is not null)
                throw new ArgumentException("a recorded session draws from its seed, so it can be played again", nameof(options));
            Recorder = ReplayRecorder.Begin(DataFolder, options.Seed, Clock, ReplayFile.HostHeadless, options.VideoOverlay,
                DateTimeOffset.FromUnixTimeSeconds(options.UnixNow).UtcDateTime);
        }
        Engine = new Engine(new EngineOptionsBuilder
        {
            DataFolder = DataFolder,
            PreferenceWrites = PreferenceWrites,
            Log = LogSink,
            AdPresenter = options.VideoOverlay ? new OverlayAdPresenter() : new AutoCompletePresenter(),
            Clock = Recorder?.Clock ?? Clock,
            Application = Application,
            ResourceRoot = options.ResourceRoot,
            Random = options.Random ?? new SeededRandom(options.Seed),
            WrapFiles = options.WrapFiles,
            WrapResources = options.WrapResources,
            WrapAds = options.WrapAds,
            InstantAds = true,
        }.Build());
        Recorder?.Attach(Engine);
        if (options.Boot)
        {
            GameBoot.LoadStartupScenes(Engine);
            ThrowOnErrors();
        }
    }

    public Engine Engine { get; }

    public string DataFolder { get; }

    public ManualClock Clock { get; }

    /// <summary>The recording of this session, when it is recorded.</summary>
    public ReplayRecorder? Recorder { get; }

    public CapturingLog LogSink { get; } = new();

    /// <summary>The preferences' writes behind, which wait until a test runs them (or the host flushes on leaving and disposing).</summary>
    public ManualDelayedRunner PreferenceWrites { get; } = new();

    public NullApplication Application { get; } = new();

    /// <summary>Real seconds per frame.</summary>
    public float FrameTime { get; set; }

    public IReadOnlyList<string> LogLines => LogSink.Lines;

    /// <summary>What the game would have played: a headless run is silent but keeps the list.</summary>
    public SilentAudio Sounds => (SilentAudio)Engine.Audio.Output;

    public SceneObject Root => Engine.Root;

    /// <summary>Called after every frame the host runs, a drag's frames included (a long run's checks hang here).</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>Runs frames of <see cref="FrameTime"/>.</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Engine.Step(FrameTime);
            ThrowOnErrors();
            AfterFrame?.Invoke();
        }
    }

    /// <summary>Runs as many frames as fit into <paramref name="realSeconds"/>.</summary>
    public void RunFor(float realSeconds) => Frames((int)MathF.Round(realSeconds / FrameTime));

    /// <summary>The element at a path from the screen root ("首页/按钮/开始游戏"); fails when there is none.</summary>
    public SceneObject Find(string path) =>
        Root.Find(path) ?? throw new InvalidOperationException($"no element at '{path}'");

    public bool Exists(string path) => Root.Find(path) is not null;

    /// <summary>Shown on the screen: active all the way up, and not faded out completely.</summary>
    public bool IsShown(string path)
    {
        SceneObject? o = Root.Find(path);
        if (o is null || !o.ActiveInHierarchy)
            return false;
        for (SceneObject? p = o; p is not null; p = p.Parent)
        {
            if (p.GetComponent<FadeGroup>() is { Alpha: <= 0f })
                return false;
        }
        return true;
    }

    public string Text(string path) =>
        Find(path).GetComponent<Text>()?.Value ?? throw new InvalidOperationException($"'{path}' has no text");

    public string? SpriteOf(string path) => Find(path).GetComponent<Image>()?.Sprite?.Path;

    /// <summary>
    /// Presses and releases at the centre of the element, as a player would: whatever is in front
    /// there gets the click. Returns the object that was hit.
    /// </summary>
    public SceneObject? Click(string path)
    {
        SceneObject target = Find(path);
        if (!target.ActiveInHierarchy)
            throw new InvalidOperationException($"'{path}' is not shown, so it cannot be clicked");
        return ClickAt(Center(target));
    }

    public SceneObject? ClickAt(Vector2 point)
    {
        Engine.UpdateLayout();
        SceneObject? hit = Engine.HitTest(point);
        Engine.Pointer.Press(point);
        Engine.Pointer.Release(point);
        ThrowOnErrors();
        return hit;
    }

    /// <summary>Presses a letter or digit key; the game sees it in the next frame.</summary>
    public void PressKey(char key) => Engine.PressKey(key);

    /// <summary>Presses and lets go of a key before the next frame, as a quick tap does.</summary>
    public void PressKey(Key key) => Engine.PressKey(key);

    /// <summary>Holds a key down until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key) => Engine.KeyChanged(key, down: true);

    public void ReleaseKey(Key key) => Engine.KeyChanged(key, down: false);

    /// <summary>Rests the pointer at a screen point, no button held.</summary>
    public void MovePointer(Vector2 point)
    {
        Engine.Pointer.Move(point);
        ThrowOnErrors();
    }

    public void ScrollAt(Vector2 point, float notches)
    {
        Engine.Pointer.Scroll(point, notches);
        ThrowOnErrors();
    }

    /// <summary>Presses on the element, moves through the points with a frame after each move, and releases on the last.</summary>
    public void Drag(string path, params Vector2[] points)
    {
        SceneObject target = Find(path);
        DragFrom(Center(target), points);
    }

    /// <summary>Drags one element onto the centre of another.</summary>
    public void DragOnto(string path, string ontoPath) => Drag(path, Center(Find(ontoPath)));

    public void DragFrom(Vector2 start, params Vector2[] points)
    {
        if (points.Length == 0)
            throw new ArgumentException("a drag needs at least one point", nameof(points));
        Engine.Pointer.Press(start);
        Vector2 previous = start;
        foreach (Vector2 p in points)
        {
            // A long jump is delivered in steps, as a real mouse reports it.
            int steps = Math.Max(1, (int)(Vector2.Distance(previous, p) / 40f));
            for (int i = 1; i <= steps; i++)
            {
                Engine.Pointer.Move(Vector2.Lerp(previous, p, i / (float)steps));
                Frames(1);
            }
            previous = p;
        }
        Engine.Pointer.Release(previous);
        ThrowOnErrors();
    }

    public void Scroll(string path, float notches)
    {
        Engine.Pointer.Scroll(Center(Find(path)), notches);
        ThrowOnErrors();
    }

    public static Vector2 Center(SceneObject o)
    {
        o.Engine.UpdateLayout();
        return o.Transform.WorldCenter;
    }

    private void ThrowOnErrors()
    {
        if (Engine.Errors.Count == 0)
            return;
        string all = string.Join(Environment.NewLine, Engine.Errors);
        Engine.Errors.Clear();
        throw new InvalidOperationException("the game failed: " + all);
    }

    public void Dispose()
    {
        Engine.Preferences.Save();
        Engine.Shutdown();
        if (_ownedDataFolder is not null)
        {
            try
            {
                Directory.Delete(_ownedDataFolder, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temp folder is harmless.
            }
        }
    }
}
