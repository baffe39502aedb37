using System.Numerics;
using System.Runtime.InteropServices;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// Best-first search over the shop grid's four neighbours with a Manhattan estimate. Every figure searches
/// when it gets a new target, and many may do so in one frame, so a search allocates nothing but the path
/// it returns: membership of the open and closed lists is a mark per cell and the lists are kept between
/// searches. Every step costs 1 and the estimate is a whole number, so a path cost is a small whole number
/// and the open list is a bucket per cost, cells of one cost taken in the order they were opened; a cell's
/// cost is never below the cost of the cell it was opened from, so the cheapest bucket only moves up.
/// <see cref="openList"/> gets the open cells, cheapest first, when the search ends.
/// </summary>
internal class 寻路 : 单例模式<寻路>
{
    public int mapW;
    public int mapH;
    public List<地图格子> openList = new();
    public List<地图格子> closeList = new();

    // Per cell [x * mapH + y]: equal to 本轮 while open, 本轮 + 1 once closed; older values mean neither.
    private int[] 标记 = [];
    private int 本轮 = 2;

    // The open list during a search: per cost, a queue of cells threaded through 下一个 (-1 ends it). A bucket
    // whose 桶轮 is not this search's 本轮 is empty, so nothing is cleared between searches.
    private int[] 桶头 = [];
    private int[] 桶尾 = [];
    private int[] 桶轮 = [];
    private int[] 下一个 = [];
    private int 最低桶;
    private int 最高桶;
    private int 开放数;

    // The walking distance from one cell to every cell [x * mapH + y], -1 where there is no way; and the
    // breadth-first queue that fills it.
    private int[] 步数表 = [];
    private int[] 步数队列 = [];

    // "死路" is written once per pair and game minute: a crowd stuck behind the same wall would drown the log.
    private readonly HashSet<int> 已记死路 = new();
    private long 死路记录分钟 = -1;

    public void 初始化地图(int w, int h)
    {
        // Room for every cell, so that no search, however far it spreads, grows them.
        openList = new List<地图格子>(w * h);
        closeList = new List<地图格子>(w * h);
        mapW = w;
        mapH = h;
        标记 = new int[w * h];
        // A cost is at most the longest route (every cell once) plus the longest estimate.
        int 桶数 = w * h + w + h;
        桶头 = new int[桶数];
        桶尾 = new int[桶数];
        桶轮 = new int[桶数];
        下一个 = new int[w * h];
        步数表 = new int[w * h];
        步数队列 = new int[w * h];
        本轮 = 2;
        已记死路.Clear();
        死路记录分钟 = -1;
    }

    /// <summary>
    /// One breadth-first pass over the walkable cells from (x, y): afterwards <see cref="步数"/> tells how
    /// many steps any cell is from there. The start counts even when it can't be walked on (a figure put down
    /// off the walkways walks off them).
    /// </summary>
    public void 算步数(int x, int y)
    {
        Array.Fill(步数表, -1);
        if ((uint)x >= (uint)mapW || (uint)y >= (uint)mapH)
            return;
        地图格子[,] 地图 = 玩家.单例.店铺地图;
        int 头 = 0, 尾 = 0;
        步数表[x * mapH + y] = 0;
        步数队列[尾++] = x * mapH + y;
        while (头 < 尾)
        {
            int i = 步数队列[头++];
            int cx = i / mapH, cy = i % mapH, d = 步数表[i] + 1;
            试走(地图, cx + 1, cy, d, ref 尾);
            试走(地图, cx - 1, cy, d, ref 尾);
            试走(地图, cx, cy + 1, d, ref 尾);
            试走(地图, cx, cy - 1, d, ref 尾);
        }
    }

    /// <summary>Steps from the cell of the last <see cref="算步数"/> to (x, y); -1 when there is no way.</summary>
    public int 步数(int x, int y) => (uint)x < (uint)mapW && (uint)y < (uint)mapH ? 步数表[x * mapH + y] : -1;

    private void 试走(地图格子[,] 地图, int x, int y, int d, ref int 尾)
    {
        if ((uint)x >= (uint)mapW || (uint)y >= (uint)mapH)
            return;
        int i = x * mapH + y;
        if (步数表[i] >= 0 || 地图[x, y] is not { 可移动: true })
            return;
        步数表[i] = d;
        步数队列[尾++] = i;
    }

    /// <summary>
    /// The cells from start to goal, both included, each a neighbour of the next; none when either end is off
    /// the grid or the goal can't be reached (then "死路" is logged). A start equal to the goal has no path:
    /// callers build that one-cell path themselves.
    /// </summary>
    public List<地图格子>? 查找路径(Vector2 startPos, Vector3 endPos)
    {
        if (!搜索(startPos, endPos, out 地图格子 E))
            return null;
        var 路径 = new List<地图格子>(路径长度(E));
        填入路径(E, 路径);
        return 路径;
    }

    /// <summary>
    /// The same path written into <paramref name="路径"/>, which keeps its storage: the floor's figures plan
    /// walks all the time and reuse one list each. False, with the list untouched, where there is none.
    /// </summary>
    public bool 查找路径(Vector2 startPos, Vector3 endPos, List<地图格子> 路径)
    {
        if (!搜索(startPos, endPos, out 地图格子 E))
            return false;
        填入路径(E, 路径);
        return true;
    }

    private bool 搜索(Vector2 startPos, Vector3 endPos, out 地图格子 E)
    {
        E = null!;
        if (startPos.X < 0 || startPos.X >= mapW || endPos.X < 0 || endPos.X >= mapW
            || startPos.Y < 0 || startPos.Y >= mapH || endPos.Y < 0 || endPos.Y >= mapH)
            return false;

        地图格子[,] 地图 = 玩家.单例.店铺地图;
        地图格子 S = 地图[(int)startPos.X, (int)startPos.Y];
        E = 地图[(int)endPos.X, (int)endPos.Y];

        closeList.Clear();
        openList.Clear();
        新一轮();
        最低桶 = 桶头.Length;
        最高桶 = -1;
        开放数 = 0;
        S.寻路父级格子 = null;
        S.寻路消耗 = S.距离起点距离 = S.距离终点距离 = 0;
        关闭(S);

        地图格子 P = S;
        while (true)
        {
            试开放(地图, P.x, P.y + 1, P, E);
            试开放(地图, P.x - 1, P.y, P, E);
            试开放(地图, P.x + 1, P.y, P, E);
            试开放(地图, P.x, P.y - 1, P, E);

            if (开放数 == 0)
            {
                记死路(S, E);
                return false;
            }

            int 首 = 取最便宜();
            P = 地图[首 / mapH, 首 % mapH];
            关闭(P);
            if (ReferenceEquals(P, E))
                break;
        }
        交出开放列表(地图);
        return true;
    }

    private static int 路径长度(地图格子 E)
    {
        int 长度 = 1;
        for (地图格子? c = E.寻路父级格子; c is not null; c = c.寻路父级格子)
            长度++;
        return 长度;
    }

    private static void 填入路径(地图格子 E, List<地图格子> 路径)
    {
        int 长度 = 路径长度(E);
        路径.Clear();
        CollectionsMarshal.SetCount(路径, 长度);
        Span<地图格子> 格子 = CollectionsMarshal.AsSpan(路径);
        地图格子? 当前 = E;
        for (int i = 长度 - 1; i >= 0; i--)
        {
            格子[i] = 当前!;
            当前 = 当前!.寻路父级格子;
        }
    }

    /// <summary>Ascending path cost; never answers "equal". The search itself orders by buckets, which agrees with it.</summary>
    public int 排序可查询列表(地图格子 a, 地图格子 b) => a.寻路消耗 < b.寻路消耗 ? -1 : 1;

    /// <summary>
    /// Opens cell [x, y] as a neighbour of 父格子. A cell already open keeps the parent and costs of its
    /// first discovery, even if this route is cheaper.
    /// </summary>
    public void 找到最近的格子放入可查询列表(int x, int y, float g, 地图格子 父格子, 地图格子 终点格子)
    {
        if (x < 0 || y < 0 || x >= mapW || y >= mapH)
            return;
        地图格子? C = 玩家.单例.店铺地图[x, y];
        int i = x * mapH + y;
        if (C is null || !C.可移动 || 标记[i] == 本轮 + 1 || 标记[i] == 本轮)
            return;
        定代价(C, g, 父格子, 终点格子);
        标记[i] = 本轮;
        openList.Add(C);
    }

    /// <summary>Puts a cell in the closed list, where it is never opened again.</summary>
    internal void 关闭(地图格子 gz)
    {
        标记[gz.x * mapH + gz.y] = 本轮 + 1;
        closeList.Add(gz);
    }

    // The search's own neighbour step: the grid is passed in and every step costs 1.
    private void 试开放(地图格子[,] 地图, int x, int y, 地图格子 父格子, 地图格子 终点格子)
    {
        if ((uint)x >= (uint)mapW || (uint)y >= (uint)mapH)
            return;
        地图格子? C = 地图[x, y];
        int i = x * mapH + y;
        if (C is null || !C.可移动 || 标记[i] >= 本轮)
            return;
        定代价(C, 1, 父格子, 终点格子);
        标记[i] = 本轮;
        入桶(i, (int)C.寻路消耗);
    }

    private void 入桶(int 格, int 代价)
    {
        下一个[格] = -1;
        if (桶轮[代价] != 本轮 || 桶头[代价] < 0)
        {
            桶轮[代价] = 本轮;
            桶头[代价] = 格;
        }
        else
            下一个[桶尾[代价]] = 格;
        桶尾[代价] = 格;
        if (代价 < 最低桶)
            最低桶 = 代价;
        if (代价 > 最高桶)
            最高桶 = 代价;
        开放数++;
    }

    // Only called while a cell is open, so the scan up from the cheapest bucket finds one.
    private int 取最便宜()
    {
        while (桶轮[最低桶] != 本轮 || 桶头[最低桶] < 0)
            最低桶++;
        int 格 = 桶头[最低桶];
        桶头[最低桶] = 下一个[格];
        开放数--;
        return 格;
    }

    private void 交出开放列表(地图格子[,] 地图)
    {
        for (int 代价 = 最低桶; 代价 <= 最高桶; 代价++)
        {
            if (桶轮[代价] != 本轮)
                continue;
            for (int 格 = 桶头[代价]; 格 >= 0; 格 = 下一个[格])
                openList.Add(地图[格 / mapH, 格 % mapH]);
        }
    }

    private static void 定代价(地图格子 C, float g, 地图格子 父格子, 地图格子 终点格子)
    {
        C.寻路父级格子 = 父格子;
        C.距离起点距离 = 父格子.距离起点距离 + g;
        C.距离终点距离 = Math.Abs(终点格子.x - C.x) + Math.Abs(终点格子.y - C.y);
        C.寻路消耗 = C.距离起点距离 + C.距离终点距离;
    }

    private void 新一轮()
    {
        if (本轮 >= int.MaxValue - 2)
        {
            Array.Clear(标记);
            Array.Clear(桶轮);
            本轮 = 0;
        }
        本轮 += 2;
    }

    private void 记死路(地图格子 S, 地图格子 E)
    {
        玩家 p = 玩家.单例;
        long 分钟 = (((p.年 * 12L + p.月) * 30 + p.日) * 24 + p.时) * 60 + p.分;
        if (分钟 != 死路记录分钟)
        {
            已记死路.Clear();
            死路记录分钟 = 分钟;
        }
        if (已记死路.Add((S.x * mapH + S.y) * mapW * mapH + E.x * mapH + E.y))
            Log.Write("死路");
    }
}
