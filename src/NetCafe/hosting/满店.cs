using NetCafe.Platform;

namespace NetCafe.Hosting;

/// <summary>
/// A fully developed café, as the frame budget is measured on: all nine areas rented, every slot but the
/// front desk and the shelf holding a machine at its top configuration and facility, one of each post
/// hired, every fourth machine broken and pulsing. It is saved and continued from the title screen, as a
/// player who comes back to it would. No customer comes in and no more trash falls while it is measured.
/// </summary>
internal static class 满店
{
    public const string 开始游戏 = "首页/按钮/开始游戏";
    public const string 离开 = "游戏/场景/底部/离开";
    public const string 知道了 = "游戏/弹框蒙版/新手指引/按钮";

    public static void 布置(HeadlessHost host)
    {
        开张(host);
        host.Click(离开);
        host.Click(开始游戏);
        停住来客();
        host.Frames(2);
    }

    /// <summary>A new café grown to the full one in place, without a save or a restore (a first save can then be measured).</summary>
    public static void 开张(HeadlessHost host)
    {
        host.Click(开始游戏);
        if (host.IsShown(知道了))
            host.Click(知道了);
        填满(玩家.单例);
    }

    /// <summary>
    /// The running café of this engine grown to the full one and laid out again, customers still coming:
    /// the busy floor as a player who got that far sees it.
    /// </summary>
    public static void 长成(Engine engine)
    {
        GameBoot.RequireCurrent(engine);
        资源.单例.游戏场景?.显示新手指引(false);
        填满(玩家.单例);
        资源.单例.地图场景?.初始化地图场景();
    }

    /// <summary>Arrivals and trash held off for the coming game hour: what is left is the steady frame.</summary>
    public static void 停住来客()
    {
        玩家 p = 玩家.单例;
        p.分 = 0;
        p.开店规则.当前小时可进店人数 = 0;
        p.垃圾 = 20;
    }

    private static void 填满(玩家 p)
    {
        int 第几台 = 0;
        foreach (地图区域 区域 in p.地图区域)
        {
            区域.已解锁 = true;
            区域.可解锁 = false;
            foreach (设备 sb in 区域.位置列表())
            {
                if (sb.设备类型 is 1 or 2)
                    continue;
                int 类型 = 3 + 第几台 % 4;
                sb.选择设备(电脑配置.一级(类型), new 配套设施(类型, 0));
                while (sb.下一等级配置 is not null)
                    sb.更新配置();
                while (sb.下一等级设施 is not null)
                    sb.更新设施();
                sb.损坏 = 第几台 % 4 == 0;
                第几台++;
            }
        }
        p.解锁区块();
        // One record per post across both lists: the hired four take the applicants' places, so the
        // hiring panel offers no second clerk of a post already filled.
        p.应聘员工列表.Clear();
        for (int 岗位 = 0; 岗位 < 4; 岗位++)
            p.已招募员工列表.Add(new 员工(岗位));
        p.开账(10_000_000);
        // A café this big has long reached what its state shows; its frames are not a parade of goal cards.
        p.已达成目标 = 目标进度.读出(null, p);
    }
}
