namespace NetCafe.Platform;

public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}
