using System.Numerics;

namespace NetCafe.Tests.Floor;

/// <summary>The fast path finder against the rule's plain form: the same path, cell for cell, for every pair.</summary>
[Collection("Engine")]
public sealed class 寻路等价测试 : 引擎测试
{
    public static TheoryData<string> 网格 => ["全部解锁的网吧", "空旷网格", "新店"];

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
            case "空旷网格":
                foreach (地图格子 gz in P.店铺地图)
                    gz.可移动 = true;
                break;
        }
    }

    /// <summary>
    /// Every start, shown or walled in, to every walkable goal. A goal that can't be walked on is never opened,
    /// so both searches end in the same dead end for it whatever the tie-breaking; the plain-rule tests cover that.
    /// </summary>
    [Theory]
    [MemberData(nameof(网格))]
    public void 每一对格子走的路都和参照一样(string 网格)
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
                List<地图格子>? 应 = 参照.查找路径(s, e);
                List<地图格子>? 实 = 寻路.单例.查找路径(s, e);
                if (!一样(应, 实))
                    Assert.Fail($"({起.x},{起.y}) → ({终.x},{终.y}): expected {写出(应)}, got {写出(实)}");
                比过++;
            }
        }
        Assert.True(比过 >= 324 * 20, $"only {比过} pairs compared");
    }

    private static bool 一样(List<地图格子>? a, List<地图格子>? b)
    {
        if (a is null || b is null)
            return a is null && b is null;
        if (a.Count != b.Count)
            return false;
        for (int i = 0; i < a.Count; i++)
        {
            if (!ReferenceEquals(a[i], b[i]))
                return false;
        }
        return true;
    }

    private static string 写出(List<地图格子>? 路径) =>
        路径 is null ? "none" : string.Join(" ", 路径.Select(gz => $"{gz.x},{gz.y}"));

    /// <summary>Ties are where a home-made sort would part from the runtime's: few distinct costs, every size the open list reaches.</summary>
    [Fact]
    public void 代价排序和运行库的列表排序排得一样()
    {
        var 随机 = new Random(20261223);
        Comparison<地图格子> 比较 = (a, b) => a.寻路消耗 < b.寻路消耗 ? -1 : 1;
        for (int 次 = 0; 次 < 20_000; 次++)
        {
            int n = 随机.Next(0, 120);
            int 种类 = 随机.Next(1, 8);
            var 格子 = new List<地图格子>(n);
            for (int i = 0; i < n; i++)
                格子.Add(new 地图格子(true, i, 0) { 寻路消耗 = 随机.Next(种类) });
            // Half the cases look like the open list does: sorted, then a few fresh cells appended.
            if (次 % 2 == 0)
            {
                格子.Sort(比较);
                for (int i = 0; i < 4 && 格子.Count > 0; i++)
                    格子.Add(new 地图格子(true, n + i, 0) { 寻路消耗 = 随机.Next(种类) });
            }
            var 应 = new List<地图格子>(格子);
            应.Sort(比较);
            代价排序.排序(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(格子));
            Assert.Equal(应.Select(g => g.x), 格子.Select(g => g.x));
        }
    }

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
