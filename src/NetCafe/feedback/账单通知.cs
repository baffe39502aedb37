using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// The month's bill, told under the top bar as it is paid: the total and what it is made of. It stays a few
/// real seconds (the same at every game speed), then fades; a new bill restarts it.
/// </summary>
internal class 账单通知 : Component
{
    /// <summary>Real seconds the notice stays, the last of them fading.</summary>
    public const float 停留 = 5f;

    private const float 淡出 = 0.6f;

    private Text 标题 = null!;
    private Text 明细 = null!;
    private SceneObject 看明细按钮 = null!;
    private FadeGroup cg = null!;
    private float 剩余;

    protected internal override void OnCreate()
    {
        标题 = Require<Text>("标题");
        明细 = Require<Text>("明细");
        看明细按钮 = Require("看明细");
        cg = Require<FadeGroup>();
        SceneObject.SetActive(false);
    }

    protected internal override void OnUpdate()
    {
        剩余 -= Time.UnscaledDeltaTime;
        if (剩余 <= 0f)
        {
            SceneObject.SetActive(false);
            return;
        }
        cg.FadeOut(剩余, 淡出);
    }

    /// <summary>"看明细": the notice gives way to the takings and spending it came from.</summary>
    public void 看明细()
    {
        SceneObject.SetActive(false);
        资源.单例.经营统计?.打开(经营统计.收支页);
    }

    /// <summary>Tells the bill just paid, with "看明细" to the spending it belongs to.</summary>
    public void 显示(int 房租, int 工资, int 杂费)
    {
        告诉(string.Format("本月账单 -{0}", 房租 + 工资 + 杂费), string.Format("房租 {0}　工资 {1}　水电杂费 {2}", 房租, 工资, 杂费));
        看明细按钮.SetActive(true);
    }

    /// <summary>
    /// Any other news the player should read but not answer (where a screenshot went, a new café): it has no
    /// figures behind it, so no "看明细".
    /// </summary>
    public void 告诉(string 标题文字, string 明细文字)
    {
        看明细按钮.SetActive(false);
        标题.Value = 标题文字;
        明细.Value = 明细文字;
        剩余 = 停留;
        cg.Alpha = 1f;
        SceneObject.SetActive(true);
    }
}
