namespace NetCafe.Platform;

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}
