/*
 * Receives wheel notches through ScrollDelta, which returns to zero after the call.
 */
namespace NetCafe.Platform;

internal interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}
