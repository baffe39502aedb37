namespace NetCafe.Platform;

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}
