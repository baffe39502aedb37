using System.Numerics;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// One device slot on the floor: ties the slot's record to the grid through its access cell (the walkway
/// cell beside it where figures use or service it), pulses the broken overlay while the machine is broken,
/// and answers the player's click.
/// </summary>
internal class 店内设备 : Component, 有提示
{
    private FadeGroup cg = null!;
    public int x;
    public int y;
    public 设备 sb = null!;

    /// <summary>The front desk's round in which a customer on its way here was found; see <see cref="顾客.给顾客分配上机"/>.</summary>
    internal int 许诺轮;
    private bool 损坏状态;

    /// <summary>The access cell.</summary>
    public 地图格子 gz => 玩家.单例.店铺地图[x, y];

    protected internal override void OnCreate()
    {
        cg = Require<FadeGroup>("损坏");
        损坏状态 = false;
    }

    /// <summary>Binds the slot's record and works out its access cell from where the slot lies on the floor.</summary>
    public void 初始化(设备 s)
    {
        sb = s;
        RectTransform rt = Transform;
        rt.SetAnchor(Vector2.Zero);
        rt.Pivot = Vector2.Zero;

        // Read in the characters' container, whose units the agents walk in.
        Vector2 p = 在角色容器中的位置();
        x = 地面.向上取格(p.Y);
        y = 地面.向上取格(p.X);
        switch (SceneObject.Name)
        {
            case "设备1" or "设备3":
                y += 2;
                break;
            case "设备2" or "设备4":
                y -= 2;
                break;
        }

        if (s is not null && s.设备类型 == 设备种类.货架)
        {
            // The shelf is one cell wide and stands in the block's bottom-right corner, beside the owner's start.
            rt.SetAnchor(new Vector2(1, 0));
            rt.Pivot = new Vector2(1, 0);
            rt.AnchoredPosition = Vector2.Zero;
            y = 地面.老板起点y;
        }
    }

    /// <summary>
    /// The anchored position the slot would have as a child of the map's characters' container, anchored at
    /// the bottom-left. Worked out through the transforms rather than by moving the slot there and back,
    /// which would reorder its siblings and let float noise creep into its position on every entry.
    /// </summary>
    private Vector2 在角色容器中的位置()
    {
        RectTransform c = 资源.单例.地图场景!.角色容器.Transform;
        Vector2 局部 = Vector2.Transform(Transform.WorldPosition, c.WorldToLocal);
        return 局部 - c.LocalRect.Min;
    }

    protected internal override void OnUpdate()
    {
        // Machines broken elsewhere (offline, for example) get their overlay on the next frame.
        if (sb is not null && sb.损坏 && !损坏状态)
            损坏();
    }

    public void 损坏()
    {
        sb.损坏 = true;
        损坏状态 = true;
        员工脚本.在岗(岗位.高级网管)?.损坏设备列表.Add(this);
        // A machine broken again while its overlay still pulses keeps the one pulse.
        if (脉冲中)
            return;
        脉冲中 = true;
        脉冲步 = 0;
        脉冲();
    }

    private bool 脉冲中;
    private int 脉冲步;
    private const int 半个脉冲 = 50;
    private static readonly Action<Component> s_脉冲 = static c => ((店内设备)c).脉冲();

    /// <summary>
    /// Pulses the overlay up to full and back, a fiftieth a step and a step every hundredth of a game second
    /// (at most one a frame), while the machine stays broken; a repair ends it after the current pulse. Each
    /// step sets the timer for the next, so a broken machine makes no garbage.
    /// </summary>
    private void 脉冲()
    {
        if (脉冲步 == 0)
        {
            cg.Alpha = 0;
            if (!sb.损坏)
            {
                损坏状态 = false;
                脉冲中 = false;
                return;
            }
        }
        if (脉冲步 < 半个脉冲)
            cg.Alpha += 0.02f;
        else
            cg.Alpha -= 0.02f;
        脉冲步 = (脉冲步 + 1) % (2 * 半个脉冲);
        After(0.01f, s_脉冲);
    }

    /// <summary>The slot's button. The front desk and the shelf do nothing.</summary>
    public void 点击()
    {
        if (sb.可点击 && !sb.损坏)
            资源.单例.购买设备!.购买设备面板(sb, SceneObject);
        if (sb.损坏)
            资源.单例.玩家?.修电脑(选择附近可移动的位置(new Vector2(x, y)), this);
    }

    /// <summary>The cell the owner walks to for a repair: the access cell itself when it is on the grid and walkable, else none.</summary>
    public 地图格子? 选择附近可移动的位置(Vector2 位置)
    {
        int i = (int)位置.X, j = (int)位置.Y;
        if (!地面.在网格内(i, j))
            return null;
        地图格子 格子 = 玩家.单例.店铺地图[i, j];
        return 格子.可移动 ? 格子 : null;
    }

    /// <summary>The tooltip: what the machine is, what a seat costs and brings, and whether it can take a customer now.</summary>
    public string? 提示()
    {
        if (sb is null || !设备种类.是机器(sb.设备类型))
            return null;
        string 状态 = sb.损坏 ? "坏了：点它派人来修"
            : 有人在玩() ? "有客人在玩"
            : "空着，等客人来";
        // While free play runs the seats earn nothing, however the price reads.
        string 价格 = 玩家.单例.免费时间 > 0 ? "每次上机 {3}（全场免费中，现在不收钱）" : "每次上机 {3}（23点到7点半价）";
        return string.Format("{0}\n配置{1}级 · 配套设施{2}级\n" + 价格 + "\n人气 +{4}\n{5}",
            设备种类.全名(sb.设备类型), sb.配置?.配置等级 ?? 0, sb.设施?.设施等级 ?? 0, sb.上机价格, sb.人气, 状态);
    }

    /// <summary>What the tooltip's words depend on beyond the catalogue: broken, in use, the levels, free play.</summary>
    public int 提示版本 => sb is null ? 0
        : HashCode.Combine(sb.损坏, 有人在玩(), sb.配置?.配置等级 ?? 0, sb.设施?.设施等级 ?? 0, 玩家.单例.免费时间 > 0);

    private bool 有人在玩() => 资源.单例.地图场景?.坐在上面的顾客(sb) is not null;
}
