namespace NetCafe.Platform;

/// <summary>
/// Shows rewarded videos as the engine's on-screen overlay. The video service is one of the engine's
/// own services, so it exists before the engine does; the overlay is made for the running engine.
/// </summary>
internal sealed class OverlayAdPresenter : IAdPresenter
{
    public void Present(string placementId, Action<bool> finished) =>
        new AdOverlayPresenter(Engine.Current).Present(placementId, finished);
}
