/*
 * Loads and shows rewarded videos by placement id; EngineOptions.Ads may be null, so a run can
 * have no such service.
 */
namespace NetCafe.Platform;

/// <summary>A rewarded-video advertising service.</summary>
internal interface IRewardedVideoService
{
    void Initialize(string appId, string appKey);
    void SetListener(IRewardedVideoListener listener);
    void Load(string placementId, IReadOnlyDictionary<string, string> extras);
    bool IsReady(string placementId);
    /// <summary>
    /// Returns no outcome: that reaches the listener, possibly on another thread.
    /// </summary>
    void Show(string placementId);
}
