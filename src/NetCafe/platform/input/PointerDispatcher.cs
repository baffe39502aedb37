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
/// </list>
/// Handlers run at once, between frames.
/// </summary>
public sealed class PointerDispatcher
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

    internal PointerDispatcher(Engine engine) => _engine = engine;

    public bool IsPressed => _pressed;

    public bool IsDragging => _dragging;

    public void Press(Vector2 position)
    {
        if (_pressed)
            Release(position);
        _engine.UpdateLayout();
        SceneObject? hit = _engine.HitTest(position);
        _pressed = true;
        _dragging = false;
        _last = position;
        _clickTarget = FindHandler<IPointerClickHandler>(hit);
        _dragTarget = FindHandler<IDragHandler>(hit);
        _event.PressPosition = position;
        _event.PressedObject = hit;
        Fill(position, Vector2.Zero, hit);
    }

    public void Move(Vector2 position)
    {
        if (!_pressed)
            return;
        Vector2 delta = position - _last;
        _last = position;
        if (!_dragging)
        {
            if (_dragTarget is null || Vector2.Distance(position, _event.PressPosition) <= DragThreshold)
                return;
            _dragging = true;
            _clickTarget = null;
            Fill(position, delta, _event.PressedObject);
            if (_dragTarget is IBeginDragHandler begin)
                _engine.Guard(_dragTarget, "drag start", _ => begin.OnBeginDrag(_event));
        }
        if (_dragTarget is not null && _dragTarget.IsAlive)
        {
            Fill(position, delta, _event.PressedObject);
            var drag = (IDragHandler)_dragTarget;
            _engine.Guard(_dragTarget, "drag move", _ => drag.OnDrag(_event));
        }
    }

    public void Release(Vector2 position)
    {
        if (!_pressed)
            return;
        Move(position);
        _pressed = false;
        _engine.UpdateLayout();
        SceneObject? hit = _engine.HitTest(position);
        Fill(position, position - _last, hit);
        if (_dragging)
        {
            _dragging = false;
            if (_dragTarget is IEndDragHandler end && _dragTarget.IsAlive)
                _engine.Guard(_dragTarget, "drag end", _ => end.OnEndDrag(_event));
        }
        else if (_clickTarget is not null && _clickTarget.IsAlive && IsAncestorOrSelf(_clickTarget.SceneObject, hit))
        {
            var click = (IPointerClickHandler)_clickTarget;
            _engine.Guard(_clickTarget, "click", _ => click.OnPointerClick(_event));
        }
        _clickTarget = null;
        _dragTarget = null;
    }

    /// <summary>The wheel: goes to the nearest scroll handler above the object under the pointer.</summary>
    public void Scroll(Vector2 position, float notches)
    {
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

    private static Component? FindHandler<T>(SceneObject? from) where T : class
    {
        for (SceneObject? o = from; o is not null; o = o.Parent)
        {
            IReadOnlyList<Component> components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T)
                    return components[i];
            }
        }
        return null;
    }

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
