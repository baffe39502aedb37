using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// A short notice that the café can't be saved, and where. A save fails as the player leaves (the title
/// screen comes up at once) as well as in the middle of a game, so the notice lifts itself above every
/// screen when it shows. It shows once for a run of failures and fades by itself, or goes at a click;
/// after a save gets through again, a new failure is news again.
/// </summary>
internal class 存档提示 : Component
{
    private const float 显示秒数 = 10f;

    private Text 位置文本 = null!;
    private FadeGroup 淡出 = null!;
    private float 剩余;
    private bool 已提示;

    protected internal override void OnCreate()
    {
        位置文本 = Require<Text>("卡片/位置");
        淡出 = Require<FadeGroup>();
        资源.单例.存档提示 = this;
    }

    protected internal override void OnUpdate()
    {
        // Real seconds: at eight times speed the notice must still stay long enough to be read.
        剩余 -= Time.UnscaledDeltaTime;
        淡出.FadeOut(剩余, 1f);
        if (剩余 <= 0)
            关闭();
    }

    /// <summary>A save (or the check as the café opens) failed at <paramref name="路径"/>.</summary>
    public void 存不了(string 路径)
    {
        if (已提示)
            return;
        已提示 = true;
        位置文本.Value = 路径;
        剩余 = 显示秒数;
        淡出.Alpha = 1f;
        SceneObject.SetParent(SceneObject.Engine.Root, keepWorldPosition: false);
        SceneObject.SetAsLastSibling();
        SceneObject.SetActive(true);
    }

    public void 存下了() => 已提示 = false;

    public void 关闭() => SceneObject.SetActive(false);
}
