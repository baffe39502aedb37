/*
 * Pins down the grid path finder, first on small hand-made maps and then on the shop floor itself.
 * 地图 lays the cells and sizes the finder to match, 找 runs one search and 格子 turns its result into
 * coordinates to compare. 地图 has to come before a search, because paths are made of the cells it
 * puts in P.店铺地图. Some tests skip the search and call the step that opens a single neighbour, then
 * read the costs and parent left on the cell.
 */
using System.Numerics;

namespace NetCafe.Tests.Floor;

[Collection("Engine")]
public sealed class 寻路测试 : 引擎测试
{
    private static 寻路 F => 寻路.单例;

    /// <summary>An 18 × 18 grid where only the given cells are walkable.</summary>
    private static void 地图(params (int x, int y)[] 可走)
    {
        F.初始化地图(18, 18);
        P.店铺地图 = new 地图格子[18, 18];
        for (int x = 0; x < 18; x++)
        {
            for (int y = 0; y < 18; y++)
                P.店铺地图[x, y] = new 地图格子(可走.Contains((x, y)), x, y);
        }
    }

    private static List<地图格子>? 找(float sx, float sy, float ex, float ey) => F.查找路径(new Vector2(sx, sy), new Vector3(ex, ey, 0));

    private static (int, int)[] 格子(List<地图格子>? 路径) => 路径!.Select(gz => (gz.x, gz.y)).ToArray();

    [Fact]
    public void 三格走廊()
    {
        地图((0, 0), (0, 1), (0, 2));
        List<地图格子>? 路径 = 找(0, 0, 0, 2);
        Assert.Equal([(0, 0), (0, 1), (0, 2)], 格子(路径));
        Assert.All(路径!, gz => Assert.Same(P.店铺地图[gz.x, gz.y], gz));
        Assert.Empty(日志);
    }

    [Fact]
    public void 相邻两格的路径有两格()
    {
        地图((5, 5), (6, 5));
        Assert.Equal([(6, 5), (5, 5)], 格子(找(6, 5, 5, 5)));
    }

    [Fact]
    public void 起点就是终点没有路径()
    {
        地图((0, 0), (0, 1), (0, 2));
        Assert.Null(找(0, 1, 0, 1));
        Assert.Equal(["死路"], 日志);
    }

    [Fact]
    public void 终点不能走没有路径但起点不能走也能出发()
    {
        地图((0, 1), (0, 2));
        // (0, 3) lies inside the grid but can't be walked on, so this is a logged dead end, unlike
        // a goal outside the grid.
        Assert.Null(找(0, 1, 0, 3));
        Assert.Equal(["死路"], 日志);
        Assert.Equal([(0, 0), (0, 1), (0, 2)], 格子(找(0, 0, 0, 2)));
    }

    [Fact]
    public void 被隔开的终点是死路()
    {
        地图((0, 0), (0, 1), (0, 3), (0, 4));
        Assert.Null(找(0, 0, 0, 4));
        Assert.Equal(["死路"], 日志);
    }

    /// <summary>
    /// -0.5 would become 0, a valid cell, if it were truncated before the range check; 18 is the
    /// first index past the last one, 17.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f, 0f, 2f)]
    [InlineData(0f, -0.5f, 0f, 2f)]
    [InlineData(0f, 0f, -0.5f, 2f)]
    [InlineData(0f, 0f, 0f, -0.5f)]
    [InlineData(18f, 0f, 0f, 2f)]
    [InlineData(0f, 18f, 0f, 2f)]
    [InlineData(0f, 0f, 18f, 2f)]
    [InlineData(0f, 0f, 0f, 18f)]
    public void 网格外的坐标没有路径也不记日志(float sx, float sy, float ex, float ey)
    {
        地图((0, 0), (0, 1), (0, 2));
        Assert.Null(找(sx, sy, ex, ey));
        Assert.Empty(日志);
    }

    [Fact]
    public void 小数坐标向零取整()
    {
        地图((17, 15), (17, 16), (17, 17));
        // 17.9 becomes 17; rounding it would give 18, which is off the grid.
        Assert.Equal([(17, 15), (17, 16), (17, 17)], 格子(找(17.9f, 15.2f, 17f, 17.9f)));
    }

    [Fact]
    public void 已开放的格子保留第一次的父格子和消耗()
    {
        地图((0, 0), (0, 1), (1, 1), (0, 5));
        地图格子 远 = P.店铺地图[0, 0], 近 = P.店铺地图[1, 1], C = P.店铺地图[0, 1], E = P.店铺地图[0, 5];
        远.距离起点距离 = 5;
        近.距离起点距离 = 0;

        // Reached from 远 the cost is 5 + 1 = 6, the goal is 4 cells further on, and the total is
        // 10.
        F.找到最近的格子放入可查询列表(0, 1, 1, 远, E);
        Assert.Equal((远, 6f, 4f, 10f), (C.寻路父级格子, C.距离起点距离, C.距离终点距离, C.寻路消耗));

        // Coming from 近 would cost only 0 + 1 = 1, yet the first parent and cost stay.
        F.找到最近的格子放入可查询列表(0, 1, 1, 近, E);
        Assert.Equal((远, 6f, 10f), (C.寻路父级格子, C.距离起点距离, C.寻路消耗));
        Assert.Equal([C], F.openList);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(-1, 1)]
    [InlineData(0, 18)]
    public void 不能走或在网格外的邻格不开放(int x, int y)
    {
        地图((0, 0), (0, 1));
        F.找到最近的格子放入可查询列表(x, y, 1, P.店铺地图[0, 0], P.店铺地图[0, 1]);
        Assert.Empty(F.openList);
    }

    [Fact]
    public void 已关闭的格子不再开放()
    {
        地图((0, 0), (0, 1));
        F.关闭(P.店铺地图[0, 1]);
        F.找到最近的格子放入可查询列表(0, 1, 1, P.店铺地图[0, 0], P.店铺地图[0, 1]);
        Assert.Empty(F.openList);
        Assert.Null(P.店铺地图[0, 1].寻路父级格子);
    }

    [Fact]
    public void 新店两个区域里任意两格之间的路都连贯()
    {
        P.初始化玩家数据();
        P.地图区域[1].已解锁 = true;
        P.解锁区块();
        var 可走 = new List<地图格子>();
        foreach (地图格子 gz in P.店铺地图)
        {
            if (gz.可移动)
                可走.Add(gz);
        }

        foreach (地图格子 起 in 可走)
        {
            foreach (地图格子 终 in 可走)
            {
                // A search from a cell to itself returns null and logs a dead end, which would
                // break the empty log expected below.
                if (ReferenceEquals(起, 终))
                    continue;
                List<地图格子> 路径 = 找(起.x, 起.y, 终.x, 终.y)!;
                Assert.Same(起, 路径[0]);
                Assert.Same(终, 路径[^1]);
                Assert.Equal(路径.Count, 路径.Distinct().Count());
                for (int i = 1; i < 路径.Count; i++)
                {
                    Assert.True(路径[i].可移动);
                    // A distance of exactly 1 rules out both diagonal steps and jumps.
                    Assert.Equal(1, Math.Abs(路径[i].x - 路径[i - 1].x) + Math.Abs(路径[i].y - 路径[i - 1].y));
                }
            }
        }
        Assert.Empty(日志);
    }
}
