using System.Numerics;
using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Floor;

/// <summary>
/// The game scene's floor against the grid, with every area rented: the blocks sit over their areas' cells in
/// child order, every slot's access cell and every seat lie on walkable cells, the front desk is block 6's
/// slot 1, and the player's clicks reach the slots through the characters' layer above them.
/// </summary>
[Collection("Engine")]
public sealed class 地面布局测试 : 开店测试
{
    private readonly SceneObject _角色容器;

    public 地面布局测试()
    {
        foreach (地图区域 区域 in P.地图区域)
            区域.已解锁 = true;
        P.初始化地图格子();
        S.离开游戏();
        S.开始();
        _角色容器 = S.Host.Find(角色容器);
    }

    /// <summary>Where a child anchored at the container's bottom-left corner would have to stand to cover this point.</summary>
    private Vector2 在角色层(Vector2 world)
    {
        S.Host.Engine.UpdateLayout();
        RectTransform c = _角色容器.Transform;
        return Vector2.Transform(world, c.WorldToLocal) - c.LocalRect.Min;
    }

    private Vector2 左下角(SceneObject o)
    {
        (Vector2 min, _) = o.Transform.LocalRect;
        return 在角色层(Vector2.Transform(min, o.Transform.LocalToWorld));
    }

    /// <summary>The bottom-left corner of a cell, where blocks and slots put theirs.</summary>
    private static Vector2 格角(int x, int y) => 地面.参考点(x, y) - new Vector2(地面.偏移);

    private static void 约等(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    [Fact]
    public void 九个地块按子节点顺序盖住各自区域的格子()
    {
        for (int k = 0; k < 9; k++)
        {
            SceneObject 地块 = S.地块(k);
            地图区域 区域 = P.地图区域.Single(a => a.索引 == k);
            约等(new Vector2(420 * (k % 3), 420 * (2 - k / 3)), 左下角(地块));
            约等(格角(区域.对应x, 区域.对应y), 左下角(地块));
            Assert.Equal(new Vector2(420, 420), 地块.Transform.Size);
            Assert.NotNull(地块.GetComponent<Image>());
            Assert.NotNull(地块.GetComponent<FadeGroup>());
        }
    }

    [Fact]
    public void 每个槽位在地块的一角_通道格能走_座位落在紧挨机器的能走的格子上()
    {
        (string 名称, int 列, int 行)[] 角 = [("设备1", 0, 0), ("设备2", 4, 0), ("设备3", 0, 4), ("设备4", 4, 4)];
        for (int k = 0; k < 9; k++)
        {
            地图区域 区域 = P.地图区域.Single(a => a.索引 == k);
            foreach ((string 名称, int 列, int 行) in 角)
            {
                SceneObject 槽 = S.地块(k).Find("设备/" + 名称)!;
                店内设备 c = 槽.GetComponent<店内设备>()!;
                Assert.True(c.gz.可移动, $"block {k} {名称}: access cell ({c.x}, {c.y}) is not walkable");
                if (c.sb.设备类型 is 1 or 2)
                    continue;

                // A machine stands on the 2 x 2 cells of its corner.
                int x0 = 区域.对应x + 行, y0 = 区域.对应y + 列;
                约等(格角(x0, y0), 左下角(槽));
                Assert.Equal(new Vector2(140, 140), 槽.Transform.Size);
                Assert.InRange(Math.Abs(c.x - x0) + Math.Abs(c.y - y0), 0, 3);

                (int sx, int sy) = 地面.所在格(左下角(槽.Find("座位")!));
                Assert.True(P.店铺地图[sx, sy].可移动, $"block {k} {名称}: seat on ({sx}, {sy}) is not walkable");
                bool 挨着 = sx >= x0 && sx <= x0 + 1 && (sy == y0 - 1 || sy == y0 + 2);
                Assert.True(挨着, $"block {k} {名称}: seat on ({sx}, {sy}) is not beside the machine at ({x0}, {y0})");
                Assert.NotNull(槽.Find("损坏")!.GetComponent<FadeGroup>());
            }
        }
    }

    [Fact]
    public void 前台在第6块的1号位_货架靠右下角只占一格宽_老板的起点空着()
    {
        SceneObject 前台 = S.槽位(6, 1);
        Assert.Same(前台, 资源.单例.地图场景!.前台设备);
        Assert.Equal("素材/前台", 图片(前台));

        SceneObject 货架 = S.槽位(6, 2);
        Assert.Equal("素材/货架", 图片(货架));
        约等(new Vector2(350, 0), 左下角(货架));
        Assert.Equal(new Vector2(70, 140), 货架.Transform.Size);
        店内设备 c = 货架.GetComponent<店内设备>()!;
        Assert.Equal((0, 4), (c.x, c.y));
        Assert.True(P.店铺地图[0, 4].可移动 && P.店铺地图[1, 4].可移动);
    }

    [Fact]
    public void 再进一次游戏_槽位位置和通道格都不变()
    {
        var 之前 = Enumerable.Range(0, 36).Select(i => S.槽位(i / 4, i % 4 + 1)).Select(o => (左下角(o), o.GetComponent<店内设备>()!.x, o.GetComponent<店内设备>()!.y)).ToList();
        for (int i = 0; i < 3; i++)
        {
            S.离开游戏();
            S.开始();
        }
        var 之后 = Enumerable.Range(0, 36).Select(i => S.槽位(i / 4, i % 4 + 1)).Select(o => (左下角(o), o.GetComponent<店内设备>()!.x, o.GetComponent<店内设备>()!.y)).ToList();
        Assert.Equal(之前, 之后);
        Assert.Equal(Enumerable.Range(1, 4).Select(n => "设备" + n), S.地块(6).Find("设备")!.Children.Select(c => c.Name));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void 点槽位点到的就是槽位本身_上面的角色层不挡(int n)
    {
        SceneObject 槽 = S.槽位(6, n);
        SceneObject? 点到 = S.点(槽);
        Assert.Same(槽, 点到);
    }
}
