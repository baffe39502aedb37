using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework.Graphics;

namespace NetCafe.Desktop;

/// <summary>
/// What a frame costs, for the <c>--stats</c> option: the device's draw calls, texture switches and
/// sprites, the texts laid out anew, the outlined texts drawn into the atlas anew, what the renderer allocated,
/// the images and texts left out under an opaque cover, and the frame's time split into the engine's step,
/// the renderer and the present. Means over
/// a second of frames go to standard output once a second, so the printing itself stays out of the figures.
/// </summary>
internal sealed class DrawStatistics
{
    private const int FramesPerLine = 60;

    private long _engineTicks;
    private long _rendererTicks;
    private long _presentTicks;
    private long _draws;
    private long _textures;
    private long _sprites;
    private long _allocated;
    private long _layouts;
    private long _layoutsBefore;
    private long _outlines;
    private long _outlinesBefore;
    private long _allocatedBefore;
    private long _hidden;
    private long _hiddenBefore;
    private int _frames;
    private long _started;

    public void BeginEngine() => _started = Stopwatch.GetTimestamp();

    public void EndEngine() => _engineTicks += Stopwatch.GetTimestamp() - _started;

    public void BeginRenderer(SceneRenderer renderer)
    {
        _layoutsBefore = renderer.LayoutsMade;
        _outlinesBefore = renderer.OutlinesMade;
        _hiddenBefore = renderer.DrawsHidden;
        _allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        _started = Stopwatch.GetTimestamp();
    }

    /// <summary>Reads the device's counters too: the present that follows starts them again.</summary>
    public void EndRenderer(GraphicsDevice device, SceneRenderer renderer)
    {
        _layouts += renderer.LayoutsMade - _layoutsBefore;
        _outlines += renderer.OutlinesMade - _outlinesBefore;
        _hidden += renderer.DrawsHidden - _hiddenBefore;
        _rendererTicks += Stopwatch.GetTimestamp() - _started;
        _allocated += GC.GetAllocatedBytesForCurrentThread() - _allocatedBefore;
        GraphicsMetrics m = device.Metrics;
        _draws += m.DrawCount;
        _textures += m.TextureCount;
        _sprites += m.SpriteCount;
    }

    public void BeginPresent() => _started = Stopwatch.GetTimestamp();

    public void EndPresent()
    {
        _presentTicks += Stopwatch.GetTimestamp() - _started;
        if (++_frames < FramesPerLine)
            return;
        Console.WriteLine(Line());
        _engineTicks = _rendererTicks = _presentTicks = _draws = _textures = _sprites = _allocated = _layouts = _outlines = _hidden = 0;
        _frames = 0;
    }

    private string Line()
    {
        double n = _frames;
        return string.Format(
            CultureInfo.InvariantCulture,
            "stats: {0:0.#} draw calls, {1:0.#} texture switches, {2:0} sprites, {7:0.#} texts laid out, {8:0.#} outlined texts drawn anew, {6:0} bytes allocated by the renderer, {9:0.#} images and texts left out under opaque ones a frame; engine {3:0.00} ms, renderer {4:0.00} ms, present {5:0.00} ms",
            _draws / n, _textures / n, _sprites / n,
            Milliseconds(_engineTicks) / n, Milliseconds(_rendererTicks) / n, Milliseconds(_presentTicks) / n, _allocated / n, _layouts / n, _outlines / n, _hidden / n);
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
