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

    private const string Title = "通宵网吧";

    private readonly DesktopOptions _options;
    private readonly Engine _engine;
    private SdlMouseWatch? _mouseWatch;
    private MouseInput _mouse = new(null);
    private SceneRenderer? _renderer;
    private readonly DrawStatistics? _stats;
    private readonly System.Diagnostics.Stopwatch? _frameTime;
    private double _inputMs, _stepMs, _layoutMs, _drawMs, _presentMs;
    private int _gameSceneWarmDraws;
    private readonly ScriptedPointer _scripted;
    private Letterbox _mouseBox;
    private int _frames;
    private bool _closingByItself;
    private bool _titleFixed;
    private bool _handShown;
    private readonly HashSet<Keys> _keysDown = [];
    private volatile bool _closeRequested;
    private readonly GraphicsDeviceManager _graphics;
    private bool? _fullscreenWanted;
    private (string File, Action<string?> Done)? _screenshotWanted;

    // Where the window was asked to open, and how far the window manager put it from there (its frame);
    // none in screenshot mode, which leaves the window alone and remembers nothing.
    private readonly PixelRect? _placed;
    private Point _frameOffset;
    private bool _offsetMeasured;
    private PixelRect _windowed;
    private const int MeasureOffsetFrame = 30;
    private readonly ReplayCursor? _replay;

    /// <param name="replay">Plays a recorded session instead of listening to the mouse and keys; the window closes at its end.</param>
    public NetCafeWindow(DesktopOptions options, Engine engine, ReplayCursor? replay = null)
    {
        _options = options;
        _engine = engine;
        _replay = replay;
        _stats = options.Stats ? new DrawStatistics() : null;
        _frameTime = options.FrameTimes ? new System.Diagnostics.Stopwatch() : null;
        if (options.ScreenshotFile is null)
            _placed = Placement(options, engine.Preferences);
        _scripted = new ScriptedPointer(options);
        // The manager registers itself with the game.
        _graphics = new GraphicsDeviceManager(this)
        {
            // Full screen covers the desktop with a borderless window instead of changing the display's mode.
            HardwareModeSwitch = false,
            PreferredBackBufferWidth = _placed?.Width ?? options.Width,
            PreferredBackBufferHeight = _placed?.Height ?? options.Height,
            SynchronizeWithVerticalRetrace = options.ScreenshotFile is null,
            // Full-screen sprites are 2160 pixels tall, past the 2048 limit of the basic profile.
            GraphicsProfile = Microsoft.Xna.Framework.Graphics.GraphicsProfile.HiDef,
        };
        // Screenshots alternate one update with one draw, so frame N is exactly the N-th step.
        IsFixedTimeStep = options.ScreenshotFile is null;
        TargetElapsedTime = TimeSpan.FromSeconds(FrameSeconds);
        IsMouseVisible = true;
        Window.Title = Title;
        Window.AllowUserResizing = true;
        // From the window's event stream, not the polled state: a tap shorter than a frame still counts.
        Window.KeyDown += (_, e) => KeyDown(e.Key);
        Window.KeyUp += (_, e) => KeyUp(e.Key);
        // A key let go while another window had the focus never comes up here.
        Deactivated += (_, _) => ReleaseKeys();
        // Only the mapping changes here: applying graphics changes from this event recurses on Linux.
        Window.ClientSizeChanged += (_, _) => _mouseBox = Letterbox.Fit(Window.ClientBounds.Width, Window.ClientBounds.Height);
    }

    /// <summary>
    /// What the window shows instead of the game (the renderer showcase builds its scene here, with the
    /// renderer's textures at hand); none for the game.
    /// </summary>
    public Action<Engine, Microsoft.Xna.Framework.Graphics.GraphicsDevice, TextureCache>? ShowInstead { get; init; }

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

    public bool Fullscreen => _fullscreenWanted ?? _graphics.IsFullScreen;

    /// <summary>Switched at the start of the next update: the game asks from inside its own step.</summary>
    public void SetFullscreen(bool on) => _fullscreenWanted = on;

    /// <summary>The next frame drawn is also written to the file.</summary>
    public void RequestScreenshot(string file, Action<string?> done) => _screenshotWanted = (file, done);

    /// <summary>The window's rectangle for this run: fitted, remembered or as --size asked, on a screen that exists.</summary>
    private static PixelRect? Placement(DesktopOptions options, IPreferences prefs)
    {
        if (SdlDisplays.Query() is not var (screens, work))
        {
            Log.Write("the screens' sizes are unknown here: the window opens at its default size");
            return null;
        }
        PixelRect? remembered = WindowPlacement.Remembered(prefs);
        if (options.SizeGiven)
            remembered = remembered is { } r ? r with { Width = options.Width, Height = options.Height } : WindowPlacement.Centred(work, options.Width, options.Height);
        return WindowPlacement.Choose(remembered, screens, work);
    }

    protected override void LoadContent()
    {
        if (_placed is { } placed)
        {
            Window.Position = new Point(placed.X, placed.Y);
            _windowed = placed;
            if (_engine.Preferences.GetInt(WindowPlacement.KeyFullscreen) == 1)
                _fullscreenWanted = true;
        }
        _mouseBox = Letterbox.Fit(Window.ClientBounds.Width, Window.ClientBounds.Height);
        _renderer = new SceneRenderer(GraphicsDevice, _engine.Resources);
        if (_options.ScreenshotFile is null)
        {
            _mouseWatch = SdlMouseWatch.TryStart();
            if (_mouseWatch is null)
                Log.Write("SDL's events can't be watched here; mouse clicks shorter than a frame may be missed");
            _mouse = new MouseInput(_mouseWatch?.Events);
        }
        if (ShowInstead is not null)
        {
            ShowInstead(_engine, GraphicsDevice, _renderer.Textures);
            return;
        }
        GameBoot.LoadStartupScenes(_engine);
        if (_options.Start)
        {
            GameBoot.StartGame(_engine);
            Started?.Invoke();
        }
        if (_options.Crowd)
            _engine.Root.AddComponent<Crowd>();
        if (_options.Busy)
            满店.长成(_engine);
    }

    protected override void Update(GameTime gameTime)
    {
        if (_closeRequested)
        {
            _closeRequested = false;
            Exit();
            return;
        }
        if (_fullscreenWanted is { } full)
        {
            _fullscreenWanted = null;
            if (full != _graphics.IsFullScreen)
            {
                _graphics.IsFullScreen = full;
                _graphics.ApplyChanges();
                _mouseBox = Letterbox.Fit(Window.ClientBounds.Width, Window.ClientBounds.Height);
            }
        }
        KeepPlacement();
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
        _frameTime?.Restart();
        bool screenshot = _options.ScreenshotFile is not null;
        if (!screenshot)
        {
            Rectangle client = Window.ClientBounds;
            _mouse.Update(Mouse.GetState(), _mouseBox, _engine.Pointer, client.Width, client.Height);
            _engine.Pointer.Refresh();
            ShowHand(_engine.Pointer.IsOverClickable);
        }
        // A click's handler (a continue loads the café there) runs here, before the step.
        double inputStart = Now;
        _scripted.BeforeStep(_engine, _frames, _mouseBox);
        _inputMs = Now - inputStart;
        float seconds = screenshot ? FrameSeconds : MathF.Min((float)gameTime.ElapsedGameTime.TotalSeconds, LongestStep);
        _stats?.BeginEngine();
        double stepStart = Now;
        _engine.Step(seconds);
        _stepMs = Now - stepStart;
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
    /// Follows the windowed rectangle the player leaves, to remember it. A window manager that puts the
    /// frame, not the client area, where it was asked shifts the window by its title bar; that shift is
    /// measured once and taken off, so the window opens in the same place run after run instead of creeping.
    /// </summary>
    private void KeepPlacement()
    {
        if (_placed is not { } placed || _graphics.IsFullScreen)
            return;
        Point at = Window.Position;
        if (!_offsetMeasured && _frames >= MeasureOffsetFrame)
        {
            _offsetMeasured = true;
            var off = new Point(at.X - placed.X, at.Y - placed.Y);
            if (Math.Abs(off.X) < 200 && Math.Abs(off.Y) < 200)
                _frameOffset = off;
        }
        Rectangle client = Window.ClientBounds;
        _windowed = new PixelRect(at.X - _frameOffset.X, at.Y - _frameOffset.Y, client.Width, client.Height);
    }

    protected override void Draw(GameTime gameTime)
    {
        _stats?.BeginEngine();
        double layoutStart = Now;
        _engine.UpdateLayout();
        _layoutMs = Now - layoutStart;
        _stats?.EndEngine();
        if (_options.ScreenshotFile is { } file && _frames >= _options.Frames)
        {
            Screenshot.Save(GraphicsDevice, _renderer!, _engine.Root, file);
            Quit();
            return;
        }
        if (_screenshotWanted is { } shot)
        {
            _screenshotWanted = null;
            string? problem = null;
            try
            {
                Screenshot.Save(GraphicsDevice, _renderer!, _engine.Root, shot.File);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = e.Message;
            }
            shot.Done(problem);
        }
        var pp = GraphicsDevice.PresentationParameters;
        WarmGameScene(pp);
        _stats?.BeginRenderer(_renderer!);
        double drawStart = Now;
        _renderer!.Draw(_engine.Root, pp.BackBufferWidth, pp.BackBufferHeight);
        _drawMs = Now - drawStart;
        _stats?.EndRenderer(GraphicsDevice, _renderer);
        base.Draw(gameTime);
    }

    /// <summary>
    /// While the title is up, the game scene behind it is drawn twice where nobody sees it: the first draw of
    /// its texts and outlines (glyphs rasterised, outline pictures made on the next draw) then happens here
    /// instead of in the frames after the continue.
    /// </summary>
    private void WarmGameScene(Microsoft.Xna.Framework.Graphics.PresentationParameters pp)
    {
        if (_gameSceneWarmDraws >= 2 || _frames < 2)
            return;
        if (_engine.Root.Find("游戏") is not { ActiveSelf: false } game || _engine.Root.Find("首页") is not { ActiveInHierarchy: true })
        {
            _gameSceneWarmDraws = 2;
            return;
        }
        using var unseen = new Microsoft.Xna.Framework.Graphics.RenderTarget2D(GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight);
        GraphicsDevice.SetRenderTarget(unseen);
        game.SetActive(true);
        try
        {
            _engine.UpdateLayout();
            // The title covers the game scene whole; hidden, none of it would be made ready.
            _renderer!.Draw(_engine.Root, pp.BackBufferWidth, pp.BackBufferHeight, hideCovered: false);
        }
        finally
        {
            game.SetActive(false);
            _engine.UpdateLayout();
            GraphicsDevice.SetRenderTarget(null);
        }
        _gameSceneWarmDraws++;
    }

    protected override void EndDraw()
    {
        _stats?.BeginPresent();
        double presentStart = Now;
        base.EndDraw();
        _presentMs = Now - presentStart;
        _stats?.EndPresent();
        if (_frameTime is { IsRunning: true } t)
        {
            t.Stop();
            Console.WriteLine($"frame {_frames}: {t.Elapsed.TotalMilliseconds:F1} ms (input {_inputMs:F1}, step {_stepMs:F1}, layout {_layoutMs:F1}, draw {_drawMs:F1}, present {_presentMs:F1})");
        }
    }

    /// <summary>Milliseconds into the frame being timed; 0 when frames are not timed.</summary>
    private double Now => _frameTime?.Elapsed.TotalMilliseconds ?? 0;

    private void ShowHand(bool hand)
    {
        if (hand == _handShown)
            return;
        _handShown = hand;
        Mouse.SetCursor(hand ? MouseCursor.Hand : MouseCursor.Arrow);
    }

    /// <summary>A key going down tells the game once; the repeats of a held key do not.</summary>
    private void KeyDown(Keys key)
    {
        // A replay's keys are the recorded ones.
        if (_replay is not null || !_keysDown.Add(key))
            return;
        _engine.KeyChanged(GameKey(key), down: true);
    }

    private void KeyUp(Keys key)
    {
        if (_keysDown.Remove(key))
            _engine.KeyChanged(GameKey(key), down: false);
    }

    private void ReleaseKeys()
    {
        foreach (Keys key in _keysDown)
            _engine.KeyChanged(GameKey(key), down: false);
        _keysDown.Clear();
    }

    /// <summary>The window's key as the game names it; keys the game does not answer are <see cref="Key.None"/>.</summary>
    internal static Key GameKey(Keys key) => key switch
    {
        >= Keys.A and <= Keys.Z => (Key)('A' + (key - Keys.A)),
        >= Keys.D0 and <= Keys.D9 => (Key)('0' + (key - Keys.D0)),
        >= Keys.NumPad0 and <= Keys.NumPad9 => (Key)('0' + (key - Keys.NumPad0)),
        Keys.Escape => Key.Escape,
        Keys.Space => Key.Space,
        Keys.Enter => Key.Enter,
        // The key that reads "=" unshifted and "+" shifted, and the keypad's.
        Keys.OemPlus or Keys.Add => Key.Plus,
        Keys.OemMinus or Keys.Subtract => Key.Minus,
        Keys.Up => Key.Up,
        Keys.Down => Key.Down,
        Keys.Left => Key.Left,
        Keys.Right => Key.Right,
        Keys.F11 => Key.F11,
        Keys.F12 => Key.F12,
        _ => Key.None,
    };

    /// <summary>The game closes itself (its own leave control has saved already).</summary>
    public void Quit()
    {
        _closingByItself = true;
        Exit();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (_placed is not null)
            WindowPlacement.Remember(_engine.Preferences, _windowed, _graphics.IsFullScreen);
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
