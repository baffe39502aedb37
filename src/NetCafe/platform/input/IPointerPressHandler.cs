namespace NetCafe.Platform;

/// <summary>Told when a press on it starts and when that press ends, by a release or by turning into a drag.</summary>
internal interface IPointerPressHandler
{
    void OnPointerDown(PointerEventData e);

    void OnPointerUp(PointerEventData e);
}
