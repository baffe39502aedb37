using NetCafe.Hosting;
using NetCafe.Platform;

namespace NetCafe;

// Public: tests take a strategy as a theory's case, and xunit calls those from outside the game.
/// <summary>How the autoplayer plays: everything by its own hand, or hiring each post and leaving that work to it.</summary>
public enum 策略
{
    亲手,
    员工,
}

/// <summary>
/// A sensible player at the window, playing only through the pointer: it reads what the screen shows (the
/// money, the bubbles, the machines' panels) and clicks and drags. It buys the kinds of machine its customers
/// wish for, keeps the month's bill in reserve, seats waiting customers on matching machines, sends the owner
/// to trash, snacks, crackers and broken machines, and rents, upgrades and replaces when the takings pay it
/// back soon enough. With <see cref="策略.员工"/> it also hires each post once it can afford it and stops doing
/// that post's work itself.
/// </summary>
internal sealed partial class 自动玩家
{
    private const string 游戏根 = "游戏";
    private const string 角色容器 = "游戏/场景/地图层/角色容器";
    private const string 地图 = "游戏/场景/地图层/地图";
    private const string 倍速 = "游戏/场景/倍速";
    private const string 缩小 = "游戏/场景/缩小";
    private const string 视频 = "游戏/场景/底部/视频";
    private const string 招聘 = "游戏/场景/底部/招聘";
    private const string 招聘面板 = "游戏/招聘面板";
    private const string 员工列表 = "游戏/招聘面板/员工面板/员工列表";
    private const string 设备面板 = "游戏/设备面板";
    private const string 购买列表 = "游戏/设备面板/购买列表";
    private const string 购买行 = "游戏/设备面板/购买列表/设备类型";
    private const string 升级面板 = "游戏/设备面板/升级设备";
    private const string 换代 = "游戏/设备面板/升级设备/升级/换代";
    private const string 设施 = "游戏/设备面板/升级设备/升级/设施";
    private const string 回收 = "游戏/设备面板/升级设备/详情/左侧/按钮";
    private const string 确认面板 = "游戏/设备面板/更新换代面板";
    private const string 确定 = "游戏/设备面板/更新换代面板/面板/确定按钮";
    private const string 确认框 = "游戏/确认框";
    private const string 确认框确定 = "游戏/确认框/卡/确定";
    private const string 确认框取消 = "游戏/确认框/卡/取消";
    private const string 指引按钮 = "游戏/弹框蒙版/新手指引/按钮";
    private const string 欢迎卡 = "游戏/欢迎回来";
    private const string 欢迎卡知道了 = "游戏/欢迎回来/卡/知道了";
    private const string 存档提示 = "游戏/存档提示";

    // Seating and errands every few frames (at 8× a game second is under eight frames); spending now and then.
    private const int 看场间隔 = 4;
    private const int 经营间隔 = 60;

    private readonly HeadlessHost _host;
    private readonly 玩家之手 _手;
    private readonly 策略 _策略;
    private readonly int? _不雇;
    private readonly SceneObject _容器;
    private readonly SceneObject _地图;
    private int _帧;
    private int _上次看视频日 = -1;

    /// <param name="不雇">With the staff strategy, a post that is never hired (its work stays the player's), to see what that post earns.</param>
    public 自动玩家(HeadlessHost host, 策略 策略, int? 不雇 = null)
    {
        _不雇 = 不雇;
        _host = host;
        _策略 = 策略;
        _手 = new 玩家之手(host);
        _容器 = host.Find(角色容器);
        _地图 = host.Find(地图);
    }

    private static 玩家 P => 玩家.单例;

    public 玩家之手 手 => _手;

    /// <summary>
    /// The title screen's start, the guide's "知道了" (or a continued café's welcome-back card), the floor zoomed
    /// all the way out and the speed at 8×.
    /// </summary>
    public void 开店()
    {
        if (!_手.点(_host.Find("首页/按钮/开始游戏")))
            throw new InvalidOperationException("the title screen's start button can't be reached");
        _host.Frames(1);
        // A café continued from its save opens under the welcome-back card, which covers the speed button.
        收拾弹窗();
        for (int i = 0; i < 3 && 点得到(缩小); i++)
            _手.点(_host.Find(缩小));
        while (_host.Text(倍速 + "/Text") != "8倍速")
            _手.点(_host.Find(倍速));
    }

    private bool 点得到(string path) => _host.IsShown(path) && _手.点得到(_host.Find(path));

    /// <summary>One frame of the game, and the player's look at it every few frames.</summary>
    public void 一帧()
    {
        _host.Frames(1);
        _帧++;
        if (_帧 % 看场间隔 == 0)
        {
            记下看到的();
            收拾弹窗();
            办杂事();
            安排座位();
        }
        if (_帧 % 经营间隔 == 0)
            经营();
    }

    /// <summary>A card that covers the floor (welcome back, a failed save) is dismissed as a player would.</summary>
    private void 收拾弹窗()
    {
        if (_host.IsShown(欢迎卡知道了))
            _手.点(_host.Find(欢迎卡知道了));
        if (_host.IsShown(存档提示))
            _手.点(_host.Find(存档提示));
        if (_host.IsShown(指引按钮))
            _手.点(_host.Find(指引按钮));
    }

    private bool 亲自(int 岗位) => _策略 == 策略.亲手 || P.有员工(岗位) is null;

    /// <summary>Sends the owner on one errand when it stands idle: a cracker first, then a broken machine, a snack, trash.</summary>
    private void 办杂事()
    {
        玩家脚本? 老板 = 资源.单例.玩家;
        if (老板 is null || 老板.状态 != 老板状态.空闲 || 面板开着())
            return;
        SceneObject? 目标 = null;
        bool 要保安 = 亲自(岗位.保安), 要网管 = 亲自(岗位.高级网管), 要清洁 = 亲自(岗位.清洁工);
        IReadOnlyList<SceneObject> 孩子 = _容器.Children;
        if (要保安 || 要网管)
        {
            for (int i = 0; i < 孩子.Count && 目标 is null; i++)
            {
                if (孩子[i].GetComponent<顾客>() is { } gk && 在场(孩子[i]) && gk.状态 == 顾客状态.上机 && !gk.已下机
                    && (要保安 && gk.破解电脑 || 要网管 && gk.买东西))
                    目标 = 孩子[i];
            }
        }
        if (目标 is null && 要网管)
        {
            foreach (SceneObject s in P.全部设备)
            {
                if (s.GetComponent<店内设备>() is { sb.损坏: true } && 在场(s))
                {
                    目标 = s;
                    break;
                }
            }
        }
        if (目标 is null && 要清洁)
        {
            for (int i = 0; i < 孩子.Count && 目标 is null; i++)
            {
                if (孩子[i].Name == "垃圾" && 在场(孩子[i]))
                    目标 = 孩子[i];
            }
        }
        if (目标 is not null)
            _手.点(目标);
    }

    private static bool 在场(SceneObject o) => SceneObject.Exists(o) && o.ActiveInHierarchy;

    /// <summary>Each waiting customer goes onto the best free machine its bubble asks for, dragged there.</summary>
    private void 安排座位()
    {
        if (!亲自(岗位.前台) || 面板开着())
            return;
        IReadOnlyList<SceneObject> 孩子 = _容器.Children;
        for (int i = 孩子.Count - 1; i >= 0; i--)
        {
            if (i >= 孩子.Count)
                continue;
            SceneObject o = 孩子[i];
            if (o.GetComponent<顾客>() is not { } gk || !在场(o) || gk.状态 == 顾客状态.上机 || gk.已下机 || gk.离开 || gk.网管安排上机 || gk.被拖拽)
                continue;
            SceneObject? 机器 = 最好的空位(gk);
            if (机器 is not null)
                _手.拖(o, 机器);
        }
    }

    /// <summary>The free, working machine of the wished kind and level that charges the most.</summary>
    private static SceneObject? 最好的空位(顾客 gk)
    {
        SceneObject? 最好 = null;
        int 价 = -1;
        foreach (SceneObject s in P.全部设备)
        {
            设备 sb = s.GetComponent<店内设备>()!.sb;
            if (!gk.能上(sb))
                continue;
            if (sb.上机价格 > 价)
            {
                价 = sb.上机价格;
                最好 = s;
            }
        }
        return 最好;
    }

    private bool 面板开着() =>
        _host.IsShown(设备面板) || _host.IsShown(招聘面板) || _host.IsShown(欢迎卡) || _host.IsShown(存档提示) || _host.IsShown(确认框);

    /// <summary>Shuts whatever panel a step left open, through its own close control.</summary>
    private void 关面板()
    {
        // A question the player did not mean to be asked is answered no.
        if (_host.IsShown(确认框))
            _手.点(_host.Find(确认框取消));
        if (_host.IsShown(确认面板))
            _手.点(_host.Find(确认面板 + "/面板/关闭"));
        if (_host.IsShown(升级面板))
            _手.点(_host.Find(升级面板 + "/关闭"));
        if (_host.IsShown(购买列表))
            _手.点(_host.Find(购买列表 + "/关闭"));
        if (_host.IsShown(招聘面板))
            _手.点(_host.Find(招聘面板 + "/关闭"));
    }

    /// <summary>The rewarded video, at most once a game day, while the money is short of what is wanted next.</summary>
    private void 看视频()
    {
        if (今天 == _上次看视频日 || !点得到(视频))
            return;
        _上次看视频日 = 今天;
        _手.点(_host.Find(视频));
    }
}
