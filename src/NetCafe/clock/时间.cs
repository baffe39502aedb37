using System.Globalization;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// The café's calendar: one game minute per scaled second while the game runs, with what hangs on each
/// minute, hour, day, week and month; and the date line and clock hands of the top bar.
/// </summary>
internal class 时间 : Component
{
    private Text 时间文本 = null!;
    private RectTransform 时针 = null!;
    private RectTransform 分针 = null!;
    private float 计时;
    private float 停着的秒数;

    // What the date line and the closing time hold now, so a minute in which they don't change builds no string.
    private (int 年, int 月, int 日, int 时)? 显示的日期;
    private long? 记下的关闭时间;
    private string? 记下的文本;

    protected internal override void OnCreate()
    {
        时间文本 = Require<Text>("时间");
        时针 = Require("表/时针").Transform;
        分针 = Require("表/分针").Transform;
        计时 = 0;
        更新时间UI();
        资源.单例.时间 = this;
    }

    protected internal override void OnUpdate()
    {
        if (!资源.单例.游戏运行状态)
            return;
        if (Time.DeltaTime <= 0f)
        {
            停着();
            return;
        }
        // The minute is taken on the frame after the second is full; what spilled over is dropped.
        if (计时 >= 1)
        {
            计时 = 0;
            一分钟了();
            更新时间UI();
        }
        else
        {
            计时 += Time.DeltaTime;
        }
    }

    public void 一分钟了()
    {
        玩家 p = 玩家.单例;
        p.分 += 1;
        p.记一分钟机器();
        记下关闭时间();
        生成垃圾();
        if (p.分 != 60)
            return;

        if (p.免费时间 >= 1)
            p.免费时间 -= 1;
        p.分 = 0;
        p.时 += 1;
        p.开店规则.重置();
        if (p.时 != 24)
            return;

        // The day closes as midnight strikes, with the popularity it ended on.
        p.记下今日();
        int 人气 = p.人气;
        p._临时人气 = Math.Max(p._临时人气, 0) - 人气 / 100;
        p.时 = 0;
        p.日 += 1;
        p.游戏榜单更新 += 1;
        if (p.游戏榜单更新 % 7 == 0)
        {
            p.游戏榜单更新 = 0;
            p.更新本周游戏热度();
        }
        if (p.日 != 30)
        {
            p.开始新的一天();
            return;
        }

        p.日 = 0;
        p.月 += 1;
        // The year turns before the bill, because the bill saves: a save holding month 12 would restore a
        // calendar that never reaches the next year.
        if (p.月 == 12)
        {
            p.月 = 0;
            p.年 += 1;
        }
        p.开始新的一天();
        扣除账单();
    }

    /// <summary>One chance in a hundred of a new piece, never more than 20 on the floor.</summary>
    public void 生成垃圾()
    {
        float r = Rng.Range(0f, 1f);
        if (r <= 0.01f && 玩家.单例.垃圾 < 20)
        {
            玩家.单例.垃圾 += 1;
            资源.单例.地图场景!.生成垃圾();
        }
    }

    public const int 杂费 = 1000;

    /// <summary>Rent, wages and a fixed 1000, each booked under its own cause; money may go below zero.</summary>
    public void 扣除账单()
    {
        玩家 p = 玩家.单例;
        int 房租 = p.场地租金, 工资 = p.员工工资;
        p.花钱(房租, 收支项.房租);
        p.花钱(工资, 收支项.工资);
        p.花钱(杂费, 收支项.水电);
        存档类.存档();
        资源.单例.游戏场景?.账单已付(房租, 工资, 杂费);
    }

    /// <summary>
    /// Paused or held by a card, no game minute passes, but the café is still open: the closing time keeps up
    /// with the real clock, so a long pause is not paid out as time away.
    /// </summary>
    private void 停着()
    {
        停着的秒数 += Time.UnscaledDeltaTime;
        if (停着的秒数 < 1f)
            return;
        停着的秒数 = 0f;
        记下关闭时间();
    }

    /// <summary>At high speed many game minutes share one real second; the stored value would not change.</summary>
    private void 记下关闭时间()
    {
        long 现在 = RealTime.UtcNowUnixSeconds;
        if (记下的关闭时间 == 现在 && Prefs.GetString(偏好键.关闭游戏时间) == 记下的文本)
            return;
        记下的关闭时间 = 现在;
        记下的文本 = 现在.ToString(CultureInfo.InvariantCulture);
        Prefs.SetString(偏好键.关闭游戏时间, 记下的文本);
    }

    public void 更新时间UI()
    {
        玩家 p = 玩家.单例;
        var 日期 = (p.年, p.月, p.日, p.时);
        if (显示的日期 != 日期)
        {
            显示的日期 = 日期;
            时间文本.SetFormat("{0}年{1}月{2}日{3}时", p.年, p.月, p.日, p.时);
        }
        更新钟表(p.时, p.分);
    }

    /// <summary>Hands turn clockwise; the hour hand jumps once an hour and shows 12 to 23 over 0 to 11.</summary>
    public void 更新钟表(int 时, int 分)
    {
        时针.LocalRotation = -30f * 时;
        分针.LocalRotation = -6f * 分;
    }
}
