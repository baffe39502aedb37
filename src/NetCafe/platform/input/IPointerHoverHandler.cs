namespace NetCafe.Platform;

/// <summary>Told when the pointer comes over it and leaves it, without a button held (the desktop's hover).</summary>
internal interface IPointerHoverHandler
{
    void OnPointerEnter(PointerEventData e);

    void OnPointerExit(PointerEventData e);
}
