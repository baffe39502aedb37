using System.Numerics;

namespace NetCafe.Platform;

/// <summary>
/// Turns one pointer's presses, moves and releases into clicks and drags.
/// <list type="bullet">
/// <item>The press remembers the hit object, the nearest click handler above it and the nearest drag handler above it.</item>
/// <item>Moving more than <see cref="DragThreshold"/> while pressed starts a drag on that drag handler; only it gets
/// the begin, move and end calls, and the press no longer clicks.</item>
/// <item>The drag end reports the object under the pointer at release (the hit object itself, not its handler).</item>
/// <item>A release without a drag clicks the remembered click handler when it is still the hit object or one of its
/// ancestors, and (for a button) when the button is clickable.</item>
/// <item>The click handler that a press lands on hears the press start and, on release or when the press becomes a
/// drag, its end, so it can show itself held.</item>
/// <item>Nothing is delivered to a handler whose object is gone (<see cref="SceneObject.IsGone"/>): a press on a
/// figure that walks out before the drag starts starts none, and a drag whose figure went stops there.</item>
/// <item>With no button held, the nearest click handler above the object under the pointer is hovered: it hears the
/// pointer enter and leave. A press keeps the hover where it is; the release and <see cref="Refresh"/> (the scene
/// changed under a still pointer) look again.</item>
/// </list>
/// Handlers run at once, between frames.
/// </summary>
internal sealed class PointerDispatcher
{
    /// <summary>How far the pointer must travel while pressed to start a drag, in reference units.</summary>
    public const float DragThreshold = 16f;

    private readonly Engine _engine;
    private readonly PointerEventData _event = new();
    private bool _pressed;
    private Vector2 _last;
    private Component? _clickTarget;
    private Component? _dragTarget;
    private bool _dragging;
    private Component? _pressTarget;
    private Component? _hoverTarget;
    private Vector2 _at;
    private bool _atKnown;
    // The life each target had when it was picked: a pooled figure handed out again is another figure.
    private int _clickLife, _dragLife, _pressLife, _hoverLife;

    internal PointerDispatcher(Engine engine) => _engine = engine;

    public bool IsPressed => _pressed;

    public bool IsDragging => _dragging;

    /// <summary>
    /// Whether a click here would be taken: the pointer is over a click handler, and a button there is
    /// neither switched off nor shown as unavailable. The desktop shows a hand for it.
    /// </summary>
    public bool IsOverClickable => Live(_hoverTarget, _hoverLife)
        && (_hoverTarget is not Button b || (b.LooksClickable && b.IsDrawnControl));

    /// <summary>Where the pointer rests, in reference units; none before it first moved or after it left the window.</summary>
    public Vector2? Position => _atKnown ? _at : null;

    /// <summary>The click handler under the pointer, if any.</summary>
    public Component? Hovered => _hoverTarget;

    public void Press(Vector2 position)
    {
        _engine.Recorder?.Press(position);
        PressAt(position);
    }

    public void Move(Vector2 position)
    {
        _engine.Recorder?.Move(position);
        MoveTo(position);
    }

    public void Release(Vector2 position)
    {
        _engine.Recorder?.Release(position);
        ReleaseAt(position);
    }

    // The public calls are what a host delivers, and so what a recording keeps; a press that ends an earlier
    // one goes on inside, so it is recorded once.
    private void PressAt(Vector2 position)
    {
        if (_pressed)
            ReleaseAt(position);
        _engine.UpdateLayout();
        SceneObject? hit = _engine.HitTest(position);
        _pressed = true;
        _dragging = false;
        _last = position;
        _clickTarget = FindHandler<IPointerClickHandler>(hit);
        _clickLife = LifeOf(_clickTarget);
        _dragTarget = FindHandler<IDragHandler>(hit);
        _dragLife = LifeOf(_dragTarget);
        _event.PressPosition = position;
        _event.PressedObject = hit;
        Fill(position, Vector2.Zero, hit);
        Hover(_clickTarget);
        _pressTarget = _clickTarget;
        _pressLife = _clickLife;
        if (_pressTarget is IPointerPressHandler down)
            _engine.Guard(_pressTarget, "press start", _ => down.OnPointerDown(_event));
    }

    private void MoveTo(Vector2 position)
    {
        (_at, _atKnown) = (position, true);
        if (!_pressed)
        {
            Refresh();
            return;
        }
        Vector2 delta = position - _last;
        _last = position;
        if (!_dragging)
        {
            if (_dragTarget is null || Vector2.Distance(position, _event.PressPosition) <= DragThreshold)
                return;
            _dragging = true;
            _clickTarget = null;
            EndPress();
            // Pressed on, then gone while the button was held: there is nothing left to drag.
            if (!Live(_dragTarget, _dragLife))
            {
                _dragTarget = null;
                return;
            }
            Fill(position, delta, _event.PressedObject);
            if (_dragTarget is IBeginDragHandler begin)
                _engine.Guard(_dragTarget, "drag start", _ => begin.OnBeginDrag(_event));
        }
        if (Live(_dragTarget, _dragLife))
        {
            Fill(position, delta, _event.PressedObject);
            var drag = (IDragHandler)_dragTarget;
            _engine.Guard(_dragTarget, "drag move", _ => drag.OnDrag(_event));
        }
    }

    private void ReleaseAt(Vector2 position)
    {
        if (!_pressed)
            return;
        MoveTo(position);
        _pressed = false;
        // Before the hit test: a button that shrank while held must be judged by its full size.
        EndPress();
        _engine.UpdateLayout();
        SceneObject? hit = _engine.HitTest(position);
        Fill(position, position - _last, hit);
        if (_dragging)
        {
            _dragging = false;
            if (_dragTarget is IEndDragHandler end && Live(_dragTarget, _dragLife))
                _engine.Guard(_dragTarget, "drag end", _ => end.OnEndDrag(_event));
        }
        else if (Live(_clickTarget, _clickLife) && IsAncestorOrSelf(_clickTarget.SceneObject, hit))
        {
            var click = (IPointerClickHandler)_clickTarget;
            _engine.Guard(_clickTarget, "click", _ => click.OnPointerClick(_event));
        }
        _clickTarget = null;
        _dragTarget = null;
        // The click may have opened or closed something under the pointer.
        Refresh();
    }

    /// <summary>
    /// Looks again at what lies under a still pointer, for scenes that changed under it. Costs one hit test
    /// and allocates nothing, so a host may call it every frame.
    /// </summary>
    public void Refresh()
    {
        if (_pressed || !_atKnown)
            return;
        _engine.UpdateLayout();
        Hover(FindHandler<IPointerClickHandler>(_engine.HitTest(_at)));
    }

    /// <summary>The pointer left the window: nothing is hovered until it comes back.</summary>
    public void Leave()
    {
        _engine.Recorder?.Leave();
        _atKnown = false;
        if (!_pressed)
            Hover(null);
    }

    private void Hover(Component? target)
    {
        if (_hoverTarget is not null && !Live(_hoverTarget, _hoverLife))
            _hoverTarget = null;
        if (ReferenceEquals(target, _hoverTarget))
            return;
        // Kept apart so that the unchanged case, run every frame, makes no closure.
        Component? old = _hoverTarget;
        _hoverTarget = target;
        _hoverLife = LifeOf(target);
        TellHover(old, entered: false);
        TellHover(target, entered: true);
    }

    private void TellHover(Component? target, bool entered)
    {
        if (target is not IPointerHoverHandler h)
            return;
        if (entered)
            _engine.Guard(target, "hover start", _ => h.OnPointerEnter(_event));
        else
            _engine.Guard(target, "hover end", _ => h.OnPointerExit(_event));
    }

    private void EndPress()
    {
        Component? target = _pressTarget;
        _pressTarget = null;
        if (target is IPointerPressHandler up && Live(target, _pressLife))
            _engine.Guard(target, "press end", _ => up.OnPointerUp(_event));
    }

    private static int LifeOf(Component? c) => c?.SceneObject.Incarnation ?? 0;

    private static bool Live([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Component? c, int life) => c is not null && SceneObject.Exists(c.SceneObject, life);

    /// <summary>The wheel: goes to the nearest scroll handler above the object under the pointer.</summary>
    public void Scroll(Vector2 position, float notches)
    {
        _engine.Recorder?.Scroll(position, notches);
        _engine.UpdateLayout();
        SceneObject? hit = _engine.HitTest(position);
        Component? target = FindHandler<IScrollHandler>(hit);
        if (target is null)
            return;
        Fill(position, Vector2.Zero, hit);
        _event.ScrollDelta = notches;
        var scroll = (IScrollHandler)target;
        _engine.Guard(target, "scroll", _ => scroll.OnScroll(_event));
        _event.ScrollDelta = 0f;
    }

    private void Fill(Vector2 position, Vector2 delta, SceneObject? under)
    {
        _event.Position = position;
        _event.Delta = delta;
        _event.ObjectUnderPointer = under;
    }

    private static Component? FindHandler<T>(SceneObject? from) where T : class =>
        from is null || from.IsGone ? null : from.FirstInParents<T>();

    private static bool IsAncestorOrSelf(SceneObject ancestor, SceneObject? of)
    {
        for (SceneObject? o = of; o is not null; o = o.Parent)
        {
            if (ReferenceEquals(o, ancestor))
                return true;
        }
        return false;
    }
}
