using System.Collections;
using System.Numerics;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// A customer: comes in at the entrance wishing for a kind of machine or a title, wanders until the front
/// desk or the player seats it, pays, plays, may ask for a snack, crack or break the machine, and walks out
/// through the exit when it is done or runs out of patience. The player drags it onto machines and clicks
/// it to send the owner.
/// </summary>
/// <remarks>
/// <code>
/// state   event                                                        next state
/// (new)   初始化, the front desk arranges a seat                        走路, to the machine
/// (new)   初始化, no seat arranged                                      空闲
/// 空闲    计时 runs out, not leaving                                    走路, a stroll
/// 空闲    计时 runs out, 离开 set                                       走路, to the exit (0, 3)
/// 空闲    the front desk arranges a seat while 计时 runs                走路, to the machine
/// 走路    a waypoint, the front desk arranges a seat                    走路, a new path to the machine
/// 走路    path end, 离开 set, standing in the exit                      removed
/// 走路    path end, 离开 set, elsewhere                                 走路, to the exit
/// 走路    path end, the arranged machine free, fitted and working       上机
/// 走路    path end, otherwise                                           空闲, 计时 2, 网管安排上机 cleared
/// 空闲/走路  no way to the stroll's cell, the machine or the exit       空闲, 计时 2, 网管安排上机 cleared
/// 上机    play time over, the machine breaks, or 强制下机               空闲, 离开 and 已下机 set
/// 空闲/走路  the player drops it on a suitable machine                  上机
/// 空闲/走路  the player drops it anywhere else                          空闲
/// any     顾客进店倒计时 runs out                                       removed
/// </code>
/// The flags beside the state, and which combinations occur:
/// <list type="bullet">
/// <item>网管安排上机: set when the front desk picks a machine (the state goes to 走路), kept while seated and
/// after getting up, cleared only by a walk that ends without a seat. While set, nothing else is arranged.</item>
/// <item>离开: set when patience runs out (never while 上机) or by getting up; never cleared. An arranged
/// customer whose patience runs out still walks to the machine, then to the exit. Only a drop seats a
/// customer with 离开 set.</item>
/// <item>已下机: set only by getting up, so it always comes with 离开; such a customer can't be dragged.</item>
/// <item>买东西, 破解电脑: set only while 上机 and kept after getting up, so a leaver can still be served or caught.</item>
/// <item>被拖拽: only in 空闲 or 走路 without 已下机; it freezes every countdown.</item>
/// </list>
/// </remarks>
internal class 顾客 : 地面角色, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler, 有提示, IReusable
{
    // Half the figure's 47 units: the figure hangs under the pointer by its middle.
    private const float 手指偏移 = 23.5f;

    public SceneObject 原父元素 = null!;
    public Vector2 原位置;
    public float 顾客进店倒计时;
    public int 上机价格;
    public float 上机倒计时;
    public float 计时;
    public 顾客状态 状态;
    public bool 被拖拽;
    public bool 离开;
    public float 离开计时;
    public float 总上机时间;
    public 设备 上机设备 = null!;
    public 店内设备 店内设备 = null!;
    public int 设备要求;
    public int 游戏要求;
    public 游戏? yx;
    public bool 买东西;
    public float 买东西计时;
    public bool 已下机;
    public bool 网管安排上机;
    public bool 破解电脑;
    public float 机器损坏计时;
    private readonly string[] 设备名称数组;

    private FadeGroup cg = null!;
    private SceneObject 气泡元素 = null!;
    private Text 气泡文字 = null!;
    private SceneObject 上机进度 = null!;
    private Image 进度 = null!;

    // Which round of the front desk's choice marked a machine as promised to a customer on its way.
    private static int s_许诺轮;

    public 顾客()
    {
        设备名称数组 = ["网络", "单机", "VR", "全感"];
    }

    /// <summary>The speech bubble, which the staff and the owner hide or write in.</summary>
    public SceneObject 气泡 => 气泡元素;

    // What it came for, kept for the tooltip: the bubble moves on to snacks and cracks.
    private string 想要 = "";

    /// <summary>The tooltip: what the customer wants and how long it stays like this.</summary>
    public string? 提示()
    {
        string 现在 = 状态 == 顾客状态.上机 ? string.Format("正在玩，还要{0}秒", 提示秒(上机倒计时))
            : 离开 ? "不等了，正往外走"
            : string.Format("还能等{0}秒，没座位就走", 提示秒(离开计时));
        return string.Format("想玩：{0}\n{1}", 想要, 现在);
    }

    /// <summary>The tooltip counts down with the customer: a new second, a seat taken or the walk out writes it anew.</summary>
    public int 提示版本 => HashCode.Combine(状态, 离开, 状态 == 顾客状态.上机 ? 提示秒(上机倒计时) : 提示秒(离开计时));

    private int 提示秒(float s) => (int)MathF.Ceiling(MathF.Max(MathF.Min(s, 顾客进店倒计时), 0f));

    protected internal override void OnCreate()
    {
        base.OnCreate();
        cg = Require<FadeGroup>();
        气泡元素 = Require("气泡");
        气泡文字 = Require<Text>("气泡/Text");
        上机进度 = Require("上机进度");
        进度 = Require<Image>("上机进度/进度");
    }

    /// <summary>
    /// Customers come from the map's pool: one that left is taken again as a fresh one, every field as the
    /// constructor leaves it, its own bubble, progress bar and fade group kept.
    /// </summary>
    void IReusable.OnReuse()
    {
        重置地面角色();
        原父元素 = null!;
        原位置 = default;
        顾客进店倒计时 = 0;
        上机价格 = 0;
        上机倒计时 = 0;
        计时 = 0;
        状态 = default;
        被拖拽 = false;
        离开 = false;
        离开计时 = 0;
        总上机时间 = 0;
        上机设备 = null!;
        店内设备 = null!;
        设备要求 = 0;
        游戏要求 = 0;
        yx = null;
        买东西 = false;
        买东西计时 = 0;
        已下机 = false;
        网管安排上机 = false;
        破解电脑 = false;
        机器损坏计时 = 0;
        想要 = "";
    }

    /// <summary>A customer just placed at the entrance: what it looks like, how long it plays, what it wants.</summary>
    public void 初始化()
    {
        被拖拽 = false;
        离开 = false;
        计时 = 0;
        顾客进店倒计时 = 顾客参数.店内时长;
        离开计时 = 顾客参数.耐心;
        抽头像();
        生成顾客上机时间();
        生成顾客喜好();
        原父元素 = SceneObject.Parent!;
        文本缓存 文本 = 文本缓存.单例;
        // The bubble says "只玩…", the tooltip the same without it; both kept, as arrivals wish for the same few things.
        string 愿望 = 设备要求 == -1 ? "老板上机" : 文本.格式("只玩{0}游戏", 设备名称数组[设备要求 - 设备种类.台式]);
        想要 = 设备要求 == -1 ? "随便哪台机器都行" : 文本.格式("{0}游戏", 设备名称数组[设备要求 - 设备种类.台式]);
        if (游戏要求 != -1)
        {
            string 名 = 文本.格式(":{0}", yx!.游戏名称);
            愿望 = 文本.连接(愿望, 名);
            想要 = 文本.连接(想要, 名);
        }
        买东西计时 = 0;
        气泡元素.SetActive(true);
        气泡文字.Value = 愿望;
        玩家.单例.今日.到店++;
        if (玩家.单例.有员工(岗位.前台) is not null)
        {
            给顾客分配上机();
            if (网管安排上机)
                return;
        }
        状态 = 顾客状态.空闲;
    }

    public void 生成顾客上机时间() => 上机倒计时 = Rng.Range(顾客参数.最短上机, 顾客参数.最长上机);

    /// <summary>Any machine one time in five, a kind of machine three in ten, else a title from this week's chart.</summary>
    public void 生成顾客喜好()
    {
        玩家 p = 玩家.单例;
        float r = Rng.Range(0f, 1f);
        // An empty chart has no title to wish for: such a customer wishes for a kind of machine instead.
        if (r <= 顾客参数.随便玩概率)
        {
            设备要求 = -1;
            游戏要求 = -1;
            yx = null;
        }
        else if (r <= 顾客参数.要种类概率 || p.本周上榜游戏.Count == 0)
        {
            设备要求 = 抽机器种类(p);
            游戏要求 = -1;
            yx = null;
        }
        else
        {
            游戏 g = p.本周上榜游戏[Rng.Range(0, p.本周上榜游戏.Count)];
            设备要求 = g.游戏类型;
            游戏要求 = g.配置要求;
            yx = g;
        }
    }

    /// <summary>Desktops and consoles from the start, VR rigs from the seventh month, pods from the tenth year.</summary>
    private static int 抽机器种类(玩家 p) => 设备种类.台式 + Rng.Range(0, 开放的种类数(p));

    /// <summary>How many kinds of machine customers wish for by now, 台式 first: two, then VR rigs, then pods.</summary>
    public static int 开放的种类数(玩家 p) =>
        p.年 >= 顾客参数.全感开放年 ? 4 : p.年 * 12 + p.月 >= 顾客参数.VR开放月 ? 3 : 2;

    /// <summary>
    /// The front desk's choice: of the free, unbroken, suitable machines, the one the customer walks to in
    /// the fewest steps, preferring one no other customer on the way has been sent to; only when every
    /// such machine has been promised is it sent to the nearest promised one too (and whoever arrives
    /// first sits). The machine is not held: it stays free until someone actually sits down.
    /// </summary>
    public void 给顾客分配上机()
    {
        List<SceneObject> 全部 = 玩家.单例.全部设备;
        // Most rounds find nothing free that fits; they cost no walk over the floor.
        bool 有合适的 = false;
        for (int i = 0; i < 全部.Count && !有合适的; i++)
            有合适的 = 全部[i].GetComponent<店内设备>() is { } c && 合适(c.sb, 要求是机器: false);
        if (!有合适的)
            return;

        int 本轮 = ++s_许诺轮;
        SceneObject 角色们 = 资源.单例.地图场景!.角色容器;
        for (int i = 0; i < 角色们.ChildCount; i++)
        {
            if (角色们.GetChild(i).GetComponent<顾客>() is { IsGone: false, 网管安排上机: true, 离开: false, 状态: 顾客状态.走路 } 别人 && 别人 != this)
                别人.店内设备.许诺轮 = 本轮;
        }

        寻路 路 = 寻路.单例;
        (int 行, int 列) = 地面.所在格(rt.AnchoredPosition);
        路.算步数(行, 列);
        店内设备? 最近 = null, 最近许诺过的 = null;
        int 最近步数 = int.MaxValue, 许诺过的步数 = int.MaxValue;
        for (int i = 0; i < 全部.Count; i++)
        {
            店内设备? c = 全部[i].GetComponent<店内设备>();
            if (c is null || !合适(c.sb, 要求是机器: false))
                continue;
            int 步 = 路.步数(c.x, c.y);
            if (步 < 0)
                continue;
            if (c.许诺轮 != 本轮 && 步 < 最近步数)
                (最近, 最近步数) = (c, 步);
            else if (c.许诺轮 == 本轮 && 步 < 许诺过的步数)
                (最近许诺过的, 许诺过的步数) = (c, 步);
        }
        店内设备? 选中 = 最近 ?? 最近许诺过的;
        // No way there: nothing is arranged, and the next waypoint or idle frame asks again.
        if (选中 is null || !生成移动列表(选中.gz))
            return;
        网管安排上机 = true;
        店内设备 = 选中;
        上机设备 = 选中.sb;
        上机价格 = 选中.sb.上机价格;
    }

    /// <summary>A machine this customer would sit down at now: free, fitted, of the wished kind and level, and working.</summary>
    public bool 能上(设备 sb) => 合适(sb, 要求是机器: false);

    /// <summary>Free, fitted, of the wished kind and level, and working; a drop also wants a machine rather than a desk or shelf.</summary>
    private bool 合适(设备? sb, bool 要求是机器)
    {
        if (sb is null || 要求是机器 && sb.设备类型 <= 设备种类.货架)
            return false;
        return sb.可上机 && 能满足(sb) && !sb.损坏;
    }

    protected internal override void OnUpdate()
    {
        if (被拖拽)
            return;
        if (顾客进店倒计时 > 0)
        {
            顾客进店倒计时 -= Time.DeltaTime;
        }
        else
        {
            // Gone at the end of this frame: it must not take a seat in the meantime.
            离店();
            return;
        }
        if (状态 != 顾客状态.上机)
        {
            if (离开计时 > 0)
                离开计时 -= Time.DeltaTime;
            else if (!离开)
                耐心耗尽();
        }
        switch (状态)
        {
            case 顾客状态.走路:
                走路();
                break;
            case 顾客状态.空闲:
                站着();
                break;
            case 顾客状态.上机:
                玩();
                break;
        }
    }

    /// <summary>Off to the exit from now on; one that never played is counted as unserved, with why.</summary>
    private void 耐心耗尽()
    {
        离开 = true;
        if (已下机)
            return;
        未服务原因 原因 = !店里有合适的机器() ? 未服务原因.无匹配机器
            : 状态 == 顾客状态.走路 && 网管安排上机 ? 未服务原因.路上耐心耗尽
            : 未服务原因.等待离开;
        玩家.单例.今日.未服务[(int)原因]++;
    }

    /// <summary>Any machine of the unlocked areas that fits the wish, taken, broken or free.</summary>
    private bool 店里有合适的机器()
    {
        foreach (地图区域 区域 in 玩家.单例.地图区域)
        {
            if (区域.已解锁 && (能满足(区域.位置1) || 能满足(区域.位置2) || 能满足(区域.位置3) || 能满足(区域.位置4)))
                return true;
        }
        return false;
    }

    private bool 能满足(设备 sb) =>
        sb.配置 is not null && (设备要求 == -1 || sb.配置.游戏类型 == 设备要求) && (游戏要求 == -1 || sb.配置.配置等级 >= 游戏要求);

    private void 走路()
    {
        if (!到达目标格子(顾客参数.速度))
            return;
        if (走到头了)
        {
            到站();
            return;
        }
        if (有前台() && !网管安排上机)
            给顾客分配上机();
        朝下一格();
    }

    private void 到站()
    {
        if (离开)
        {
            if (x == 地面.出口x && y == 地面.出口y)
                离店();
            else
                去出口();
        }
        // The machine may have been sold back on the way: a recycled slot has no configuration to play on.
        else if (网管安排上机 && 上机设备.可上机 && 上机设备.配置 is not null && !上机设备.损坏)
        {
            上机();
        }
        else
        {
            没路();
        }
    }

    private void 站着()
    {
        if (计时 > 0)
        {
            if (有前台() && !网管安排上机)
                给顾客分配上机();
            计时 -= Time.DeltaTime;
        }
        else if (离开)
        {
            去出口();
        }
        else if (!选择距离十以内的任意地点移动())
        {
            没路();
        }
    }

    private void 玩()
    {
        if (上机倒计时 > 0)
        {
            上机倒计时 -= Time.DeltaTime;
            买东西计时 += Time.DeltaTime;
            进度.FillAmount = 上机倒计时 / 总上机时间;
            if (买东西计时 >= 顾客参数.零食间隔 && 上机倒计时 > 顾客参数.零食截止 && !买东西)
            {
                买东西计时 = 0;
                if (Rng.Range(0f, 1f) <= 顾客参数.零食概率)
                    要零食();
            }
            if (机器损坏计时 < 顾客参数.损坏间隔)
            {
                机器损坏计时 += Time.DeltaTime;
                return;
            }
            机器损坏计时 = 0;
            if (Rng.Range(0f, 1f) > 顾客参数.损坏概率)
                return;
            店内设备.损坏();
        }
        强制下机();
    }

    private void 要零食()
    {
        买东西 = true;
        员工脚本.在岗(岗位.高级网管)?.解决问题格子列表.Add(new 网吧事件(气泡元素, 店内设备.gz, this));
        string 要求 = Rng.Range(0f, 1f) <= 顾客参数.泡面概率 ? "网管,来桶泡面!" : "网管,来瓶可乐!";
        顾客气泡(要求, 顾客参数.零食气泡时长);
    }

    /// <summary>Sits down at 店内设备 / 上机设备, which the caller has set, pays and starts playing.</summary>
    public void 上机()
    {
        气泡元素.SetActive(false);
        上机进度.SetActive(true);
        上机设备.可上机 = false;
        SceneObject.SetParent(店内设备.Require("座位"));
        rt.AnchoredPosition = Vector2.Zero;
        SceneObject.SetParent(原父元素);
        总上机时间 = 上机倒计时;
        进度.FillAmount = 1;
        int a = 本次收费(玩家.单例);
        if (Rng.Range(0f, 1f) <= 顾客参数.破解概率)
        {
            a = 0;
            破解电脑 = true;
            员工脚本.在岗(岗位.保安)?.解决问题格子列表.Add(new 网吧事件(气泡元素, 玩家.单例.店铺地图[x, y], this));
            气泡元素.Transform.AnchoredPosition = new Vector2(0, 87);
            气泡元素.SetActive(true);
            气泡文字.Value = "嘿嘿破解系统";
        }
        玩家 p = 玩家.单例;
        p.收支(收支项.上机, a);
        p.今日.上座++;
        p.今日.上机收入[上机设备.设备类型] += a;
        提示("钱+{0}", a);
        机器损坏计时 = 0;
        状态 = 顾客状态.上机;
    }

    /// <summary>Whether the customer is playing on this machine right now.</summary>
    public bool 坐在(设备 sb) => 状态 == 顾客状态.上机 && 上机设备 == sb;

    /// <summary>Nothing during free play; half, rounded up, from hour 23 to hour 7; the full price otherwise.</summary>
    private int 本次收费(玩家 p)
    {
        if (p.免费时间 > 0)
            return 0;
        if (p.时 < 顾客参数.夜场结束 || p.时 >= 顾客参数.夜场开始)
            return (int)MathF.Ceiling(上机价格 * 顾客参数.夜场折扣);
        return 上机价格;
    }

    /// <summary>
    /// Play over, machine broken, or thrown out by a guard or the owner: up and off to the exit. The machine
    /// is freed only while the customer still sits on it; one that got up earlier may have a new customer on
    /// it by now.
    /// </summary>
    public void 强制下机()
    {
        if (状态 == 顾客状态.上机)
            上机设备.可上机 = true;
        已下机 = true;
        上机进度.SetActive(false);
        离开 = true;
        状态 = 顾客状态.空闲;
        // A caught cracker's "不好,被发现了!" is read in passing, not carried all the way to the door.
        if (破解电脑 && 气泡元素.ActiveSelf)
            After(被抓气泡秒数, s_藏起气泡);
    }

    /// <summary>Seconds of game time a caught cracker's bubble stays up.</summary>
    public const float 被抓气泡秒数 = 2f;

    /// <summary>Gone from the shop; a customer still seated leaves its machine free behind it.</summary>
    private void 离店()
    {
        if (状态 == 顾客状态.上机)
            上机设备.可上机 = true;
        SceneObject.Destroy(SceneObject);
    }

    private void 去出口()
    {
        if (!生成移动列表(玩家.单例.店铺地图[地面.出口x, 地面.出口y]))
            没路();
    }

    /// <summary>No way to where it wanted to go, or no seat where it arrived: it stands for its usual wait and tries again.</summary>
    private void 没路()
    {
        网管安排上机 = false;
        计时 = 顾客参数.没路等待;
        状态 = 顾客状态.空闲;
    }

    protected override void 走起来() => 状态 = 顾客状态.走路;

    private static bool 有前台() => 玩家.单例.有员工(岗位.前台) is not null;

    /// <summary>The bubble with a text for f seconds of game time; never cancelled, it hides its bubble when its own time is up.</summary>
    private void 顾客气泡(string str, float f)
    {
        if (!IsAlive)
            return;
        气泡元素.SetActive(true);
        气泡文字.Value = str;
        After(f, s_藏起气泡);
    }

    private static readonly Action<Component> s_藏起气泡 = static c => ((顾客)c).气泡元素.SetActive(false);

    // A customer that plays or has played is not dragged; nor one that has just walked out or was taken
    // off the floor (no longer under the characters' container). Moves and the drop follow only a drag
    // that was taken up.
    private bool 不能拖 => 状态 == 顾客状态.上机 || 已下机 || IsGone || !ReferenceEquals(SceneObject.Parent, 原父元素) || 原父元素?.Parent is null;

    public void OnBeginDrag(PointerEventData e)
    {
        if (被拖拽 || 不能拖)
            return;
        cg.BlocksInput = false;
        原位置 = rt.AnchoredPosition;
        SceneObject.SetParent(原父元素!.Parent);
        跟手(e);
        被拖拽 = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (被拖拽)
            跟手(e);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!被拖拽)
            return;
        SceneObject? O = e.ObjectUnderPointer;
        店内设备? c = O?.GetComponent<店内设备>();
        if (O is not null && O.Name == "已解锁地图")
        {
            放回原处(停在松手处: true);
        }
        else if (c is not null)
        {
            if (合适(c.sb, 要求是机器: true))
            {
                店内设备 = c;
                上机设备 = c.sb;
                上机价格 = c.sb.上机价格;
                上机();
                目标追踪.记下(目标表.亲手招待);
            }
            else
            {
                放回原处(停在松手处: true);
            }
        }
        else
        {
            放回原处(停在松手处: false);
        }
        被拖拽 = false;
        cg.BlocksInput = true;
    }

    /// <summary>
    /// Back under the characters' container: where it was dropped, but always on a cell of the grid (the
    /// nearest one inside, for a drop beside the floor's edge), or where the drag began.
    /// </summary>
    private void 放回原处(bool 停在松手处)
    {
        SceneObject.SetParent(原父元素);
        if (停在松手处)
            rt.AnchoredPosition = 地面.拉回网格(rt.AnchoredPosition);
        else
            rt.AnchoredPosition = 原位置;
        状态 = 顾客状态.空闲;
    }

    // Pointer positions come in the reference space, which is the outer object's own frame: it covers the
    // screen from its lower-left corner.
    private void 跟手(PointerEventData e) => rt.AnchoredPosition = e.Position - new Vector2(手指偏移);

    /// <summary>A snack wish sends the owner with the snack; a cracked machine sends the owner to catch the customer. Both, in that order.</summary>
    public void OnPointerClick(PointerEventData e)
    {
        玩家脚本? 老板 = 资源.单例.玩家;
        if (老板 is null)
            return;
        if (买东西)
            老板.送零食(气泡元素, 店内设备.gz, this);
        if (破解电脑)
            老板.让顾客下机(气泡元素, 店内设备.gz, this);
    }
}

/// <summary>What a customer is doing; the numbers are the ones the rules give the states.</summary>
internal enum 顾客状态
{
    /// <summary>Standing: waiting out 计时, then strolling or heading out.</summary>
    空闲 = 0,
    /// <summary>Following 移动列表.</summary>
    走路 = 1,
    /// <summary>Seated at 上机设备 and playing.</summary>
    上机 = 2,
}
