namespace NetCafe.Platform;

/// <summary>Headless runs and tests: every video is watched to the end at once.</summary>
internal sealed class AutoCompletePresenter : IAdPresenter
{
    public void Present(string placementId, Action<bool> finished) => finished(true);
}
