using System.Numerics;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// What every figure on the floor shares: where it stands on the grid, a path of cells walked straight
/// from reference point to reference point at the figure's own pace in game time, a random stroll, and
/// the floating hint. Customers, staff and the owner build their behaviour on top of it, each with a state
/// of its own (<see cref="顾客状态"/>, <see cref="员工状态"/>, <see cref="老板状态"/>) that planning a walk
/// turns to walking.
/// </summary>
internal abstract class 地面角色 : Component
{
    protected RectTransform rt = null!;

    /// <summary>
    /// Cells to walk through, the figure's own cell first; written over only when a walk is planned, into the
    /// same storage, which starts large enough for the walks across a full floor.
    /// </summary>
    public List<地图格子> 移动列表 = new(地面.边长 * 4);
    public 地图格子 移动目标格子 = null!;
    public int 移动列表索引;

    /// <summary>Which of the avatars 1 to 36 the figure wears.</summary>
    public int 顾客头像索引;

    private SceneObject 提示元素 = null!;
    private Text 提示文字 = null!;

    // One buffer for every figure's stroll: only the main thread plans walks, and one at a time.
    private static readonly List<地图格子> s_候选 = new();

    /// <summary>The grid row the figure stands on.</summary>
    public int x => 地面.所在格(rt.AnchoredPosition).x;

    /// <summary>The grid column the figure stands on.</summary>
    public int y => 地面.所在格(rt.AnchoredPosition).y;

    /// <summary>The name, hint and bubble, which the characters' container lifts clear of each other every frame.</summary>
    internal 头顶标签[]? 头顶;

    private SceneObject? 气泡元素;

    /// <summary>A bubble is up: the figure is drawn over the quiet ones.</summary>
    public bool 气泡在说话 => 气泡元素 is { ActiveSelf: true };

    protected internal override void OnCreate()
    {
        rt = Transform;
        提示元素 = Require("提示");
        提示文字 = Require<Text>("提示");
        气泡元素 = SceneObject.Find("气泡");
        SceneObject? 名称 = SceneObject.Find("名称");
        头顶 = (名称, 气泡元素) switch
        {
            ({ } n, { } b) => [new 头顶标签(n, 量字宽: true), new 头顶标签(提示元素, 量字宽: true), new 头顶标签(b, 量字宽: false)],
            ({ } n, null) => [new 头顶标签(n, 量字宽: true), new 头顶标签(提示元素, 量字宽: true)],
            _ => [new 头顶标签(提示元素, 量字宽: true)],
        };
    }

    /// <summary>What a fresh figure's walk and looks are, for a pooled figure taken again; its own parts stay.</summary>
    protected void 重置地面角色()
    {
        移动列表.Clear();
        移动目标格子 = null!;
        移动列表索引 = 0;
        顾客头像索引 = 0;
        if (头顶 is not null)
        {
            foreach (头顶标签 l in 头顶)
                l.重置();
        }
    }

    /// <summary>Dresses the figure in one of the avatars 1 to 36, drawn at random.</summary>
    protected void 抽头像() => 戴头像(Rng.Range(角色参数.最小头像, 角色参数.最大头像 + 1));

    /// <summary>Dresses the figure in avatar n of 1 to 36.</summary>
    protected void 戴头像(int n)
    {
        顾客头像索引 = n;
        Require<Image>().Sprite = Assets.LoadSprite(文本缓存.单例.格式("素材/头像/tou_{0}", n));
    }

    /// <summary>The name tag over the figure, which customers go without.</summary>
    protected void 显示名称(string 名称)
    {
        Require("名称").SetActive(true);
        Require<Text>("名称").Value = 名称;
    }

    /// <summary>
    /// Plans a walk to the target and starts it: a one-cell path when the figure already stands in the
    /// target cell, otherwise the path finder's. False, with nothing changed, when there is no way.
    /// </summary>
    protected bool 生成移动列表(地图格子 目标)
    {
        (int 行, int 列) = 地面.所在格(rt.AnchoredPosition);
        if (!规划(行, 列, 目标))
        {
            // Dropped on a machine walled in on all four sides (or beside the grid): no search starts
            // there, so the figure first steps straight onto the nearest cell it can walk on.
            地图格子? 落脚 = 地面.在网格内(行, 列) && 玩家.单例.店铺地图[行, 列].可移动 ? null : 最近的可走格子();
            // The path starts on that cell, and the first step of a walk goes straight to its first cell.
            if (落脚 is null || !规划(落脚.x, 落脚.y, 目标))
                return false;
        }
        移动列表索引 = 0;
        移动目标格子 = 移动列表[0];
        走起来();
        return true;
    }

    private bool 规划(int 行, int 列, 地图格子 目标)
    {
        if (行 == 目标.x && 列 == 目标.y)
        {
            移动列表.Clear();
            移动列表.Add(玩家.单例.店铺地图[行, 列]);
            return true;
        }
        return 寻路.单例.查找路径(new Vector2(行, 列), new Vector3(目标.x, 目标.y, 0), 移动列表);
    }

    /// <summary>The walkable cell whose reference point lies nearest the figure; the first in grid order among equals.</summary>
    private 地图格子? 最近的可走格子()
    {
        地图格子[,] 地图 = 玩家.单例.店铺地图;
        Vector2 在 = rt.AnchoredPosition;
        地图格子? 最近 = null;
        float 最近距离 = float.MaxValue;
        for (int i = 0; i < 地面.边长; i++)
        {
            for (int j = 0; j < 地面.边长; j++)
            {
                if (!地图[i, j].可移动)
                    continue;
                float d = Vector2.DistanceSquared(在, 地面.参考点(i, j));
                if (d < 最近距离)
                    (最近, 最近距离) = (地图[i, j], d);
            }
        }
        return 最近;
    }

    /// <summary>
    /// Walks to a walkable cell drawn uniformly from rows and columns 1 to 17 other than the figure's own,
    /// whatever the distance; row 0 and column 0, with the entrance and exit, are never chosen.
    /// </summary>
    protected bool 选择距离十以内的任意地点移动()
    {
        (int 行, int 列) = 地面.所在格(rt.AnchoredPosition);
        地图格子[,] 地图 = 玩家.单例.店铺地图;
        s_候选.Clear();
        for (int i = 1; i < 地面.边长; i++)
        {
            for (int j = 1; j < 地面.边长; j++)
            {
                if (地图[i, j].可移动 && (i != 行 || j != 列))
                    s_候选.Add(地图[i, j]);
            }
        }
        if (s_候选.Count == 0)
            return false;
        地图格子 目标 = s_候选[Rng.Range(0, s_候选.Count)];
        s_候选.Clear();
        return 生成移动列表(目标);
    }

    /// <summary>
    /// One frame of walking towards the waypoint at <paramref name="速度"/> units per second of game time,
    /// never past it. True when the figure already stood on it: the index has then moved on by one.
    /// </summary>
    protected bool 到达目标格子(float 速度)
    {
        Vector2 P = 地面.参考点(移动目标格子);
        Vector2 当前 = rt.AnchoredPosition;
        if (Vector2.DistanceSquared(当前, P) >= 1e-10f)
        {
            rt.AnchoredPosition = Mathf.MoveTowards(当前, P, 速度 * Time.DeltaTime);
            return false;
        }
        移动列表索引 += 1;
        return true;
    }

    /// <summary>A walk has just been planned: each figure moves into its own walking state.</summary>
    protected abstract void 走起来();

    protected bool 走到头了 => 移动列表索引 >= 移动列表.Count;

    /// <summary>Turns to the path's cell at the current index; moving resumes next frame.</summary>
    protected void 朝下一格() => 移动目标格子 = 移动列表[移动列表索引];

    /// <summary>
    /// Picks up a piece of trash: it goes, and the café gains a point of popularity. A piece someone else
    /// picked up, in this frame too, is gone already and counts for nothing, so the count stays that of the
    /// pieces on the floor.
    /// </summary>
    protected void 捡垃圾(SceneObject lj)
    {
        if (!SceneObject.Exists(lj))
            return;
        玩家 p = 玩家.单例;
        p.临时人气 = p.临时人气 + 1;
        p.垃圾 = Math.Max(p.垃圾 - 1, 0);
        SceneObject.Destroy(lj);
        提示("人气+1");
    }

    /// <summary>Hands the customer its snack and takes 5 to 100 for it; the wish bubble, when given, goes.</summary>
    protected void 收零食钱(顾客 gk, SceneObject? 气泡)
    {
        gk.买东西 = false;
        int a = Rng.Range(角色参数.零食最低价, 角色参数.零食最高价 + 1);
        玩家.单例.收支(收支项.零食, a);
        气泡?.SetActive(false);
        提示("收钱+{0}", a);
    }

    /// <summary>
    /// The floating hint over the figure for a few seconds of game time. Never cancelled: an earlier hint hides a
    /// later one when its own time is up.
    /// </summary>
    protected void 提示(string str)
    {
        if (亮出提示())
            提示文字.Value = str;
    }

    /// <summary>As <see cref="提示(string)"/> with a number filled in, its text made only when it is drawn.</summary>
    protected void 提示(string 格式, long n)
    {
        if (亮出提示())
            提示文字.SetFormat(格式, n, 文本缓存.单例);
    }

    // Shows the hint for its time; a figure already gone shows nothing.
    private bool 亮出提示()
    {
        if (!IsAlive)
            return false;
        提示元素.SetActive(true);
        After(角色参数.提示时长, s_藏起提示);
        return true;
    }

    private static readonly Action<Component> s_藏起提示 = static c => ((地面角色)c).提示元素.SetActive(false);
}
