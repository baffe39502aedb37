using System.Numerics;

namespace NetCafe.Platform;

/// <summary>
/// Plays a stand-in video on the screen: a full-screen card over the game with a countdown in real
/// time (the game speed does not shorten it) and a close control. Closing before the end forfeits the
/// reward. Runs on the main thread, where <see cref="IRewardedVideoService.Show"/> is called.
/// </summary>
internal sealed class AdOverlayPresenter(Engine engine, float seconds = 5f) : IAdPresenter
{
    /// <summary>The overlay's name on the screen root; the game's keys stay off while it is up.</summary>
    public const string OverlayName = "广告遮罩";

    public void Present(string placementId, Action<bool> finished)
    {
        var overlay = new SceneObject(OverlayName, engine.Root);
        RectTransform t = overlay.Transform;
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = Vector2.One;
        t.SizeDelta = Vector2.Zero;
        overlay.AddComponent<Image>().Color = new Color(0.04f, 0.06f, 0.12f, 0.92f);

        Text countdown = Label(overlay, "倒计时", new Vector2(0.5f, 0.55f), new Vector2(900, 200), 72);
        Label(overlay, "说明", new Vector2(0.5f, 0.45f), new Vector2(900, 120), 44).Value = "看完视频即可领取奖励";

        var close = new SceneObject("关闭", overlay);
        close.Transform.SetAnchor(new Vector2(0.5f, 0.3f));
        close.Transform.SizeDelta = new Vector2(360, 120);
        close.AddComponent<Image>().Color = Color.ParseHtml("#FFC43D");
        Text closeText = Label(close, "Text", new Vector2(0.5f, 0.5f), new Vector2(360, 120), 52);
        closeText.OutlineColor = Color.ParseHtml("#543600");

        var run = overlay.AddComponent<AdOverlayCountdown>();
        run.Begin(seconds, countdown, closeText, completed =>
        {
            SceneObject.Destroy(overlay);
            finished(completed);
        });
        close.AddComponent<Button>().AddListener(run.Close);
    }

    private static Text Label(SceneObject parent, string name, Vector2 anchor, Vector2 size, float fontSize)
    {
        var o = new SceneObject(name, parent);
        o.Transform.SetAnchor(anchor);
        o.Transform.SizeDelta = size;
        Text text = o.AddComponent<Text>();
        text.FontSize = fontSize;
        return text;
    }
}
