using System.Numerics;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// The owner on the floor, sent by the player's clicks: to pick up trash, bring a customer its snack,
/// repair a broken machine or catch a cracker. Each errand replaces the walk in progress; every arrival
/// carries out one pending errand, in the order trash, snack, repair, catch.
/// </summary>
/// <remarks>
/// <code>
/// state   event                                                        next state
/// (new)   初始化                                                       空闲
/// any     an errand, with a way to its cell                            走路, to that cell (the walk replaced)
/// any     an errand with no way to its cell                            空闲, where it stands
/// 走路    path end                                                     空闲, one pending errand carried out
/// </code>
/// The errands wait in their own flags, apart from the state: each is set by the click that asks for it
/// and cleared when it is carried out, or at once when there is no way there.
/// </remarks>
public class 玩家脚本 : 地面角色
{
    public const float 速度 = 150f;

    public SceneObject? 垃圾;
    public bool 派送零食;
    public SceneObject? 购买零食小人的气泡;
    public bool 维修电脑;
    public 店内设备? 维修设备;
    public bool 强制逃单顾客下机;
    public 顾客? 交互顾客;
    // The lives the trash and the customer had when the errand was given: both are reused once gone.
    private int 垃圾代;
    private int 交互顾客代;
    public 老板状态 状态;

    protected internal override void OnCreate()
    {
        base.OnCreate();
        资源.单例.玩家 = this;
    }

    public void 初始化(string str)
    {
        状态 = 老板状态.空闲;
        抽头像();
        显示名称(str);
    }

    public void 清理垃圾(SceneObject lj, 地图格子 gz)
    {
        垃圾 = lj;
        垃圾代 = lj.Incarnation;
        if (!出发(gz))
            垃圾 = null;
    }

    public void 送零食(SceneObject qt, 地图格子 gz, 顾客 gk)
    {
        交互顾客 = gk;
        交互顾客代 = gk.SceneObject.Incarnation;
        购买零食小人的气泡 = qt;
        派送零食 = true;
        if (!出发(gz))
            派送零食 = false;
    }

    /// <summary>The customer's bubble gives the game away at once, while the owner is still on the way.</summary>
    public void 让顾客下机(SceneObject qt, 地图格子 gz, 顾客 gk)
    {
        交互顾客 = gk;
        交互顾客代 = gk.SceneObject.Incarnation;
        购买零食小人的气泡 = qt;
        强制逃单顾客下机 = true;
        if (!出发(gz))
        {
            强制逃单顾客下机 = false;
            return;
        }
        qt.Transform.AnchoredPosition = Vector2.Zero;
        Require<Text>(qt, "Text").Value = "不好,被发现了!";
    }

    /// <param name="gz">None when the machine's access cell can't be walked on; the owner then stays put.</param>
    public void 修电脑(地图格子? gz, 店内设备 sb)
    {
        维修电脑 = true;
        维修设备 = sb;
        if (gz is null || !出发(gz))
            维修电脑 = false;
    }

    /// <summary>Plans the walk to the errand's cell; where there is no way the owner stops where it stands.</summary>
    private bool 出发(地图格子 gz)
    {
        if (生成移动列表(gz))
            return true;
        状态 = 老板状态.空闲;
        return false;
    }

    protected internal override void OnUpdate()
    {
        if (状态 != 老板状态.走路)
            return;
        if (!到达目标格子(速度))
            return;
        if (走到头了)
        {
            办一件事();
            状态 = 老板状态.空闲;
        }
        else
        {
            朝下一格();
        }
    }

    /// <summary>
    /// The first pending errand that can still be done. Trash someone else picked up, or a customer who
    /// has left the shop, is skipped and the next errand is done instead.
    /// </summary>
    private void 办一件事()
    {
        if (SceneObject.Exists(垃圾, 垃圾代))
        {
            消灭垃圾();
            return;
        }
        if (派送零食 && !还在店里(交互顾客))
            派送零食 = false;
        if (强制逃单顾客下机 && !还在店里(交互顾客))
            强制逃单顾客下机 = false;
        if (派送零食)
            收钱();
        else if (维修电脑)
            修好电脑();
        else if (强制逃单顾客下机)
            强制顾客下机();
    }

    protected override void 走起来() => 状态 = 老板状态.走路;

    private bool 还在店里(顾客? gk) => gk is not null && SceneObject.Exists(gk.SceneObject, 交互顾客代);

    private void 消灭垃圾()
    {
        捡垃圾(垃圾!);
        垃圾 = null;
    }

    /// <summary>Pays even when an employee has already brought the snack: the owner doesn't ask.</summary>
    private void 收钱()
    {
        派送零食 = false;
        收零食钱(交互顾客!, 购买零食小人的气泡);
    }

    private void 修好电脑()
    {
        维修电脑 = false;
        维修设备!.sb.损坏 = false;
    }

    private void 强制顾客下机()
    {
        强制逃单顾客下机 = false;
        交互顾客!.强制下机();
    }
}

/// <summary>What the owner is doing; the numbers are the ones the rules give the states.</summary>
public enum 老板状态
{
    /// <summary>Standing, waiting for the player's next errand.</summary>
    空闲 = 0,
    /// <summary>Following 移动列表 to an errand.</summary>
    走路 = 1,
}
