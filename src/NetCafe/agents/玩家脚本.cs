using System.Numerics;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// The owner on the floor, sent by the player's clicks: to pick up trash, bring a customer its snack,
/// repair a broken machine or catch a cracker. Every accepted click is queued in click order; the owner
/// walks to the first errand, settles it on arrival and walks on to the next until none is left. An errand
/// someone else settled meanwhile is dropped, and a second click on the same thing adds nothing.
/// </summary>
/// <remarks>
/// <code>
/// state   event                                                        next state
/// (new)   初始化                                                       空闲
/// 空闲    an errand accepted, with a way to its cell                   走路, to that cell
/// 走路    an errand accepted                                           走路, queued behind the others
/// 走路    path end                                                     the errand settled; 走路 to the next, or 空闲
/// </code>
/// </remarks>
internal class 玩家脚本 : 地面角色
{
    public 老板状态 状态;

    /// <summary>The errands accepted and not yet settled, oldest first; the first is the one walked to.</summary>
    public readonly List<差事> 差事列表 = new(8);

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

    public void 清理垃圾(SceneObject lj, 地图格子 gz) => 接(new 差事(差事种类.垃圾, gz, 垃圾: lj));

    public void 送零食(SceneObject qt, 地图格子 gz, 顾客 gk) => 接(new 差事(差事种类.零食, gz, 顾客: gk, 气泡: qt));

    /// <summary>The customer's bubble gives the game away at once, while the owner is still on the way.</summary>
    public void 让顾客下机(SceneObject qt, 地图格子 gz, 顾客 gk)
    {
        if (!接(new 差事(差事种类.抓人, gz, 顾客: gk, 气泡: qt)))
            return;
        qt.Transform.AnchoredPosition = Vector2.Zero;
        Require<Text>(qt, "Text").Value = "不好,被发现了!";
    }

    /// <param name="gz">None when the machine's access cell can't be walked on; the click is then not taken.</param>
    public void 修电脑(地图格子? gz, 店内设备 sb)
    {
        if (gz is not null)
            接(new 差事(差事种类.修理, gz, 设备: sb));
    }

    /// <summary>Whether an errand of the kind waits in the queue.</summary>
    public bool 有差事(差事种类 种类)
    {
        foreach (差事 e in 差事列表)
        {
            if (e.种类 == 种类)
                return true;
        }
        return false;
    }

    /// <summary>Queues the errand unless the same one waits already; an idle owner sets off at once.</summary>
    private bool 接(差事 e)
    {
        foreach (差事 已有 in 差事列表)
        {
            if (已有.同一件(e))
                return false;
        }
        差事列表.Add(e);
        if (状态 != 老板状态.走路)
            去办下一件();
        return true;
    }

    /// <summary>
    /// Walks to the first errand still to be done, dropping those already settled and those with no way
    /// to them; with none left the owner stops where it stands.
    /// </summary>
    private void 去办下一件()
    {
        while (差事列表.Count > 0)
        {
            if (差事列表[0].还要办() && 生成移动列表(差事列表[0].gz))
                return;
            差事列表.RemoveAt(0);
        }
        状态 = 老板状态.空闲;
    }

    protected override void 走起来() => 状态 = 老板状态.走路;

    protected internal override void OnUpdate()
    {
        if (状态 != 老板状态.走路)
            return;
        if (!到达目标格子(老板参数.速度))
            return;
        if (!走到头了)
        {
            朝下一格();
            return;
        }
        if (差事列表.Count > 0)
        {
            差事 e = 差事列表[0];
            差事列表.RemoveAt(0);
            if (e.还要办())
                办(e);
        }
        去办下一件();
    }

    private void 办(差事 e)
    {
        switch (e.种类)
        {
            case 差事种类.垃圾:
                捡垃圾(e.垃圾!);
                目标追踪.记下(目标表.扫垃圾);
                break;
            case 差事种类.零食:
                收零食钱(e.顾客!, e.气泡);
                break;
            case 差事种类.修理:
                e.设备!.sb.损坏 = false;
                目标追踪.记下(目标表.修机器);
                break;
            case 差事种类.抓人:
                e.顾客!.强制下机();
                目标追踪.记下(目标表.抓作弊);
                break;
        }
    }
}

/// <summary>What the owner is doing; the numbers are the ones the rules give the states.</summary>
internal enum 老板状态
{
    /// <summary>Standing, waiting for the player's next errand.</summary>
    空闲 = 0,
    /// <summary>Following 移动列表 to an errand.</summary>
    走路 = 1,
}

internal enum 差事种类
{
    垃圾,
    零食,
    修理,
    抓人,
}

/// <summary>One errand of the owner: what to do, where to stand for it, and what it is about.</summary>
internal readonly record struct 差事(
    差事种类 种类, 地图格子 gz, SceneObject? 垃圾 = null, 顾客? 顾客 = null, SceneObject? 气泡 = null, 店内设备? 设备 = null)
{
    /// <summary>The life the trash or the customer had when the errand was given: both are reused once gone.</summary>
    public int 代 { get; } = 垃圾?.Incarnation ?? 顾客?.SceneObject.Incarnation ?? 0;

    /// <summary>The same kind about the same thing: a second click on it.</summary>
    public bool 同一件(差事 o) =>
        种类 == o.种类 && ReferenceEquals(垃圾, o.垃圾) && ReferenceEquals(顾客, o.顾客) && ReferenceEquals(设备, o.设备) && 代 == o.代;

    /// <summary>
    /// False once someone else settled it: the trash picked up, the snack served, the machine repaired, or
    /// the customer gone from the shop. A cracker who got up but is still inside is caught all the same.
    /// </summary>
    public bool 还要办() => 种类 switch
    {
        差事种类.垃圾 => SceneObject.Exists(垃圾, 代),
        差事种类.零食 => 在店里(顾客) && 顾客!.买东西,
        差事种类.修理 => 设备 is { IsGone: false } d && d.sb.损坏,
        差事种类.抓人 => 在店里(顾客),
        _ => false,
    };

    private bool 在店里(顾客? gk) => gk is not null && SceneObject.Exists(gk.SceneObject, 代);
}
