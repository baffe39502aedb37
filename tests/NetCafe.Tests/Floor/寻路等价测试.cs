using System.Numerics;
using NetCafe.Tests.Core;

namespace NetCafe.Tests.Floor;

/// <summary>The path finder against the rule's plain form, the old finder with the runtime's sort: never a longer way round, on every pair.</summary>
[Collection("Engine")]
public sealed class 寻路等价测试 : 引擎测试
{
    public static TheoryData<string> 网格 => ["全部解锁的网吧", "租了四块的网吧", "空旷网格", "新店"];

    private static void 铺(string 网格)
    {
        P.初始化玩家数据();
        switch (网格)
        {
            case "全部解锁的网吧":
                foreach (地图区域 区域 in P.地图区域)
                    区域.已解锁 = true;
                P.解锁区块();
                break;
            case "租了四块的网吧":
                for (int k = 0; k < 4; k++)
                    P.地图区域[k].已解锁 = true;
                P.解锁区块();
                break;
            case "空旷网格":
                foreach (地图格子 gz in P.店铺地图)
                    gz.可移动 = true;
                break;
        }
    }

    /// <summary>
    /// Every start, shown or walled in, to every walkable goal: a path exactly where the old finder found one,
    /// legal, and no longer beyond the breadth-first shortest than the old finder's on that pair. A goal that
    /// can't be walked on is never opened, so it ends in the same dead end whatever the order; the plain-rule
    /// tests cover that.
    /// </summary>
    [Theory]
    [MemberData(nameof(网格))]
    public void 每一对格子的路合法且不比旧的寻路绕远(string 网格)
    {
        铺(网格);
        var 参照 = new 寻路参照();
        int 比过 = 0;
        foreach (地图格子 终 in P.店铺地图)
        {
            if (!终.可移动)
                continue;
            var e = new Vector3(终.x, 终.y, 0);
            foreach (地图格子 起 in P.店铺地图)
            {
                var s = new Vector2(起.x, 起.y);
                List<地图格子>? 旧 = 参照.查找路径(s, e);
                List<地图格子>? 新 = 寻路.单例.查找路径(s, e);
                string 对 = $"({起.x},{起.y}) → ({终.x},{终.y})";
                if (旧 is null || 新 is null)
                {
                    Assert.True(旧 is null && 新 is null, $"{对}: old {写出(旧)}, new {写出(新)}");
                    continue;
                }
                合法(新, 起, 终, 对);
                if (新.Count > 旧.Count)
                {
                    int 最短 = 广度优先(起).GetValueOrDefault(终, -1);
                    Assert.Fail($"{对}: {新.Count - 1} steps where the old finder took {旧.Count - 1} (shortest {最短}): {写出(新)}");
                }
                比过++;
            }
        }
        Assert.True(比过 >= 20 * 19, $"only {比过} pairs compared");
    }

    /// <summary>The front desk's distance field: from each start in one pass, the shortest walk to every cell, -1 where none goes.</summary>
    [Theory]
    [MemberData(nameof(网格))]
    public void 一遍算出的步数是到每一格的最短步数_走不到是负一(string 网格)
    {
        铺(网格);
        foreach (地图格子 起 in P.店铺地图)
        {
            寻路.单例.算步数(起.x, 起.y);
            Dictionary<地图格子, int> 参照 = 广度优先(起);
            foreach (地图格子 终 in P.店铺地图)
                Assert.Equal(参照.GetValueOrDefault(终, -1), 寻路.单例.步数(终.x, 终.y));
        }
        Assert.Equal(-1, 寻路.单例.步数(-1, 0));
        Assert.Equal(-1, 寻路.单例.步数(0, 18));
    }

    private static void 合法(List<地图格子> 路径, 地图格子 起, 地图格子 终, string 对)
    {
        Assert.True(ReferenceEquals(路径[0], 起) && ReferenceEquals(路径[^1], 终), $"{对}: ends wrong: {写出(路径)}");
        for (int i = 1; i < 路径.Count; i++)
        {
            地图格子 a = 路径[i - 1], b = 路径[i];
            bool 相邻 = Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y) == 1;
            Assert.True(相邻 && b.可移动 && ReferenceEquals(P.店铺地图[b.x, b.y], b), $"{对}: bad step {i}: {写出(路径)}");
        }
    }

    /// <summary>The plain breadth-first walk from a cell, shown or walled in, to every cell it reaches.</summary>
    private static Dictionary<地图格子, int> 广度优先(地图格子 起)
    {
        var 步数 = new Dictionary<地图格子, int> { [起] = 0 };
        var 队列 = new Queue<地图格子>([起]);
        int 宽 = P.店铺地图.GetLength(0), 高 = P.店铺地图.GetLength(1);
        while (队列.TryDequeue(out 地图格子? c))
        {
            foreach ((int dx, int dy) in new[] { (0, 1), (-1, 0), (1, 0), (0, -1) })
            {
                int x = c.x + dx, y = c.y + dy;
                if (x < 0 || y < 0 || x >= 宽 || y >= 高 || !P.店铺地图[x, y].可移动 || 步数.ContainsKey(P.店铺地图[x, y]))
                    continue;
                步数[P.店铺地图[x, y]] = 步数[c] + 1;
                队列.Enqueue(P.店铺地图[x, y]);
            }
        }
        return 步数;
    }

    private static string 写出(List<地图格子>? 路径) =>
        路径 is null ? "none" : string.Join(" ", 路径.Select(gz => $"{gz.x},{gz.y}"));

    [Fact]
    public void 同一对格子一分钟内的死路只记一行()
    {
        铺("新店");
        var 墙里 = new Vector3(0, 0, 0);
        寻路.单例.查找路径(new Vector2(2, 2), 墙里);
        寻路.单例.查找路径(new Vector2(2, 2), 墙里);
        寻路.单例.查找路径(new Vector2(3, 3), 墙里);
        Assert.Equal(["死路", "死路"], 日志);

        P.分 += 1;
        寻路.单例.查找路径(new Vector2(2, 2), 墙里);
        Assert.Equal(3, 日志.Count);
    }
}
