/*
 * Tells the dragged IDragHandler component, if still alive, that the pointer was released.
 */
namespace NetCafe.Platform;

internal interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}
