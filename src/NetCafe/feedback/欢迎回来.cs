using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// The card that greets the player coming back: how long the café ran alone, what it earned and why it
/// earned that much, the popularity it lost, the machines that broke and the trash that turned up. It only
/// tells; every figure was applied by the offline computation already.
/// </summary>
internal class 欢迎回来 : Component
{
    private Text 离开 = null!;
    private Text 收入 = null!;
    private Text 收入说明 = null!;
    private Text 人气 = null!;
    private Text 机器 = null!;
    private Text 垃圾 = null!;

    // A loss reads in red; popularity that held is told in the card's plain brown, not as a warning.
    private static readonly Color 损失色 = Color.ParseHtml("#B42318");
    private static readonly Color 平常色 = Color.ParseHtml("#4A3320");

    protected internal override void OnCreate()
    {
        离开 = Require<Text>("卡/离开");
        收入 = Require<Text>("卡/收入");
        收入说明 = Require<Text>("卡/收入说明");
        人气 = Require<Text>("卡/人气");
        机器 = Require<Text>("卡/机器");
        垃圾 = Require<Text>("卡/垃圾");
    }

    /// <summary>Shows the card for the report, unless nothing happened.</summary>
    public void 显示(离线报告 报告)
    {
        if (报告.无事发生)
        {
            关闭();
            return;
        }
        离开.Value = string.Format("你离开了{0}", 时长(报告.秒数));
        收入.Value = 报告.收入 >= 0 ? string.Format("营业收入 +{0}", 报告.收入) : string.Format("营业收入 -{0}", -报告.收入);
        收入说明.Value = 报告.有前台 ? "前台照常收银，收入全额到账" : "没有前台，只收到八成";
        人气.Value = 报告.人气损失 > 0 ? string.Format("人气 -{0}", 报告.人气损失) : "人气没有下降";
        人气.Color = 报告.人气损失 > 0 ? 损失色 : 平常色;
        机器.Value = 机器的话(报告);
        垃圾.Value = 报告.新垃圾 > 0 ? string.Format("地上多了{0}袋垃圾", 报告.新垃圾) : "地上没有新垃圾";
        SceneObject.SetActive(true);
        资源.单例.游戏场景?.刷新挡住();
    }

    // A machine left broken is still broken on return: it must not be reported as fine.
    private static string 机器的话(离线报告 报告) =>
        报告.损坏机器 > 0 ? string.Format("{0}台机器坏了：没有高级网管维修", 报告.损坏机器)
        : 报告.坏着的机器 > 0 ? string.Format("{0}台机器还坏着，点它让人去修", 报告.坏着的机器)
        : "机器都好好的";

    /// <summary>"知道了".</summary>
    public void 关闭()
    {
        SceneObject.SetActive(false);
        资源.单例.游戏场景?.刷新挡住();
    }

    /// <summary>"看明细": the card closes on the takings and spending of the days behind it.</summary>
    public void 看明细()
    {
        关闭();
        资源.单例.经营统计?.打开(经营统计.收支页);
    }

    /// <summary>"2天3小时", "5小时12分", "7分钟", "不到一分钟".</summary>
    public static string 时长(long 秒数)
    {
        long 分钟 = Math.Max(秒数, 0) / 60;
        long 天 = 分钟 / 1440, 时 = 分钟 / 60 % 24, 分 = 分钟 % 60;
        if (天 > 0)
            return 时 > 0 ? string.Format("{0}天{1}小时", 天, 时) : string.Format("{0}天", 天);
        if (时 > 0)
            return 分 > 0 ? string.Format("{0}小时{1}分", 时, 分) : string.Format("{0}小时", 时);
        return 分 > 0 ? string.Format("{0}分钟", 分) : "不到一分钟";
    }
}
