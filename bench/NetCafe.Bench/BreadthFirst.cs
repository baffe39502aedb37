/*
 * Finds a shortest path over walkable cells in four directions by flooding outward from the start.
 * Find seeds and drains the queue, Visit filters and enqueues neighbours, and Path follows the
 * parent links back from the goal. The arrays are shared by successive searches, so one instance
 * can run only one search at a time.
 */
using System.Runtime.InteropServices;

namespace NetCafe.Bench;

/// <summary>
/// The yardstick for the path finder: a plain breadth-first search over the same grid and neighbour order,
/// with its marks and queue kept between searches, returning an exact-size path like the path finder does.
/// </summary>
internal sealed class BreadthFirst
{
    /// <summary>
    /// A cell counts as reached only when its mark equals the current round, so nothing is cleared
    /// between searches.
    /// </summary>
    private readonly int[] _reached = new int[地面.边长 * 地面.边长];
    private readonly int[] _from = new int[地面.边长 * 地面.边长];
    private readonly int[] _queue = new int[地面.边长 * 地面.边长];
    private int _round;

    public List<地图格子>? Find(地图格子[,] grid, int sx, int sy, int ex, int ey)
    {
        _round++;
        int start = sx * 地面.边长 + sy, goal = ex * 地面.边长 + ey;
        int head = 0, tail = 0;
        _queue[tail++] = start;
        _reached[start] = _round;
        // The -1 ends the walk back in Path, whose loops run while the index is not negative.
        _from[start] = -1;
        while (head < tail)
        {
            int c = _queue[head++];
            if (c == goal && c != start)
                return Path(grid, goal);
            int x = c / 地面.边长, y = c % 地面.边长;
            Visit(grid, c, x, y + 1, ref tail);
            Visit(grid, c, x - 1, y, ref tail);
            Visit(grid, c, x + 1, y, ref tail);
            Visit(grid, c, x, y - 1, ref tail);
        }
        return null;
    }

    private void Visit(地图格子[,] grid, int from, int x, int y, ref int tail)
    {
        // The unsigned cast turns -1 into a huge number, so one comparison rejects both ends.
        if ((uint)x >= 地面.边长 || (uint)y >= 地面.边长 || !grid[x, y].可移动)
            return;
        int i = x * 地面.边长 + y;
        if (_reached[i] == _round)
            return;
        _reached[i] = _round;
        _from[i] = from;
        _queue[tail++] = i;
    }

    private List<地图格子> Path(地图格子[,] grid, int goal)
    {
        int length = 0;
        for (int c = goal; c >= 0; c = _from[c])
            length++;
        var path = new List<地图格子>(length);
        CollectionsMarshal.SetCount(path, length);
        Span<地图格子> cells = CollectionsMarshal.AsSpan(path);
        // Parent links run goal to start, so the list is filled from its end.
        int k = length - 1;
        for (int c = goal; c >= 0; c = _from[c])
            cells[k--] = grid[c / 地面.边长, c % 地面.边长];
        return path;
    }
}
