namespace NetCafe.Platform;

/// <summary>
/// Calls its handlers when clicked. Handlers bound by a scene file stay when the game removes the
/// handlers it added at run time.
/// </summary>
public sealed class Button : Component, IPointerClickHandler
{
    private readonly List<SceneBinding> _bound = [];
    private readonly List<Action> _runtime = [];

    /// <summary>When off, clicks do nothing.</summary>
    public bool Interactable { get; set; } = true;

    public int RuntimeHandlerCount => _runtime.Count;

    public void AddListener(Action handler) => _runtime.Add(handler);

    public void RemoveRuntimeListeners() => _runtime.Clear();

    internal void Bind(SceneBinding binding) => _bound.Add(binding);

    internal IReadOnlyList<SceneBinding> Bindings => _bound;

    /// <summary>What a click does: every bound handler, then every run-time one, in the order added.</summary>
    public void Invoke()
    {
        if (!Interactable)
            return;
        foreach (SceneBinding b in _bound.ToArray())
            b.Invoke(this);
        foreach (Action a in _runtime.ToArray())
            a();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData e) => Invoke();

    internal override Component CloneSettings()
    {
        var copy = new Button { Interactable = Interactable };
        copy._bound.AddRange(_bound);
        return copy;
    }
}
