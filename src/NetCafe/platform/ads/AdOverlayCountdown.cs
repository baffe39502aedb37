using System.Globalization;

namespace NetCafe.Platform;

/// <summary>
/// The stand-in video's clock: counts real seconds down, then says the video is over and offers 领取; the
/// reward is paid on that press, so the card never says it has arrived before it has.
/// </summary>
internal sealed class AdOverlayCountdown : Component
{
    private float _left;
    private Text _countdown = null!;
    private Text _close = null!;
    private Action<bool>? _finished;
    private int _shownSeconds = -1;

    public void Begin(float seconds, Text countdown, Text close, Action<bool> finished)
    {
        _left = seconds;
        _countdown = countdown;
        _close = close;
        _finished = finished;
        _shownSeconds = -1;
        Show();
    }

    public bool Completed => _left <= 0f;

    protected internal override void OnUpdate()
    {
        if (_finished is null || Completed)
            return;
        _left -= Time.UnscaledDeltaTime;
        Show();
    }

    /// <summary>The close control: with the reward once the countdown is over, without it before.</summary>
    public void Close()
    {
        Action<bool>? finished = _finished;
        _finished = null;
        finished?.Invoke(Completed);
    }

    private void Show()
    {
        // Runs every frame of the video: the line is written again only when its whole second changes.
        int seconds = Completed ? 0 : (int)MathF.Ceiling(_left);
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        _countdown.Value = Completed ? "视频已看完" : string.Format(CultureInfo.InvariantCulture, "视频播放中 {0}", seconds);
        _close.Value = Completed ? "领取" : "跳过";
    }
}
