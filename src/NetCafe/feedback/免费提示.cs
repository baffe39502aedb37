using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// While free play runs the seats earn nothing, so the top bar says so, with the game hours left; it hides
/// itself when free play ends.
/// </summary>
internal class 免费提示 : Component
{
    private Text 文字 = null!;
    private int 显示的小时 = -1;

    protected internal override void OnCreate()
    {
        文字 = Require<Text>("Text");
        SceneObject.SetActive(false);
    }

    /// <summary>The top bar's own step calls this: a hidden object runs no step of its own.</summary>
    public void 刷新()
    {
        int 小时 = 玩家.单例.免费时间;
        if (小时 == 显示的小时)
            return;
        显示的小时 = 小时;
        if (小时 <= 0)
        {
            SceneObject.SetActive(false);
            return;
        }
        文字.Value = string.Format("免费畅玩中 · 还剩{0}小时", 小时);
        SceneObject.SetActive(true);
    }
}
