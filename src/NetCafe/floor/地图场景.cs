using System.Numerics;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// The shop floor: the nine blocks shown as rented, on offer or hidden, the unlock button, zoom and
/// drag within bounds, customers let in at the entrance at the hour's rate, and trash on free cells.
/// Sits on the map; the characters' container beside it always gets the same scale and position.
/// </summary>
internal class 地图场景 : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform rt = null!;
    private Vector2 差值;
    private readonly SceneObject[] 场景 = new SceneObject[9];
    private readonly string[] 地块名称 = new string[9];
    /// <summary>Where figures and trash stand: the map's sibling, moved and scaled with it, its units the grid's.</summary>
    public SceneObject 角色容器 { get; private set; } = null!;

    private SceneObject 角色预制体 = null!;
    private SceneObject 垃圾预制体 = null!;

    // Customers and trash come and go all day: made once, used again. A busy hour has some sixty customers
    // in the shop at once, a fully grown café over a hundred; there are never more than twenty pieces of trash.
    private TemplatePool 顾客池 = null!;
    private TemplatePool 垃圾池 = null!;
    private const int 顾客池大小 = 160;
    private const int 垃圾池大小 = 20;

    /// <summary>The front desk's slot; the front desk clerk stands on it.</summary>
    public SceneObject? 前台设备;

    private readonly float[] 地图默认大小;
    private readonly int[] 地图大小开局默认视角1;
    private readonly int[] 地图大小开局默认视角2;
    private int x1, x2, y1, y2;
    private readonly int[,] 地图拖拽范围x;
    private readonly int[,] 地图拖拽范围y;

    public 地图场景()
    {
        地图默认大小 = [0.8f, 1.6f, 2.4f];
        地图大小开局默认视角1 = [0, 650, 1000];
        地图大小开局默认视角2 = [0, 600, 900];
        地图拖拽范围x = new int[,] { { 0, 0 }, { -650, 600 }, { -1000, 1000 } };
        地图拖拽范围y = new int[,] { { 0, 0 }, { -650, 650 }, { -900, 900 } };
    }

    protected internal override void OnCreate()
    {
        rt = Transform;
        角色容器 = Require(SceneObject.Parent!, "角色容器");
        角色预制体 = Assets.LoadTemplate("预制体/角色");
        垃圾预制体 = Assets.LoadTemplate("预制体/垃圾");
        顾客池 = new TemplatePool(角色预制体, 顾客池大小, typeof(顾客));
        垃圾池 = new TemplatePool(垃圾预制体, 垃圾池大小, typeof(Button), typeof(垃圾));
        // The four looks of a piece, loaded now rather than the first time each falls in the middle of play.
        for (int n = 1; n <= 垃圾样子数; n++)
            Assets.LoadSprite(垃圾图(n));
        资源.单例.地图场景 = this;
        for (int i = 0; i < 9; i++)
        {
            场景[i] = SceneObject.GetChild(i);
            地块名称[i] = 场景[i].Name;
        }
    }

    protected internal override void OnUpdate()
    {
        店铺规则 规则 = 玩家.单例.开店规则;
        // A paused game lets nobody in, not even a customer whose countdown ran out on the last running frame.
        if (!资源.单例.游戏运行状态 || 规则.当前小时可进店人数 < 1 || Time.DeltaTime <= 0f)
            return;
        if (规则.下一个顾客进店倒计时 <= 0)
        {
            顾客进店();
            规则.下一个顾客进店倒计时 = 规则.顾客进店时间间隔;
            规则.当前小时可进店人数 -= 1;
        }
        else
        {
            规则.下一个顾客进店倒计时 -= Time.DeltaTime;
        }
    }

    /// <summary>Lays the floor out from the café state; every entry into the game starts from here.</summary>
    public void 初始化地图场景()
    {
        更新地图大小();
        清走上次的人物();
        // Listed anew, each slot once in unlock order: kept from one entry to the next, the list the seat
        // assignment walks every frame would grow with every continue.
        玩家.单例.全部设备.Clear();
        foreach (地图区域 区域 in 玩家.单例.地图区域)
        {
            if (区域.已解锁)
                更新已解锁区域(区域);
            else if (区域.可解锁)
                更新可解锁区域(区域);
            else
                更新不可解锁区域(区域);
        }
        生成玩家();
        资源.单例.员工列表 = new SceneObject?[岗位.数量];
        foreach (员工 yg in 玩家.单例.已招募员工列表)
            生成员工(yg);
        // Clearing the container took the trash with it, but the count lives on in the café: put that many
        // back, after the staff, so that a hired cleaner sets about them.
        int 垃圾 = 玩家.单例.垃圾;
        for (int i = 0; i < 垃圾; i++)
            生成垃圾();
    }

    /// <summary>
    /// Every figure and piece of trash an earlier visit placed goes now, wherever it stands (the clerk stands
    /// on the desk, outside the container), so the new floor never runs beside the old one for a frame.
    /// </summary>
    private void 清走上次的人物()
    {
        SceneObject?[] 在岗 = 资源.单例.员工列表;
        for (int i = 0; i < 在岗.Length; i++)
        {
            SceneObject.DestroyImmediately(在岗[i]);
            在岗[i] = null;
        }
        if (前台设备 is { IsAlive: true } 前台)
        {
            for (int i = 前台.ChildCount - 1; i >= 0; i--)
            {
                SceneObject 子 = 前台.GetChild(i);
                if (子.GetComponent<地面角色>() is not null)
                    SceneObject.DestroyImmediately(子);
            }
        }
        for (int i = 角色容器.ChildCount - 1; i >= 0; i--)
            SceneObject.DestroyImmediately(角色容器.GetChild(i));
    }

    /// <summary>The owner, at its start cell (0, 4) beside the shelf.</summary>
    public void 生成玩家()
    {
        SceneObject 老板 = SceneObject.Instantiate(角色预制体, 角色容器);
        老板.Transform.AnchoredPosition = 地面.参考点(地面.老板起点x, 地面.老板起点y);
        老板.AddComponent<玩家脚本>().初始化("玩家");
    }

    /// <summary>A staff member's figure: the clerk centred on the front desk, the others in a row beside the shelf.</summary>
    public void 生成员工(员工 yg)
    {
        SceneObject 员工 = SceneObject.Instantiate(角色预制体, 角色容器);
        资源.单例.员工列表[yg.类型] = 员工;
        RectTransform t = 员工.Transform;
        if (yg.类型 == 岗位.前台 && 前台设备 is not null)
        {
            员工.SetParent(前台设备);
            t.AnchoredPosition = Vector2.Zero;
            t.SetAnchor(new Vector2(0.5f, 0.5f));
            t.Pivot = new Vector2(0.5f, 0.5f);
        }
        else
        {
            t.AnchoredPosition = 地面.参考点(yg.类型, 地面.老板起点y);
        }
        员工.AddComponent<员工脚本>().初始化(yg);
    }

    public void 更新已解锁区域(地图区域 area)
    {
        SceneObject B = 场景[area.索引];
        // Dropping a customer checks for this name.
        B.Name = "已解锁地图";
        Require<FadeGroup>(B).Alpha = 1;
        Require(B, "未解锁").SetActive(false);
        Require(B, "设备").SetActive(true);
        设备[] 位置 = area.位置列表();
        var 元素 = new SceneObject[4];
        for (int i = 0; i < 4; i++)
        {
            元素[i] = Require(B, "设备/设备" + (i + 1));
            设备外观.显示(元素[i], "素材/" + 位置[i].设备名称, 位置[i].配置);
        }
        if (area.位置1.设备类型 == 设备种类.前台)
            前台设备 = 元素[0];
        for (int i = 0; i < 4; i++)
            Require<店内设备>(元素[i]).初始化(位置[i]);
        玩家.单例.全部设备.AddRange(元素);
    }

    public void 更新可解锁区域(地图区域 area)
    {
        SceneObject B = 场景[area.索引];
        area.可解锁 = true;
        B.Name = 地块名称[area.索引];
        Require<FadeGroup>(B).Alpha = 1;
        Require(B, "未解锁").SetActive(true);
        Require(B, "设备").SetActive(false);
        Require<Text>(B, "未解锁/解锁价格").Value = string.Format("装修费{0}", area.解锁价格);
        Require<Text>(B, "未解锁/每月租金").Value = string.Format("租金{0}", area.每月租金);
        SceneObject 报价 = Require(B, "未解锁");
        (报价.GetComponent<提示来源>() ?? 报价.AddComponent<提示来源>()).文字 = () => 租地提示(area);
        Button 按钮 = Require<Button>(B, "未解锁/解锁按钮");
        按钮.RemoveRuntimeListeners();
        按钮.AddListener(() => 解锁(area));
        Require<金钱门槛>(B, "未解锁/解锁按钮").需要 = area.解锁价格;
    }

    /// <summary>The rent offer's tooltip: the price once, the rent every month, and the month's rent with it.</summary>
    public static string 租地提示(地图区域 area) => string.Format(
        "租下这块地\n装修费 {0}，一次付清\n每月租金 {1}\n租下后每月房租共 {2}",
        area.解锁价格, area.每月租金, 玩家.单例.场地租金 + area.每月租金);

    /// <summary>
    /// A hidden block is only faded out, but a block that showed an offer or machines for an earlier café of
    /// this run must not keep them working under the fade.
    /// </summary>
    public void 更新不可解锁区域(地图区域 area)
    {
        SceneObject B = 场景[area.索引];
        Require<FadeGroup>(B).Alpha = 0;
        B.Name = 地块名称[area.索引];
        Require(B, "未解锁").SetActive(false);
        Require(B, "设备").SetActive(false);
    }

    private void 解锁(地图区域 area)
    {
        玩家 p = 玩家.单例;
        if (p.钱 < area.解锁价格)
        {
            资源.单例.屏幕提示?.显示("钱不够");
            return;
        }
        资源.单例.游戏场景!.花钱(area.解锁价格, 收支项.租地);
        area.已解锁 = true;
        更新已解锁区域(area);
        // Areas open strictly in order, so the next offer is the first one not yet unlocked.
        int n = p.解锁区域;
        if (n <= 8)
            更新可解锁区域(p.地图区域[n]);
        p.解锁区块();
    }

    public void 顾客进店()
    {
        SceneObject 顾客 = 顾客池.Take(角色容器);
        顾客.Transform.AnchoredPosition = 地面.参考点(地面.入口x, 地面.入口y);
        顾客.GetComponent<顾客>()!.初始化();
    }

    /// <summary>The customer playing on the machine, if any: a machine seats one customer at a time.</summary>
    public 顾客? 坐在上面的顾客(设备 sb)
    {
        for (int i = 0; i < 角色容器.ChildCount; i++)
        {
            if (角色容器.GetChild(i).GetComponent<顾客>() is { } gk && gk.坐在(sb))
                return gk;
        }
        return null;
    }

    private const int 垃圾样子数 = 4;

    private static string 垃圾图(int n) => 文本缓存.单例.格式("素材/垃圾/垃圾{0}", n);

    /// <summary>Places the piece the clock has just counted in 玩家.垃圾.</summary>
    public void 生成垃圾()
    {
        地图格子? gz = 随机选择一个格子();
        if (gz is null)
        {
            // Nowhere to put it: the piece never reached the floor, so it must not count toward the 20.
            玩家.单例.垃圾 -= 1;
            return;
        }
        SceneObject lj = 垃圾池.Take(角色容器);
        // Trash lies on the floor, under whoever stands on it, so it never takes a customer's drag: the pieces
        // come first in the container, in the order they fell.
        int 位置 = 0;
        while (位置 < 角色容器.ChildCount - 1 && 角色容器.GetChild(位置).Name == lj.Name)
            位置++;
        lj.SetSiblingIndex(位置);
        int n = Rng.Range(1, 垃圾样子数 + 1);
        Image image = Require<Image>(lj);
        image.Sprite = Assets.LoadSprite(垃圾图(n));
        image.SetNativeSize();
        lj.Transform.AnchoredPosition = 地面.参考点(gz);
        员工脚本.在岗(岗位.清洁工)?.解决问题格子列表.Add(new 网吧事件(lj, gz));
        lj.GetComponent<垃圾>()!.放在(gz);
    }

    /// <summary>A walkable cell off row 0 and column 0, where the entrance and exit lie; none when there is no such cell.</summary>
    public 地图格子? 随机选择一个格子()
    {
        // Counted, then walked again to the drawn one: the same cell a list of the candidates would give, without the list.
        地图格子[,] 地图 = 玩家.单例.店铺地图;
        int 数 = 0;
        for (int x = 1; x < 地面.边长; x++)
        {
            for (int y = 1; y < 地面.边长; y++)
            {
                if (地图[x, y].可移动)
                    数++;
            }
        }
        if (数 == 0)
            return null;
        int 第几 = Rng.Range(0, 数);
        for (int x = 1; x < 地面.边长; x++)
        {
            for (int y = 1; y < 地面.边长; y++)
            {
                if (地图[x, y].可移动 && 第几-- == 0)
                    return 地图[x, y];
            }
        }
        return null;
    }

    public void 扩大地图()
    {
        int i = 大小();
        if (i < 2)
            Prefs.SetInt(偏好键.大小, i + 1);
        更新地图大小();
    }

    public void 缩小地图()
    {
        int i = 大小();
        if (i > 0)
            Prefs.SetInt(偏好键.大小, i - 1);
        更新地图大小();
    }

    /// <summary>Applies the stored zoom level and its default view to the map and the characters together.</summary>
    public void 更新地图大小()
    {
        int i = 大小();
        float s = 地图默认大小[i];
        var 位置 = new Vector2(地图大小开局默认视角1[i], 地图大小开局默认视角2[i]);
        rt.LocalScale = new Vector2(s, s);
        角色容器.Transform.LocalScale = new Vector2(s, s);
        rt.AnchoredPosition = 位置;
        角色容器.Transform.AnchoredPosition = 位置;
    }

    /// <summary>
    /// The wheel and the + and − keys: one zoom level in (1) or out (−1) about a screen point, which stays
    /// under the pointer as far as the drag bounds of the new level allow. The buttons keep their own rule
    /// of going back to the level's default view.
    /// </summary>
    public void 缩放(int 方向, Vector2 屏幕点)
    {
        int i = 大小();
        int j = Math.Clamp(i + 方向, 0, 2);
        if (j == i)
            return;
        Prefs.SetInt(偏好键.大小, j);
        float s = 地图默认大小[i], s2 = 地图默认大小[j];
        // The map's pivot sits at its parent's centre moved by the anchored position, and the parent is unscaled.
        Vector2 中心 = rt.SceneObject.Parent!.Transform.WorldCenter;
        Vector2 指向 = 屏幕点 - 中心;
        Vector2 新位置 = 指向 - (指向 - rt.AnchoredPosition) * (s2 / s);
        rt.LocalScale = new Vector2(s2, s2);
        角色容器.Transform.LocalScale = new Vector2(s2, s2);
        放到(夹进范围(j, 新位置));
    }

    /// <summary>The arrow keys and WASD: the view moves by d (the floor the other way), within the level's bounds.</summary>
    public void 平移(Vector2 d)
    {
        int i = 大小();
        if (i == 0)
            return;
        放到(夹进范围(i, rt.AnchoredPosition - d));
    }

    public void OnScroll(PointerEventData e)
    {
        if (e.ScrollDelta != 0f)
            缩放(e.ScrollDelta > 0f ? 1 : -1, e.Position);
    }

    private Vector2 夹进范围(int i, Vector2 p) =>
        new(Mathf.Clamp(p.X, 地图拖拽范围x[i, 0], 地图拖拽范围x[i, 1]), Mathf.Clamp(p.Y, 地图拖拽范围y[i, 0], 地图拖拽范围y[i, 1]));

    private void 放到(Vector2 位置)
    {
        rt.AnchoredPosition = 位置;
        角色容器.Transform.AnchoredPosition = 位置;
    }

    // An edited preferences file must not take the floor down with it.
    private static int 大小() => Math.Clamp(Prefs.GetInt(偏好键.大小), 0, 2);

    public void OnBeginDrag(PointerEventData e)
    {
        int i = 大小();
        if (i == 0)
            return;
        差值 = e.Position - rt.AnchoredPosition;
        x1 = 地图拖拽范围x[i, 0];
        x2 = 地图拖拽范围x[i, 1];
        y1 = 地图拖拽范围y[i, 0];
        y2 = 地图拖拽范围y[i, 1];
        拖到(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (大小() == 0)
            return;
        拖到(e.Position);
    }

    public void OnEndDrag(PointerEventData e)
    {
    }

    private void 拖到(Vector2 p)
    {
        放到(new Vector2(Mathf.Clamp(p.X - 差值.X, x1, x2), Mathf.Clamp(p.Y - 差值.Y, y1, y2)));
    }
}
