using System.Numerics;
using NetCafe.Hosting;
using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Floor;

/// <summary>
/// The offer on the next block to rent, as the player finds it after each rent: at every zoom level where
/// the block is in view, its price, rent and button all lie on the visible floor between the top bar and
/// the bottom bar, none of them cut off or hidden under a bar.
/// </summary>
[Collection("Engine")]
public sealed class 租地报价测试 : 开店测试
{
    private static readonly string[] 报价元素 = ["未解锁/解锁价格", "未解锁/每月租金", "未解锁/解锁按钮"];

    private static (Vector2 Min, Vector2 Max) 屏幕矩形(SceneObject o)
    {
        (Vector2 min, Vector2 size) = o.Transform.LocalRect;
        Vector2 a = Vector2.Transform(min, o.Transform.LocalToWorld), b = Vector2.Transform(min + size, o.Transform.LocalToWorld);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>The floor the player sees: the screen's width, from the bottom bar's top to the top bar's bottom.</summary>
    private (Vector2 Min, Vector2 Max) 可见地面()
    {
        S.Host.Engine.UpdateLayout();
        float 下 = 屏幕矩形(S.Host.Find("游戏/场景/底部")).Max.Y, 上 = 屏幕矩形(S.Host.Find("游戏/场景/顶部背景")).Min.Y;
        return (new Vector2(0, 下), new Vector2(Screen.Width, 上));
    }

    /// <summary>At least half of the block's width and half of its height are on the visible floor.</summary>
    private static bool 在视野里((Vector2 Min, Vector2 Max) 地块, (Vector2 Min, Vector2 Max) 视野)
    {
        Vector2 交 = Vector2.Max(Vector2.Zero, Vector2.Min(地块.Max, 视野.Max) - Vector2.Max(地块.Min, 视野.Min));
        Vector2 大小 = 地块.Max - 地块.Min;
        return 交.X >= 大小.X / 2 - 0.5f && 交.Y >= 大小.Y / 2 - 0.5f;
    }

    [Fact]
    public void 每租下一块_下一块的报价在看得到它的每个缩放档上都整个露在顶栏和底栏之间_看不到的拖一下就整个看到()
    {
        P.钱 = 10_000_000;
        var 看过 = new List<(int 地块, int 档)>();
        for (int n = 1; n <= 8; n++)
        {
            int k = P.地图区域[n].索引;
            SceneObject 地块 = S.地块(k);
            Assert.True(显示着(地块.Find("未解锁")!), $"block {k} is on offer");
            for (int 档 = 0; 档 < 3; 档++)
            {
                设缩放档(档);
                if (在视野里(屏幕矩形(地块), 可见地面()))
                {
                    看过.Add((k, 档));
                }
                else
                {
                    // Out of view at this zoom's default view: the player drags the offer towards the middle of the floor.
                    var 视野 = 可见地面();
                    Vector2 中间 = (视野.Min + 视野.Max) / 2;
                    Vector2 起点 = 地板上的一点(中间);
                    S.Host.DragFrom(起点, 起点 + 中间 - HeadlessHost.Center(地块.Find("未解锁/卡")!));
                }
                报价整个在地面上(地块, 档);
            }
            设缩放档(0);
            S.点(地块.Find("未解锁/解锁按钮")!);
            Assert.Equal(n + 1, P.解锁区域);
        }
        // The first offer at the default zoom is where the fault showed; every block is seen whole at the smallest zoom.
        Assert.Contains((3, 2), 看过);
        Assert.Equal(8, 看过.Count(v => v.档 == 0));
    }

    /// <summary>A point near the given one where the press takes the floor, not a customer standing there.</summary>
    private Vector2 地板上的一点(Vector2 附近)
    {
        SceneObject 地图 = S.Host.Find(游戏会话.地图);
        S.Host.Engine.UpdateLayout();
        for (int i = 0; i < 40; i++)
        {
            Vector2 p = 附近 + new Vector2(i % 7 * 30 - 90, i / 7 * 30 - 90);
            for (SceneObject? o = S.Host.Engine.HitTest(p); o is not null; o = o.Parent)
            {
                if (ReferenceEquals(o, 地图))
                    return p;
            }
        }
        throw new Xunit.Sdk.XunitException($"figures cover the floor all around {附近}");
    }

    private void 报价整个在地面上(SceneObject 地块, int 档)
    {
        var 视野 = 可见地面();
        foreach (string 路径 in 报价元素)
        {
            (Vector2 min, Vector2 max) = 屏幕矩形(地块.Find(路径)!);
            Assert.True(min.X >= 视野.Min.X - 0.5f && min.Y >= 视野.Min.Y - 0.5f && max.X <= 视野.Max.X + 0.5f && max.Y <= 视野.Max.Y + 0.5f,
                $"zoom {档}, {地块.Path}: {路径} spans {min}..{max}, outside the visible floor {视野.Min}..{视野.Max}");
        }
        // Nothing of the top bar's controls or the zoom buttons lies over them: what the pointer finds there is the block's own.
        foreach (string 路径 in 报价元素)
        {
            (Vector2 min, Vector2 max) = 屏幕矩形(地块.Find(路径)!);
            foreach (Vector2 p in new[] { (min + max) / 2, min + new Vector2(2), max - new Vector2(2), new(min.X + 2, max.Y - 2), new(max.X - 2, min.Y + 2) })
            {
                SceneObject? 点到 = S.Host.Engine.HitTest(p);
                Assert.True(点到 is not null && 点到.Path.StartsWith(地块.Path + "/", StringComparison.Ordinal),
                    $"zoom {档}, {地块.Path}: at {p} on {路径} the pointer finds {点到?.Path ?? "nothing"}");
            }
        }
        SceneObject 按钮 = 地块.Find("未解锁/解锁按钮")!;
        Assert.Same(按钮, S.Host.Engine.HitTest(HeadlessHost.Center(按钮)));
    }

    private void 设缩放档(int 档)
    {
        while (Prefs.GetInt(偏好键.大小) > 档)
            S.Host.Click(缩小);
        while (Prefs.GetInt(偏好键.大小) < 档)
            S.Host.Click(放大);
    }
}
