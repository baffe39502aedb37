/*
 * Tells a component that is also the pressed IDragHandler that dragging starts, before its first
 * OnDrag.
 */
namespace NetCafe.Platform;

internal interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}
