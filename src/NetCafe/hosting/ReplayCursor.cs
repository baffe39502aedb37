using NetCafe.Platform;

namespace NetCafe.Hosting;

/// <summary>
/// Plays a replay's events into an engine frame by frame, the same way whichever host draws (or doesn't):
/// before each frame, <see cref="BeforeFrame"/> delivers what came before it and says how long it lasts.
/// </summary>
internal sealed class ReplayCursor(ReplayFile replay, ManualClock clock)
{
    private int _next;

    /// <summary>Real seconds of the frame about to run.</summary>
    public float FrameTime { get; private set; } = 1f / 60f;

    /// <summary>The recorded session has run out: its end line reached, or (for one that never ended) its last event.</summary>
    public bool Done(Engine engine) =>
        replay.EndFrame is { } end ? engine.FrameCount >= end : _next >= replay.Events.Count;

    /// <summary>Delivers the events recorded before the engine's next frame, as the recording host delivered them.</summary>
    public void BeforeFrame(Engine engine)
    {
        List<ReplayEvent> events = replay.Events;
        while (_next < events.Count && events[_next].Frame <= engine.FrameCount)
        {
            ReplayEvent e = events[_next++];
            switch (e.Kind)
            {
                case ReplayEvent.Start:
                    GameBoot.StartGame(engine);
                    break;
                case ReplayEvent.FrameTime:
                    FrameTime = e.Value;
                    break;
                case ReplayEvent.Clock:
                    clock.UtcNowUnixSeconds = e.Number;
                    break;
                case ReplayEvent.Press:
                    engine.Pointer.Press(e.At);
                    break;
                case ReplayEvent.Move:
                    engine.Pointer.Move(e.At);
                    break;
                case ReplayEvent.Release:
                    engine.Pointer.Release(e.At);
                    break;
                case ReplayEvent.Wheel:
                    engine.Pointer.Scroll(e.At, e.Value);
                    break;
                case ReplayEvent.Leave:
                    engine.Pointer.Leave();
                    break;
                case ReplayEvent.KeyChange:
                    engine.KeyChanged((Key)e.Number, down: e.Value != 0f);
                    break;
            }
        }
        if (replay.Host == ReplayFile.HostDesktop)
            engine.Pointer.Refresh();
    }
}
