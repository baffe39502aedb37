namespace NetCafe.Platform;

/// <summary>Marks a drag handler; the drag goes to the nearest one above the pressed object.</summary>
internal interface IDragHandler
{
    void OnDrag(PointerEventData e);
}
