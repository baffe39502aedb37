using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using NetCafe.Hosting;
using NetCafe.Platform;

namespace NetCafe.Desktop;

/// <summary>
/// The game's window: steps the engine once per update, draws its tree letterboxed to 1:2 and feeds
/// it the mouse. In screenshot mode it runs a fixed number of 1/60 s frames, writes the last one to a
/// PNG and closes.
/// </summary>
internal sealed class NetCafeWindow : Game
{
    private const float FrameSeconds = 1f / 60f;

    // A long stall (a dragged window, a breakpoint) is not game time.
    private const float LongestStep = 0.1f;
    private const int FirstClickFrame = 5;
    private const int FramesPerClick = 10;

    private const string Title = "通宵网吧";

    private readonly DesktopOptions _options;
    private readonly Engine _engine;
    private SdlMouseWatch? _mouseWatch;
    private MouseInput _mouse = new(null);
    private SceneRenderer? _renderer;
    private readonly DrawStatistics? _stats;
    private Letterbox _mouseBox;
    private int _frames;
    private bool _closingByItself;
    private bool _titleFixed;
    private bool _handShown;
    private readonly HashSet<Keys> _keysDown = [];
    private volatile bool _closeRequested;
    private readonly ReplayCursor? _replay;

    /// <param name="replay">Plays a recorded session instead of listening to the mouse and keys; the window closes at its end.</param>
    public NetCafeWindow(DesktopOptions options, Engine engine, ReplayCursor? replay = null)
    {
        _options = options;
        _engine = engine;
        _replay = replay;
        _stats = options.Stats ? new DrawStatistics() : null;
        // The manager registers itself with the game.
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = options.ScreenshotFile is null,
            // Full-screen sprites are 2160 pixels tall, past the 2048 limit of the basic profile.
            GraphicsProfile = Microsoft.Xna.Framework.Graphics.GraphicsProfile.HiDef,
        };
        // Screenshots alternate one update with one draw, so frame N is exactly the N-th step.
        IsFixedTimeStep = options.ScreenshotFile is null && replay is null;
        TargetElapsedTime = TimeSpan.FromSeconds(FrameSeconds);
        IsMouseVisible = true;
        Window.Title = Title;
        Window.AllowUserResizing = true;
        // From the window's event stream, not the polled state: a tap shorter than a frame still counts.
        Window.KeyDown += (_, e) => KeyDown(e.Key);
        Window.KeyUp += (_, e) => _keysDown.Remove(e.Key);
        // Only the mapping changes here: applying graphics changes from this event recurses on Linux.
        Window.ClientSizeChanged += (_, _) => _mouseBox = Letterbox.Fit(Window.ClientBounds.Width, Window.ClientBounds.Height);
    }

    /// <summary>Runs when the player closes the window (not after a screenshot), before the program exits.</summary>
    public Action? Closing { get; set; }

    /// <summary>Runs once when the game starts at once (<c>--start</c>), right after it started.</summary>
    public Action? Started { get; set; }

    /// <summary>A replay shown in the window ran to its end.</summary>
    public bool ReplayFinished { get; private set; }

    /// <summary>
    /// Asks the window to close as if the player had closed it, from any thread (a terminal's Ctrl+C or a
    /// session's SIGTERM): the café is saved on the game's own thread at the next update.
    /// </summary>
    public void RequestClose() => _closeRequested = true;

    protected override void LoadContent()
    {
        _mouseBox = Letterbox.Fit(Window.ClientBounds.Width, Window.ClientBounds.Height);
        _renderer = new SceneRenderer(GraphicsDevice, _engine.Resources);
        if (_options.ScreenshotFile is null)
        {
            _mouseWatch = SdlMouseWatch.TryStart();
            if (_mouseWatch is null)
                Log.Write("SDL's events can't be watched here; mouse clicks shorter than a frame may be missed");
            _mouse = new MouseInput(_mouseWatch?.Events);
        }
        if (_options.Demo)
            DemoScene.Build(_engine, GraphicsDevice, _renderer.Textures);
        else
            GameBoot.LoadStartupScenes(_engine);
        if (_options.Start && !_options.Demo)
        {
            GameBoot.StartGame(_engine);
            Started?.Invoke();
        }
        if (_options.Crowd && !_options.Demo)
            _engine.Root.AddComponent<Crowd>();
    }

    protected override void Update(GameTime gameTime)
    {
        if (_closeRequested)
        {
            _closeRequested = false;
            Exit();
            return;
        }
        if (!_titleFixed)
        {
            // Once the window exists on the display; SDL has written its own legacy name by then.
            _titleFixed = true;
            if (X11WindowTitle.Apply(Window.Handle, Title) is { } problem)
                Log.Write($"the window's legacy title could not be set: {problem}");
        }
        if (_replay is not null)
        {
            PlayReplayFrame();
            base.Update(gameTime);
            return;
        }
        bool screenshot = _options.ScreenshotFile is not null;
        if (!screenshot)
        {
            Rectangle client = Window.ClientBounds;
            _mouse.Update(Mouse.GetState(), _mouseBox, _engine.Pointer, client.Width, client.Height);
            _engine.Pointer.Refresh();
            ShowHand(_engine.Pointer.IsOverClickable);
        }
        ClickScripted();
        PointScripted();
        float seconds = screenshot ? FrameSeconds : MathF.Min((float)gameTime.ElapsedGameTime.TotalSeconds, LongestStep);
        _stats?.BeginEngine();
        _engine.Step(seconds);
        _stats?.EndEngine();
        _frames++;
        base.Update(gameTime);
    }

    /// <summary>One recorded frame, with the recorded input before it and at its recorded length, at the window's own pace.</summary>
    private void PlayReplayFrame()
    {
        _replay!.BeforeFrame(_engine);
        ShowHand(_engine.Pointer.IsOverClickable);
        if (_replay.Done(_engine))
        {
            ReplayFinished = true;
            Quit();
            return;
        }
        _engine.Step(_replay.FrameTime);
        _frames++;
    }

    /// <summary>
    /// The clicks asked for on the command line, ten frames apart so that what one opens has settled before
    /// the next: through the real pointer path, so a screenshot shows what a player's clicks would show.
    /// </summary>
    private void ClickScripted()
    {
        int due = _frames - FirstClickFrame;
        if (due < 0 || due % FramesPerClick != 0 || due / FramesPerClick >= _options.Clicks.Count)
            return;
        string path = _options.Clicks[due / FramesPerClick];
        SceneObject? target = _engine.Root.Find(path);
        if (target is null || !target.ActiveInHierarchy)
        {
            Log.Write($"--click: no shown element at '{path}'");
            return;
        }
        _engine.UpdateLayout();
        System.Numerics.Vector2 at = target.Transform.WorldCenter;
        _engine.Pointer.Press(at);
        _engine.Pointer.Release(at);
    }

    /// <summary>
    /// For a screenshot of the pointer resting on, or holding down, whatever lies at a window pixel: once the
    /// scripted clicks are done, so that it points into what they opened.
    /// </summary>
    private void PointScripted()
    {
        if (_options.PointAt is not { } at)
            return;
        int due = _options.Clicks.Count == 0 ? 0 : FirstClickFrame + _options.Clicks.Count * FramesPerClick;
        if (_frames != due)
            return;
        System.Numerics.Vector2 p = _mouseBox.ToReference(at.X, at.Y);
        _engine.Pointer.Move(p);
        if (_options.PressAt)
            _engine.Pointer.Press(p);
    }

    protected override void Draw(GameTime gameTime)
    {
        _stats?.BeginEngine();
        _engine.UpdateLayout();
        _stats?.EndEngine();
        if (_options.ScreenshotFile is { } file && _frames >= _options.Frames)
        {
            Screenshot.Save(GraphicsDevice, _renderer!, _engine.Root, file);
            Quit();
            return;
        }
        var pp = GraphicsDevice.PresentationParameters;
        _stats?.BeginRenderer(_renderer!);
        _renderer!.Draw(_engine.Root, pp.BackBufferWidth, pp.BackBufferHeight);
        _stats?.EndRenderer(GraphicsDevice, _renderer);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        _stats?.BeginPresent();
        base.EndDraw();
        _stats?.EndPresent();
    }

    private void ShowHand(bool hand)
    {
        if (hand == _handShown)
            return;
        _handShown = hand;
        Mouse.SetCursor(hand ? MouseCursor.Hand : MouseCursor.Arrow);
    }

    /// <summary>A letter or digit going down tells the game once; the repeats of a held key do not.</summary>
    private void KeyDown(Keys key)
    {
        if (!_keysDown.Add(key) || _replay is not null)
            return;
        if (key >= Keys.A && key <= Keys.Z)
            _engine.PressKey((char)('A' + (key - Keys.A)));
        else if (key >= Keys.D0 && key <= Keys.D9)
            _engine.PressKey((char)('0' + (key - Keys.D0)));
    }

    /// <summary>The game closes itself (its own leave control has saved already).</summary>
    public void Quit()
    {
        _closingByItself = true;
        Exit();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (!_closingByItself)
            Closing?.Invoke();
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        _mouseWatch?.Dispose();
        _renderer?.Dispose();
        base.UnloadContent();
    }
}
