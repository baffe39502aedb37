using System.Numerics;

namespace NetCafe.Tests.Floor;

/// <summary>
/// The path rule in its plain form: linear membership scans of both lists and the runtime's list sort with
/// a fresh comparison on every step, as the game's path finder first did. Its ties fall as that unstable sort
/// leaves them; the game's finder now orders ties its own way and must never walk a longer way round than this one.
/// </summary>
internal sealed class 寻路参照
{
    private readonly List<地图格子> openList = new();
    private readonly List<地图格子> closeList = new();
    private readonly int mapW = 18;
    private readonly int mapH = 18;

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
        // The walk back stops at a null parent, so one left by an earlier search would carry it
        // past the start.
        S.寻路父级格子 = null;
        S.寻路消耗 = S.距离起点距离 = S.距离终点距离 = 0;
        closeList.Add(S);

        地图格子 P = S;
        while (true)
        {
            // The order of these four calls sets the list order, which can decide between equally
            // short paths.
            放入(P.x, P.y + 1, 1, P, E);
            放入(P.x - 1, P.y, 1, P, E);
            放入(P.x + 1, P.y, 1, P, E);
            放入(P.x, P.y - 1, 1, P, E);
            // Also reached when start and end are the same cell: it is already closed, so it never
            // enters the open list.
            if (openList.Count == 0)
                return null;
            openList.Sort(排序);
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

    /// <summary>
    /// Never returns 0: equal costs give 1 either way round, so the order of ties depends on the
    /// sort's own steps.
    /// </summary>
    private int 排序(地图格子 a, 地图格子 b) => a.寻路消耗 < b.寻路消耗 ? -1 : 1;

    private void 放入(int x, int y, float g, 地图格子 父格子, 地图格子 终点格子)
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
