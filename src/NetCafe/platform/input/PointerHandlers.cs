namespace NetCafe.Platform;

/// <summary>Gets clicks: press and release on it without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

/// <summary>Marks a drag handler; the drag goes to the nearest one above the pressed object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}

public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}

/// <summary>Told when the pointer comes over it and leaves it, without a button held (the desktop's hover).</summary>
public interface IPointerHoverHandler
{
    void OnPointerEnter(PointerEventData e);

    void OnPointerExit(PointerEventData e);
}

/// <summary>Told when a press on it starts and when that press ends, by a release or by turning into a drag.</summary>
public interface IPointerPressHandler
{
    void OnPointerDown(PointerEventData e);

    void OnPointerUp(PointerEventData e);
}
