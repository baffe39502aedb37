namespace NetCafe.Platform;

/// <summary>Gets clicks: press and release on it without a drag in between.</summary>
internal interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}
