namespace NetCafe.Platform;

internal partial class Engine
{
    private readonly List<Component> _updating = [];
    private readonly List<Component> _updateBuffer = [];
    // With the life the object had when it was queued: a pooled one destroyed at once may be out again by the frame's end.
    private readonly List<(SceneObject Object, int Life)> _destroyQueue = [];
    private readonly HashSet<SceneObject> _layoutDirty = [];
    private readonly List<ILayoutElement> _layouts = [];
    private readonly List<SceneObject> _layoutsLeft = [];
    private float _timeScale = 1f;

    /// <summary>The screen: a 1080 × 2160 rectangle with its origin at the lower-left corner.</summary>
    public SceneObject Root { get; }

    internal Scheduler Scheduler => _scheduler ??= new Scheduler(this);
    private Scheduler? _scheduler;

    public long FrameCount { get; private set; }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    /// <summary>Failures caught in the game's steps and handlers. The desktop keeps running; tests fail on them.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>
    /// One frame: every shown component's per-frame step, then the timed sequences, then layout, then
    /// the destroys requested during the frame. Keys pressed before it are seen during it and then forgotten.
    /// </summary>
    public void Step(float realSeconds)
    {
        Recorder?.Frame(FrameCount, realSeconds);
        FrameCount++;
        UnscaledDeltaTime = realSeconds;
        DeltaTime = realSeconds * _timeScale;

        _updateBuffer.Clear();
        _updateBuffer.AddRange(_updating);
        for (int i = 0; i < _updateBuffer.Count; i++)
        {
            Component c = _updateBuffer[i];
            // A figure queued for removal earlier in this frame does nothing more in it.
            if (!c.IsAlive || !c.SceneObject.ShownAndNotGone)
                continue;
            Guard(c, "per-frame step", static c => c.OnUpdate());
        }
        Scheduler.Tick(DeltaTime);
        LayOut(drawingToo: false);
        FlushDestroys();
        ForgetKeys();
    }

    /// <summary>Runs the creation step of a component attached by code.</summary>
    internal void Create(Component component)
    {
        if (component.Created)
            return;
        component.Created = true;
        if (component is ILayoutElement layout)
            _layouts.Add(layout);
        if (component.HasUpdate)
            _updating.Add(component);
        Guard(component, "creation step", static c => c.OnCreate());
    }

    /// <summary>A pooled copy's component coming back to life: stepped and laid out again, once.</summary>
    internal void Register(Component component)
    {
        if (!component.Created)
            return;
        if (component.HasUpdate && !_updating.Contains(component))
            _updating.Add(component);
        if (component is ILayoutElement layout && !_layouts.Contains(layout))
            _layouts.Add(layout);
    }

    /// <summary>Takes a dead subtree's components off the step and layout lists at once.</summary>
    internal void Unregister(SceneObject root)
    {
        foreach (Component c in root.Components)
        {
            _updating.Remove(c);
            if (c is ILayoutElement layout)
                _layouts.Remove(layout);
        }
        foreach (SceneObject child in root.Children)
            Unregister(child);
    }

    /// <summary>Creation steps for a freshly built tree, in tree order.</summary>
    internal void CreateTree(SceneObject root)
    {
        var order = new List<Component>();
        Collect(root, order);
        foreach (Component c in order)
            Create(c);

        static void Collect(SceneObject o, List<Component> into)
        {
            into.AddRange(o.Components);
            foreach (SceneObject child in o.Children)
                Collect(child, into);
        }
    }

    internal void QueueDestroy(SceneObject obj) => _destroyQueue.Add((obj, obj.Incarnation));

    private void FlushDestroys()
    {
        if (_destroyQueue.Count == 0)
            return;
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            (SceneObject o, int life) = _destroyQueue[i];
            if (o.Incarnation == life)
                o.DestroyNow();
        }
        _destroyQueue.Clear();
        _updating.RemoveAll(static c => !c.IsAlive);
        _layouts.RemoveAll(static l => !((Component)l).IsAlive);
    }

    /// <summary>Notes that a container's children changed, so its layout runs again.</summary>
    internal void LayoutChanged(SceneObject? container)
    {
        if (container is not null)
            _layoutDirty.Add(container);
    }

    /// <summary>Lays out containers whose children changed. Hosts call it before hit tests and drawing.</summary>
    public void UpdateLayout() => LayOut(drawingToo: true);

    /// <summary>Lays out one that is seen only by drawing and the pointer, as the pointer reaches it.</summary>
    private void LayOutForPointer(ILayoutElement layout)
    {
        LayOutOne(layout);
        _layoutDirty.Remove(((Component)layout).SceneObject);
    }

    private void LayOut(bool drawingToo)
    {
        _layoutsLeft.Clear();
        for (int i = 0; i < _layouts.Count; i++)
        {
            ILayoutElement layout = _layouts[i];
            if (drawingToo || !layout.ForDrawingOnly)
                LayOutOne(layout);
            else if (_layoutDirty.Contains(((Component)layout).SceneObject))
                _layoutsLeft.Add(((Component)layout).SceneObject);
        }
        _layoutDirty.Clear();
        // A change left for the next drawn frame is still owed to it.
        for (int i = 0; i < _layoutsLeft.Count; i++)
            _layoutDirty.Add(_layoutsLeft[i]);
    }

    private void LayOutOne(ILayoutElement layout)
    {
        var c = (Component)layout;
        if (c.IsAlive && (_layoutDirty.Contains(c.SceneObject) || layout.NeedsLayout))
            layout.Layout();
    }

    /// <summary>Runs a step of the game, logging a failure instead of taking the whole program down.</summary>
    internal void Guard<T>(T target, string what, Action<T> action)
    {
        try
        {
            action(target);
        }
        catch (Exception e)
        {
            string where = target is Component c ? $"{c.GetType().Name} on '{c.SceneObject.Path}'" : target?.ToString() ?? "?";
            Fail($"{what} of {where} failed: {e}");
        }
    }

    /// <summary>Records a failure of the game's code: logged, and on the error list a headless host fails the test with.</summary>
    internal void Fail(string line)
    {
        Errors.Add(line);
        Log.Write(line);
        if (ReplayFile is not null)
        {
            Log.Write($"this session is recorded in {ReplayFile}: send it with a report of the failure above");
            Recorder?.Failed();
        }
    }
}
