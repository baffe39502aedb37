using System.Globalization;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// Entering and leaving the game, the top bar's money and popularity, and what the café earned (and
/// suffered) while the game was closed. <see cref="花钱"/> is how the panels charge or refund; like every
/// change of money it is booked by the café's ledger, <see cref="玩家.收支"/>.
/// </summary>
internal class 游戏场景 : Component
{
    private SceneObject 新手指引面板 = null!;
    private SceneObject 弹框蒙版 = null!;
    private Text 金钱文本 = null!;
    private Text 人气文本 = null!;
    private 倍速 倍速按钮 = null!;
    private 欢迎回来 欢迎卡 = null!;
    private 金钱飘字 飘字 = null!;
    private 账单通知 账单卡 = null!;
    private 机器损坏声 损坏声 = null!;
    private 免费提示 免费 = null!;
    private readonly List<金钱门槛> 门槛们 = [];

    // What the texts show now, so a frame in which nothing changed builds no new strings.
    private long? 显示的钱;
    private int? 显示的人气;

    protected internal override void OnCreate()
    {
        资源.单例.游戏场景 = this;
        新手指引面板 = Require("弹框蒙版/新手指引");
        弹框蒙版 = Require("弹框蒙版");
        金钱文本 = Require<Text>("场景/顶部背景/金钱");
        人气文本 = Require<Text>("场景/顶部背景/人气");
        倍速按钮 = Require<倍速>("场景/倍速");
        欢迎卡 = Require<欢迎回来>("欢迎回来");
        飘字 = Require<金钱飘字>("场景/顶部背景/金钱飘字");
        账单卡 = Require<账单通知>("场景/账单通知");
        损坏声 = Require<机器损坏声>();
        免费 = Require<免费提示>("场景/顶部背景/免费畅玩");
        Require<提示来源>("场景/顶部背景/金钱底").文字 = 金钱提示;
        Require<提示来源>("场景/顶部背景/人气底").文字 = 人气提示;
    }

    protected internal override void OnUpdate()
    {
        if (!资源.单例.游戏运行状态)
            return;
        更新人气();
        显示金钱();
        免费.刷新();
    }

    public void 更新人气()
    {
        int 人气 = 玩家.单例.人气;
        if (显示的人气 == 人气)
            return;
        显示的人气 = 人气;
        人气文本.SetFormat("人气值 {0}", 人气);
    }

    /// <summary>
    /// Takes v from the money under its cause (a negative v gives it back) and shows the new amount at once.
    /// Checks nothing.
    /// </summary>
    public void 花钱(long v, 收支项 项)
    {
        玩家.单例.花钱(v, 项);
        if (v > 0)
            Audio.Play(音效.购买);
        显示金钱();
    }

    /// <summary>
    /// Whatever changed the money since it was last shown (a purchase, a customer's payment, the bill) is
    /// seen here: the change floats by the money, a gain rings, and the buttons that ask a price look again.
    /// </summary>
    public void 显示金钱()
    {
        long 钱 = 玩家.单例.钱;
        if (显示的钱 == 钱)
            return;
        long? 之前 = 显示的钱;
        显示的钱 = 钱;
        金钱文本.SetFormat("{0}", 钱);
        if (之前 is { } 旧)
        {
            飘字.飘(钱 - 旧);
            if (钱 > 旧)
                Audio.Play(音效.金币);
        }
        for (int i = 门槛们.Count - 1; i >= 0; i--)
        {
            if (门槛们[i].IsAlive)
                门槛们[i].刷新(钱);
            else
                门槛们.RemoveAt(i);
        }
    }

    /// <summary>The button's look follows the money from now on.</summary>
    public void 关注金钱(金钱门槛 门槛) => 门槛们.Add(门槛);

    /// <summary>The month's bill was just taken: tell the player what it was made of.</summary>
    public void 账单已付(int 房租, int 工资, int 杂费)
    {
        账单卡.显示(房租, 工资, 杂费);
        Audio.Play(音效.账单);
    }

    public void 进入游戏场景()
    {
        显示新手指引(!Prefs.HasKey(偏好键.新手指引));
        欢迎卡.关闭();
        // Another café may have been shown before: its money is no change to float.
        显示的钱 = null;
        显示金钱();
        资源.单例.地图场景!.初始化地图场景();
        倍速按钮.回到一倍速();
        if (Prefs.HasKey(偏好键.关闭游戏时间) && 机器数量() >= 1)
        {
            long 现在 = RealTime.UtcNowUnixSeconds;
            Prefs.SetString(偏好键.登录游戏时间, 现在.ToString(CultureInfo.InvariantCulture));
            string 关闭时间 = Prefs.GetString(偏好键.关闭游戏时间);
            if (long.TryParse(关闭时间, NumberStyles.Integer, CultureInfo.InvariantCulture, out long 关闭))
                欢迎卡.显示(计算离线收益(现在 - 关闭));
            else
                Log.Write($"关闭游戏时间 '{关闭时间}' is not a whole number of seconds: no offline income this time");
        }
        // After the offline time, so the date line shows the calendar it moved to rather than the one left behind.
        资源.单例.时间!.更新时间UI();
        损坏声.重新计数();
        资源.单例.游戏运行状态 = true;
        资源.单例.目标追踪?.进入();
    }

    /// <summary>Shows or hides the guide with its mask; either way the guide counts as offered from now on.</summary>
    public void 显示新手指引(bool b)
    {
        弹框蒙版.SetActive(b);
        新手指引面板.SetActive(b);
        Prefs.SetInt(偏好键.新手指引, 1);
        刷新挡住();
    }

    /// <summary>
    /// The guide and the welcome-back card hold the clock while they are up: no bill is charged and nobody
    /// walks in behind a card the player is still reading.
    /// </summary>
    public void 刷新挡住() => 倍速按钮.设挡住(新手指引面板.ActiveInHierarchy || 欢迎卡.SceneObject.ActiveSelf);

    public 倍速 倍速 => 倍速按钮;

    /// <summary>Installed machines of the unlocked areas: desktops, consoles, VR rigs and pods.</summary>
    public int 机器数量()
    {
        int n = 0;
        foreach (地图区域 区域 in 玩家.单例.地图区域)
        {
            if (!区域.已解锁)
                continue;
            foreach (设备 sb in 区域.位置列表())
            {
                if (设备种类.是机器(sb.设备类型))
                    n++;
            }
        }
        return n;
    }

    /// <summary>Real seconds away from which the café counts as left unattended: ten minutes.</summary>
    public const long 无人看店秒数 = 600;

    /// <summary>
    /// Pays out the closed time (capped calendar advance, full minutes for the money) and, after ten minutes
    /// or more away, applies what an unattended café suffers: popularity fades, machines break without a
    /// senior attendant, trash piles up without a cleaner.
    /// </summary>
    public 离线报告 计算离线收益(long 秒数)
    {
        玩家 p = 玩家.单例;
        int 人气之前 = p.人气;
        int 坏的之前 = 机器损坏声.数坏的();
        int 垃圾之前 = p.垃圾;
        // A clock set back must not take money away or move the calendar backwards.
        long M = Math.Max(秒数, 0) / 60;
        int d = (int)Math.Min(M, 54 - p.日 - p.时);
        float f = p.有员工(岗位.前台) is not null ? 1.0f : 0.8f;

        int q = p.人气 / 100;
        // Years away at a high popularity overflow 32 bits.
        long n = M * q;
        long 收入 = (long)MathF.Floor(f * n);
        p.收支(收支项.离线收入, 收入);

        int 年 = d / 8640;
        int 月 = (d - 8640 * 年) / 720;
        int 日 = (d - 8640 * 年 - 720 * 月) / 24;
        int 时 = d - 8640 * 年 - 720 * 月 - 24 * 日;
        p.年 += 年;
        p.月 += 月;
        p.日 += 日;
        p.时 += 时;
        日历进位.进位(ref p.年, ref p.月, ref p.日, ref p.时, ref p.分);
        // The income goes to the day the game was left on; the days away leave no record of their own.
        p.记到今天();

        // A restart, or a quick trip to the title screen, is not the café left alone: only a real absence
        // costs popularity, machines and a clean floor.
        if (秒数 >= 无人看店秒数)
        {
            int v = (int)MathF.Floor(p.人气 * 0.03f);
            p._临时人气 = Math.Max(p._临时人气, 0) - v;

            if (p.有员工(岗位.高级网管) is null)
                机器全部损坏();
            if (p.有员工(岗位.清洁工) is null)
                生成二十个垃圾();
        }
        int 坏的 = 机器损坏声.数坏的();
        return new 离线报告(秒数, 收入, f >= 1f, 人气之前 - p.人气, 坏的 - 坏的之前, p.垃圾 - 垃圾之前, 坏的);
    }

    public void 机器全部损坏()
    {
        foreach (地图区域 区域 in 玩家.单例.地图区域)
        {
            if (!区域.已解锁)
                continue;
            foreach (设备 sb in 区域.位置列表())
            {
                if (设备种类.是机器(sb.设备类型))
                    sb.损坏 = true;
            }
        }
    }

    /// <summary>Twenty attempts, each with its own small chance: usually little or nothing.</summary>
    public void 生成二十个垃圾()
    {
        for (int i = 0; i < 20; i++)
            资源.单例.时间!.生成垃圾();
    }

    /// <summary>Leaves the game: stops the clock, saves and shows the title screen.</summary>
    public void 存档()
    {
        资源.单例.游戏运行状态 = false;
        倍速按钮.离开();
        存档类.存档();
        // The closing time is written behind while the game runs; on leaving it must be on disk with the save.
        Prefs.Save();
        资源.单例.首页!.SceneObject.SetActive(true);
    }

    /// <summary>The money's tooltip: what this month took in so far, and the bill at its end.</summary>
    public static string 金钱提示()
    {
        玩家 p = 玩家.单例;
        long 上机 = p.本月合计(static r => r.收支[(int)收支项.上机]);
        long 零食 = p.本月合计(static r => r.收支[(int)收支项.零食]);
        long 离线 = p.本月合计(static r => r.收支[(int)收支项.离线收入]);
        int 房租 = p.场地租金, 工资 = p.员工工资;
        return string.Format("本月营业收入 {0}\n上机 {1} · 零食 {2} · 离线 {3}\n月底账单 {4}，还有{5}天\n房租 {6} · 工资 {7} · 水电杂费 {8}",
            上机 + 零食 + 离线, 上机, 零食, 离线, 房租 + 工资 + 时间.杂费, 30 - p.日, 房租, 工资, 时间.杂费);
    }

    /// <summary>The popularity's tooltip: what it is made of, and what it brings.</summary>
    public static string 人气提示()
    {
        玩家 p = 玩家.单例;
        return string.Format("人气 {0}\n机器和员工 {1} · 临时 {2}\n临时的人气（开张和活动带来的）每天慢慢回落\n这个小时还会来{3}位客人",
            p.人气, p.固定人气, p.临时人气, Math.Max(p.开店规则.当前小时可进店人数, 0));
    }

    /// <summary>A line for the player under the top bar (where a screenshot went, a new café).</summary>
    public void 告诉(string 标题, string 明细) => 账单卡.告诉(标题, 明细);

    /// <summary>
    /// "新开一家网吧", answered yes twice: the café as it is now is saved and kept beside the save as a
    /// backup, and a new café opens with the first-run guide. When the save can't be written or kept aside,
    /// nothing changes and the player is told why.
    /// </summary>
    public void 新开一家网吧()
    {
        if (!资源.单例.游戏运行状态)
            return;
        if (!存档类.存档())
        {
            资源.单例.屏幕提示?.显示("存档失败，没有新开网吧");
            return;
        }
        if (存档类.备份(out string? 问题) is not { } 备份)
        {
            资源.单例.屏幕提示?.显示(问题 + "，没有新开网吧");
            return;
        }
        资源.单例.游戏运行状态 = false;
        关闭所有面板();
        // The new café is greeted as a first one, and the old one's closing time is no time away for it.
        Prefs.DeleteKey(偏好键.新手指引);
        Prefs.DeleteKey(偏好键.关闭游戏时间);
        资源.单例.首页!.开始游戏();
        告诉("新网吧开张了", "旧网吧存为 " + Path.GetFileName(备份));
    }

    /// <summary>Every panel and card over the floor, closed without acting on any of them.</summary>
    public void 关闭所有面板()
    {
        资源.单例.确认框?.取消();
        资源.单例.购买设备?.关闭面板();
        foreach (SceneObject o in SceneObject.Children)
        {
            if (o.GetComponent<弹窗>() is { } 窗)
                窗.关闭();
            else if (o.GetComponent<设置面板>() is { } 设置)
                设置.关闭();
        }
    }

    /// <summary>The window is closing: a running game is saved exactly as by the leave control, so nothing is lost.</summary>
    public void 关闭窗口()
    {
        if (资源.单例.游戏运行状态)
            存档();
    }
}
