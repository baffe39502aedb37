namespace NetCafe.Platform;

/// <summary>Plays a rewarded video to the player: on screen, a countdown and a close control over the game.</summary>
internal interface IAdPresenter
{
    /// <summary>
    /// Starts playing. Calls <paramref name="finished"/> once: true when the countdown ran to its end,
    /// false when the player closed it early.
    /// </summary>
    void Present(string placementId, Action<bool> finished);
}
