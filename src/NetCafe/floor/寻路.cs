using System.Numerics;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// Best-first search over the shop grid's four neighbours with a Manhattan estimate. The grid is tiny and a
/// figure only searches when it gets a new target, so plain lists and a full sort per step are enough.
/// </summary>
public class 寻路 : 单例模式<寻路>
{
    public int mapW;
    public int mapH;
    public List<地图格子> openList = new();
    public List<地图格子> closeList = new();

    public void 初始化地图(int w, int h)
    {
        openList = new List<地图格子>();
        closeList = new List<地图格子>();
        mapW = w;
        mapH = h;
    }

    /// <summary>
    /// The cells from start to goal, both included, each a neighbour of the next; none when either end is off
    /// the grid or the goal can't be reached (then "死路" is logged). A start equal to the goal has no path:
    /// callers build that one-cell path themselves.
    /// </summary>
    public List<地图格子>? 查找路径(Vector2 startPos, Vector3 endPos)
    {
        if (startPos.X < 0 || startPos.X >= mapW || endPos.X < 0 || endPos.X >= mapW
            || startPos.Y < 0 || startPos.Y >= mapH || endPos.Y < 0 || endPos.Y >= mapH)
            return null;

        地图格子[,] 地图 = 玩家.单例.店铺地图;
        地图格子 S = 地图[(int)startPos.X, (int)startPos.Y];
        地图格子 E = 地图[(int)endPos.X, (int)endPos.Y];

        closeList.Clear();
        openList.Clear();
        S.寻路父级格子 = null;
        S.寻路消耗 = S.距离起点距离 = S.距离终点距离 = 0;
        closeList.Add(S);

        地图格子 P = S;
        while (true)
        {
            找到最近的格子放入可查询列表(P.x, P.y + 1, 1, P, E);
            找到最近的格子放入可查询列表(P.x - 1, P.y, 1, P, E);
            找到最近的格子放入可查询列表(P.x + 1, P.y, 1, P, E);
            找到最近的格子放入可查询列表(P.x, P.y - 1, 1, P, E);

            if (openList.Count == 0)
            {
                Log.Write("死路");
                return null;
            }

            openList.Sort(排序可查询列表);
            P = openList[0];
            closeList.Add(P);
            openList.RemoveAt(0);
            if (ReferenceEquals(P, E))
                break;
        }

        var 路径 = new List<地图格子> { E };
        while (路径[^1].寻路父级格子 is { } 父格子)
            路径.Add(父格子);
        路径.Reverse();
        return 路径;
    }

    /// <summary>Ascending path cost; never answers "equal", so ties fall as the sort leaves them.</summary>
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
        if (C is null || !C.可移动 || closeList.Contains(C) || openList.Contains(C))
            return;
        C.寻路父级格子 = 父格子;
        C.距离起点距离 = 父格子.距离起点距离 + g;
        C.距离终点距离 = Math.Abs(终点格子.x - C.x) + Math.Abs(终点格子.y - C.y);
        C.寻路消耗 = C.距离起点距离 + C.距离终点距离;
        openList.Add(C);
    }
}
