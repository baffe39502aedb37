using System.Numerics;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// A hired staff member on the floor. The front desk clerk stands at the desk; the guard throws out
/// crackers, the senior attendant repairs machines and brings snacks, the cleaner picks up trash. Each
/// takes its jobs oldest first, walks there, acts for one frame and is idle again; without a job it
/// strolls about the floor.
/// </summary>
/// <remarks>
/// <code>
/// state   event                                                        next state
/// (new)   初始化                                                       空闲
/// 空闲    a live job heads its list (repairs first, for the attendant)  走路, to the job's cell
/// 空闲    the first job is stale                                       空闲, the job dropped (one a frame)
/// 空闲    no job, 发呆 reaches 2 seconds                               走路, a stroll
/// 空闲    no way to the job's cell                                     空闲, the job dropped
/// 走路    path end                                                     办事
/// 办事    the job done, or nothing to do (one frame)                   空闲
/// </code>
/// 修电脑 says which of the senior attendant's jobs the walk is for: set for a repair (正要修理设备), clear
/// for a snack (正在解决事件). The front desk clerk never leaves 空闲.
/// </remarks>
internal class 员工脚本 : 地面角色
{
    public 员工 yg = null!;
    public List<网吧事件> 解决问题格子列表 = new();
    public 网吧事件? 正在解决事件;
    public List<店内设备> 损坏设备列表 = new();
    public 店内设备? 正要修理设备;
    public float 发呆;
    public bool 修电脑;
    public 员工状态 状态;

    /// <summary>The agent that takes the jobs of a post: the one registered last, and only while that post is hired.</summary>
    public static 员工脚本? 在岗(int 岗位)
    {
        if (玩家.单例.有员工(岗位) is null)
            return null;
        SceneObject? g = 资源.单例.员工列表[岗位];
        return SceneObject.Exists(g) ? g!.GetComponent<员工脚本>() : null;
    }

    public void 初始化(员工 y)
    {
        yg = y;
        // The face on the hiring card, the same on every entry.
        戴头像(yg.头像);
        显示名称(yg.名称);
        发呆 = 0;
        状态 = 员工状态.空闲;
    }

    protected internal override void OnUpdate()
    {
        switch (状态)
        {
            case 员工状态.空闲:
                空闲();
                break;
            case 员工状态.走路:
                走路();
                break;
            case 员工状态.办事:
                办事();
                break;
        }
    }

    private void 空闲()
    {
        switch (yg.类型)
        {
            case 岗位.清洁工:
                清洁工找活();
                break;
            case 岗位.高级网管:
                网管找活();
                break;
            case 岗位.保安:
                保安找活();
                break;
        }
    }

    private void 清洁工找活()
    {
        if (解决问题格子列表.Count == 0)
        {
            闲逛();
            return;
        }
        网吧事件 e = 解决问题格子列表[0];
        if (e.还在)
            接活(e);
        else
            解决问题格子列表.RemoveAt(0);
    }

    /// <summary>Repairs come before snacks; a job already done by someone else is dropped, one a frame.</summary>
    private void 网管找活()
    {
        if (损坏设备列表.Count > 0)
        {
            店内设备 d = 损坏设备列表[0];
            if (!d.sb.损坏)
            {
                损坏设备列表.RemoveAt(0);
                return;
            }
            修电脑 = true;
            正要修理设备 = d;
            if (!生成移动列表(d.gz))
            {
                损坏设备列表.RemoveAt(0);
                正要修理设备 = null;
            }
        }
        else if (解决问题格子列表.Count > 0)
        {
            网吧事件 e = 解决问题格子列表[0];
            // A customer who has left the shop is no longer waiting for anything.
            if (e.还在 && e.gk!.买东西)
            {
                修电脑 = false;
                接活(e);
            }
            else
            {
                解决问题格子列表.RemoveAt(0);
            }
        }
        else
        {
            闲逛();
        }
    }

    private void 保安找活()
    {
        if (解决问题格子列表.Count == 0)
        {
            闲逛();
            return;
        }
        网吧事件 e = 解决问题格子列表[0];
        if (e.gk is not null && e.还在)
            接活(e);
        else
            解决问题格子列表.RemoveAt(0);
    }

    /// <summary>Takes up the job and walks to its cell; a cell there is no way to drops the job.</summary>
    private void 接活(网吧事件 e)
    {
        正在解决事件 = e;
        if (!生成移动列表(e.gz))
            完成();
    }

    private void 闲逛()
    {
        if (发呆 >= 员工参数.发呆时长)
        {
            发呆 = 0;
            选择距离十以内的任意地点移动();
        }
        else
        {
            发呆 += Time.DeltaTime;
        }
    }

    private void 走路()
    {
        if (!到达目标格子(员工参数.速度))
            return;
        if (走到头了)
            状态 = 员工状态.办事;
        else
            朝下一格();
    }

    private void 办事()
    {
        switch (yg.类型)
        {
            case 岗位.清洁工:
                扫垃圾();
                break;
            case 岗位.高级网管 when 修电脑:
                修好();
                break;
            case 岗位.高级网管:
                送零食();
                break;
            case 岗位.保安:
                抓人();
                break;
            default:
                状态 = 员工状态.空闲;
                break;
        }
    }

    private void 扫垃圾()
    {
        if (正在解决事件 is not { } e)
        {
            状态 = 员工状态.空闲;
            return;
        }
        if (e.还在)
            捡垃圾(e.垃圾实例!);
        完成();
    }

    private void 修好()
    {
        if (正要修理设备 is { IsGone: false })
        {
            正要修理设备.sb.损坏 = false;
            移除(损坏设备列表, 正要修理设备);
            正要修理设备 = null;
        }
        状态 = 员工状态.空闲;
    }

    private void 送零食()
    {
        if (正在解决事件 is not { } e)
        {
            状态 = 员工状态.空闲;
            return;
        }
        // A customer who has left the shop on the way is not there to pay (its figure may be another customer by now).
        顾客 gk = e.gk!;
        if (e.还在 && gk.买东西)
            收零食钱(gk, e.气泡!);
        完成();
    }

    private void 抓人()
    {
        if (正在解决事件 is not { } e)
        {
            状态 = 员工状态.空闲;
            return;
        }
        if (e.gk is not null && e.还在)
        {
            强制顾客下机();
            状态 = 员工状态.空闲;
        }
        else
        {
            完成();
        }
    }

    private void 完成()
    {
        if (正在解决事件 is { } e)
            移除(解决问题格子列表, e);
        正在解决事件 = null;
        状态 = 员工状态.空闲;
    }

    /// <summary>The caught customer's bubble says so over its head and stays up; the customer walks out.</summary>
    private void 强制顾客下机()
    {
        网吧事件 e = 正在解决事件!.Value;
        SceneObject 气泡 = e.气泡!;
        气泡.Transform.AnchoredPosition = Vector2.Zero;
        气泡.SetActive(true);
        Require<Text>(气泡, "Text").Value = "不好,被发现了!";
        e.gk!.强制下机();
        移除(解决问题格子列表, e);
    }

    protected override void 走起来() => 状态 = 员工状态.走路;

    private static void 移除(List<网吧事件> 列表, 网吧事件 项)
    {
        for (int i = 0; i < 列表.Count; i++)
        {
            if (列表[i].Equals(项))
            {
                列表.RemoveAt(i);
                return;
            }
        }
    }

    // By identity, without the list's default comparer, which is built on first use in the middle of play.
    private static void 移除<T>(List<T> 列表, T 项) where T : class
    {
        for (int i = 0; i < 列表.Count; i++)
        {
            if (ReferenceEquals(列表[i], 项))
            {
                列表.RemoveAt(i);
                return;
            }
        }
    }
}

/// <summary>What a staff member is doing; the numbers are the ones the rules give the states.</summary>
internal enum 员工状态
{
    /// <summary>Looking for a job, or idling between strolls.</summary>
    空闲 = 0,
    /// <summary>Following 移动列表.</summary>
    走路 = 1,
    /// <summary>At the job's cell: the one frame in which the job is done.</summary>
    办事 = 2,
}
