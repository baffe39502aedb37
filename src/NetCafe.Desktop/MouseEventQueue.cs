namespace NetCafe.Desktop;

/// <summary>
/// The mouse's events in the order they happened, filled on whatever thread the window system reports
/// them and taken on the game's thread. Its storage grows to the busiest frame and is then reused.
/// </summary>
internal sealed class MouseEventQueue
{
    private readonly object _gate = new();
    private readonly Queue<MouseEvent> _events = new();

    public void Add(MouseEvent e)
    {
        lock (_gate)
            _events.Enqueue(e);
    }

    /// <summary>Takes the oldest event not yet taken.</summary>
    public bool TryTake(out MouseEvent e)
    {
        lock (_gate)
            return _events.TryDequeue(out e);
    }
}
