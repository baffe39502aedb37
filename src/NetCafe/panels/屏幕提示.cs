using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// A short line across the screen that tells the player why an action was refused ("钱不够"), then fades.
/// Counted in real seconds: at eight times speed the player still gets the whole two seconds to read it.
/// Drawn over everything and never hit, so it never swallows the click that follows.
/// </summary>
internal class 屏幕提示 : Component
{
    /// <summary>Seconds the line stays fully shown before it starts to fade.</summary>
    public float 停留秒数 = 1.4f;

    /// <summary>Seconds the fade takes.</summary>
    public float 淡出秒数 = 0.6f;

    private FadeGroup cg = null!;
    private Text 文本 = null!;
    private float 已过秒数;

    protected internal override void OnCreate()
    {
        资源.单例.屏幕提示 = this;
        cg = Require<FadeGroup>();
        文本 = Require<Text>("Text");
        SceneObject.SetActive(false);
    }

    /// <summary>Shows the line from the start again, even while an earlier one is still fading.</summary>
    public void 显示(string 内容)
    {
        文本.Value = 内容;
        已过秒数 = 0;
        cg.Alpha = 1;
        SceneObject.SetAsLastSibling();
        SceneObject.SetActive(true);
    }

    protected internal override void OnUpdate()
    {
        已过秒数 += Time.UnscaledDeltaTime;
        if (已过秒数 >= 停留秒数 + 淡出秒数)
        {
            SceneObject.SetActive(false);
            return;
        }
        cg.FadeOut(停留秒数 + 淡出秒数 - 已过秒数, 淡出秒数);
    }
}
