using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// Watches the café for goals reached: a few times a real second it asks each open goal's condition,
/// marks what holds in the café's progress, rings and shows a short card for it (one card after the
/// other when several come at once), and keeps the line under the top bar on the next open goal.
/// Acts the player does (a customer dragged to a machine, trash swept) arrive through <see cref="记下"/>.
/// Between checks a frame does nothing but count down, and no check allocates.
/// </summary>
internal class 目标追踪 : Component
{
    /// <summary>Real seconds between two looks at the goals' conditions.</summary>
    public const float 检查间隔 = 0.25f;

    /// <summary>Real seconds a goal's card stays, the last of them fading.</summary>
    public const float 卡片停留 = 4f;

    private const float 淡出 = 0.6f;

    private Text 目标行文字 = null!;
    private Text 目标行说明 = null!;
    private SceneObject 卡 = null!;
    private Text 卡名称 = null!;
    private FadeGroup 卡淡 = null!;

    // The café whose progress is shown; another café (new, or restored) starts with no card and a fresh line.
    private List<int>? 看着的;
    private readonly Queue<目标> 待显示 = new(目标表.全部.Length);
    private float 距下次检查;
    private float 卡剩余;
    private 目标? 显示的下一个;
    private bool 显示了全部完成;

    protected internal override void OnCreate()
    {
        资源.单例.目标追踪 = this;
        目标行文字 = Require<Text>("场景/目标行/名称");
        目标行说明 = Require<Text>("场景/目标行/说明");
        卡 = Require("场景/目标卡");
        卡名称 = Require<Text>("场景/目标卡/名称");
        卡淡 = Require<FadeGroup>("场景/目标卡");
        卡.SetActive(false);
    }

    protected internal override void OnUpdate()
    {
        if (!资源.单例.游戏运行状态)
            return;
        同步();
        距下次检查 -= Time.UnscaledDeltaTime;
        if (距下次检查 <= 0f)
        {
            距下次检查 = 检查间隔;
            检查();
        }
        更新卡片();
    }

    /// <summary>The game was entered: the line shows this café's next goal from the first frame.</summary>
    public void 进入()
    {
        同步();
        检查();
    }

    /// <summary>An act that reaches a goal happened; nothing happens if that goal is already reached.</summary>
    public static void 记下(int 编号)
    {
        if (资源.单例.目标追踪 is { } 追踪)
        {
            追踪.同步();
            if (目标表.按编号(编号) is { } m)
                追踪.达成(m);
        }
        else if (!玩家.单例.已达成目标.Contains(编号))
            玩家.单例.已达成目标.Add(编号);
    }

    /// <summary>Whether the café has reached the goal.</summary>
    public static bool 达成了(int 编号) => 玩家.单例.已达成目标.Contains(编号);

    /// <summary>The first goal in the list the café has not reached, or none once all are.</summary>
    internal static 目标? 下一个(玩家 p)
    {
        foreach (目标 m in 目标表.全部)
        {
            if (!p.已达成目标.Contains(m.编号))
                return m;
        }
        return null;
    }

    private void 同步()
    {
        List<int> 列表 = 玩家.单例.已达成目标;
        if (ReferenceEquals(列表, 看着的))
            return;
        看着的 = 列表;
        // A café just entered shows no card for what it reached before.
        待显示.Clear();
        卡.SetActive(false);
        卡剩余 = 0f;
        显示的下一个 = null;
        显示了全部完成 = false;
        距下次检查 = 0f;
    }

    private void 检查()
    {
        玩家 p = 玩家.单例;
        foreach (目标 m in 目标表.全部)
        {
            if (m.条件 is { } 条件 && !p.已达成目标.Contains(m.编号) && 条件(p))
                达成(m);
        }
        更新目标行();
    }

    private void 达成(目标 m)
    {
        List<int> 已达成 = 玩家.单例.已达成目标;
        if (已达成.Contains(m.编号))
            return;
        已达成.Add(m.编号);
        待显示.Enqueue(m);
        更新目标行();
    }

    private void 更新目标行()
    {
        目标? 下 = 下一个(玩家.单例);
        if (下 is null)
        {
            if (显示了全部完成)
                return;
            显示了全部完成 = true;
            显示的下一个 = null;
            目标行文字.Value = "目标全部完成";
            目标行说明.Value = "了不起的老板！看看“统计”，网吧还能更好";
            return;
        }
        if (ReferenceEquals(下, 显示的下一个))
            return;
        显示的下一个 = 下;
        显示了全部完成 = false;
        目标行文字.Value = string.Format("目标：{0}", 下.名称);
        目标行说明.Value = 下.说明;
    }

    private void 更新卡片()
    {
        if (卡剩余 > 0f)
        {
            卡剩余 -= Time.UnscaledDeltaTime;
            if (卡剩余 > 0f)
            {
                卡淡.FadeOut(卡剩余, 淡出);
                return;
            }
            卡.SetActive(false);
        }
        if (待显示.Count == 0)
            return;
        目标 m = 待显示.Dequeue();
        卡名称.Value = m.名称;
        卡剩余 = 卡片停留;
        卡淡.Alpha = 1f;
        卡.SetActive(true);
        Audio.Play(音效.目标);
    }
}
