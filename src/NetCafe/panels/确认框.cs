using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// Asks before something that can't be undone (leaving, recycling a machine, dismissing an employee, a new
/// café): a title, what it costs or gives back, and two buttons. Enter answers yes and Esc no; a click beside
/// the card is a no as well. One question at a time: a new one replaces an unanswered one.
/// </summary>
internal class 确认框 : Component
{
    private Text 标题 = null!;
    private Text 内容 = null!;
    private Text 确定文字 = null!;
    private Action? 确定后;

    protected internal override void OnCreate()
    {
        资源.单例.确认框 = this;
        标题 = Require<Text>("卡/标题");
        内容 = Require<Text>("卡/内容");
        确定文字 = Require<Text>("卡/确定/Text");
        SceneObject.SetActive(false);
    }

    public bool 显示着 => SceneObject.ActiveSelf;

    public void 询问(string 问题, string 说明, string 确定按钮, Action 确定)
    {
        标题.Value = 问题;
        内容.Value = 说明;
        确定文字.Value = 确定按钮;
        确定后 = 确定;
        SceneObject.SetActive(true);
    }

    /// <summary>The yes button and Enter. The card closes first, so the answer may ask the next question.</summary>
    public void 确定()
    {
        Action? 做 = 确定后;
        取消();
        做?.Invoke();
    }

    /// <summary>The no button, a click beside the card and Esc.</summary>
    public void 取消()
    {
        确定后 = null;
        SceneObject.SetActive(false);
    }
}
