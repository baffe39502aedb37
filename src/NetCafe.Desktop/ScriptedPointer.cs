using NetCafe.Platform;

namespace NetCafe.Desktop;

/// <summary>
/// The pointer a screenshot is taken with: the clicks asked for on the command line, then the pointer
/// resting on (or holding down) a window pixel. Everything goes through the engine's real pointer path,
/// so a screenshot shows what a player's mouse would show.
/// </summary>
internal sealed class ScriptedPointer
{
    private const int FirstClickFrame = 5;

    // Ten frames apart, so that what one click opens has settled before the next.
    private const int FramesPerClick = 10;

    private readonly List<string> _clicks;
    private readonly (int X, int Y)? _pointAt;
    private readonly bool _press;

    public ScriptedPointer(DesktopOptions options)
    {
        _clicks = options.Clicks;
        _pointAt = options.PointAt;
        _press = options.PressAt;
    }

    /// <summary>Before the engine's step of frame <paramref name="frame"/> (counted from 0).</summary>
    public void BeforeStep(Engine engine, int frame, Letterbox window)
    {
        Click(engine, frame, window);
        Point(engine, frame, window);
    }

    private void Click(Engine engine, int frame, Letterbox window)
    {
        int due = frame - FirstClickFrame;
        if (due < 0 || due % FramesPerClick != 0 || due / FramesPerClick >= _clicks.Count)
            return;
        string path = _clicks[due / FramesPerClick];
        if (DesktopOptions.WindowPixel(path) is { } pixel)
        {
            // Rows of a list share one name: a pixel reaches the one a path can't.
            System.Numerics.Vector2 p = window.ToReference(pixel.X, pixel.Y);
            engine.Pointer.Press(p);
            engine.Pointer.Release(p);
            return;
        }
        SceneObject? target = engine.Root.Find(path);
        if (target is null || !target.ActiveInHierarchy)
        {
            Log.Write($"--click: no shown element at '{path}'");
            return;
        }
        engine.UpdateLayout();
        System.Numerics.Vector2 at = target.Transform.WorldCenter;
        engine.Pointer.Press(at);
        engine.Pointer.Release(at);
    }

    // Once the scripted clicks are done, so that it points into what they opened.
    private void Point(Engine engine, int frame, Letterbox window)
    {
        if (_pointAt is not { } at)
            return;
        int due = _clicks.Count == 0 ? 0 : FirstClickFrame + _clicks.Count * FramesPerClick;
        if (frame != due)
            return;
        System.Numerics.Vector2 p = window.ToReference(at.X, at.Y);
        engine.Pointer.Move(p);
        if (_press)
            engine.Pointer.Press(p);
    }
}
