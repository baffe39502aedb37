using System.Numerics;
using NetCafe.Tests.Core;

namespace NetCafe.Tests.Floor;

/// <summary>The fast path finder against the rule's plain form: the same path, cell for cell, for every pair.</summary>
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

    private static readonly Comparison<地图格子> 规则的比较 = (a, b) => a.寻路消耗 < b.寻路消耗 ? -1 : 1;

    private static void 排得一样(IReadOnlyList<float> 代价, int 已排好 = 0)
    {
        var 应 = 代价.Select((c, i) => new 地图格子(true, i, 0) { 寻路消耗 = c }).ToList();
        应.Sort(规则的比较);
        开放项[] 项 = 代价.Select((c, i) => new 开放项(c, (short)i, 0)).ToArray();
        代价排序.排序(项, 已排好);
        Assert.Equal(应.Select(g => g.x), 项.Select(e => (int)e.x));
    }

    /// <summary>Ties are where a home-made sort would part from the runtime's: few distinct costs, every size the open list reaches.</summary>
    [Fact]
    public void 代价排序和运行库的列表排序排得一样()
    {
        var 随机 = new Random(20261223);
        for (int 次 = 0; 次 < 20_000; 次++)
        {
            int n = 随机.Next(0, 120);
            int 种类 = 随机.Next(1, 8);
            var 代价 = new List<float>(n + 4);
            for (int i = 0; i < n; i++)
                代价.Add(随机.Next(种类));
            // Half the cases look like the open list does: sorted, then a few fresh cells appended, and the
            // sort told how much is in order already.
            int 已排好 = 0;
            if (次 % 2 == 0)
            {
                代价.Sort();
                已排好 = n;
                for (int i = 0; i < 4 && n > 0; i++)
                    代价.Add(随机.Next(种类));
            }
            排得一样(代价, 已排好);
        }
    }

    /// <summary>The heap sort past the depth limit only runs on costs built to defeat the pivots; this builds them.</summary>
    [Theory]
    [InlineData(100)]
    [InlineData(324)]
    public void 逼到堆排序的代价也排得一样(int n) => 排得一样(逼出最坏的代价(n));

    /// <summary>
    /// An adversary against the runtime's sort: every cost starts undecided and is fixed, lowest first, only
    /// when a comparison needs it, always so that the pivot turns out as bad as it can.
    /// </summary>
    private static float[] 逼出最坏的代价(int n)
    {
        const int 未定 = int.MaxValue;
        int[] 值 = Enumerable.Repeat(未定, n).ToArray();
        int 已定 = 0, 候选 = 0;
        var 下标 = Enumerable.Range(0, n).ToList();
        下标.Sort((a, b) =>
        {
            if (值[a] == 未定 && 值[b] == 未定)
                值[a == 候选 ? a : b] = 已定++;
            if (值[a] == 未定)
                候选 = a;
            else if (值[b] == 未定)
                候选 = b;
            return 值[a].CompareTo(值[b]);
        });
        return 值.Select(v => (float)(v == 未定 ? 已定++ : v)).ToArray();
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
