/*
 * Reports a rewarded video's course, from loading through playback to closing and reward, to the
 * object given to IRewardedVideoService.SetListener.
 */
namespace NetCafe.Platform;

/// <summary>The rewarded-video callbacks. They may arrive on any thread.</summary>
internal interface IRewardedVideoListener
{
    void OnVideoLoaded(string placementId);
    void OnVideoLoadFailed(string placementId, int errorCode, string errorMessage);
    void OnPlaybackStarted(string placementId, AdCallbackInfo info);
    void OnPlaybackEnded(string placementId, AdCallbackInfo info);
    void OnPlaybackFailed(string placementId, int errorCode, string errorMessage);
    /// <summary>
    /// A close can come without the reward, so rewarded has to be read to tell the two apart.
    /// </summary>
    void OnVideoClosed(string placementId, bool rewarded, AdCallbackInfo info);
    void OnVideoClicked(string placementId, AdCallbackInfo info);
    void OnRewardEarned(string placementId, AdCallbackInfo info);
}
