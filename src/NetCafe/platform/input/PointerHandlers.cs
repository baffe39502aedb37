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
