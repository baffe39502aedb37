using System.Collections;
using System.Numerics;
using System.Reflection;
using NetCafe.Hosting;
using NetCafe.Tests.Support;

namespace NetCafe.Tests.Platform;

/// <summary>
/// A figure, a piece of trash or a star taken from a pool after a life of use is the same, field for field,
/// as a fresh copy of the template; whoever held its old life can tell it is gone.
/// </summary>
[Collection("Engine")]
public sealed class TemplatePoolTests : NetCafe.Tests.Agents.地面测试
{
    private SceneObject 容器 => S.Host.Find(游戏会话.角色容器);

    [Fact]
    public void A_customer_taken_again_is_a_fresh_copy_field_for_field()
    {
        装机(0, 3);
        var pool = new TemplatePool(Assets.LoadTemplate("预制体/角色"), 1, typeof(顾客));
        SceneObject used = pool.Take(容器);
        used.Transform.AnchoredPosition = 地面.参考点(地面.入口x, 地面.入口y);
        顾客 gk = used.GetComponent<顾客>()!;
        随机.浮点.Enqueue(45f);
        随机.浮点.Enqueue(0.1f);
        gk.初始化();
        // A life: dragged onto a machine, seated and paid (a hint and the progress bar shown), then gone.
        拖上机(gk, 槽(0, 3));
        S.Host.RunFor(2);
        Assert.Equal(顾客状态.上机, gk.状态);
        int 这一生 = used.Incarnation;
        SceneObject.Destroy(used);
        S.Host.Frames(1);
        Assert.False(used.IsAlive);

        SceneObject again = pool.Take(容器);
        Assert.Same(used, again);
        Assert.Equal(这一生 + 1, again.Incarnation);
        Assert.True(again.IsAlive);
        SceneObject fresh = SceneObject.Instantiate(Assets.LoadTemplate("预制体/角色"), 容器);
        fresh.AddComponent<顾客>();
        一样(fresh, again, "角色");
    }

    [Fact]
    public void Trash_that_was_hovered_and_clicked_comes_back_without_its_veil_or_handler()
    {
        var pool = new TemplatePool(Assets.LoadTemplate("预制体/垃圾"), 1, typeof(Button), typeof(垃圾));
        SceneObject used = pool.Take(容器);
        used.GetComponent<Image>()!.Sprite = Assets.LoadSprite("素材/垃圾/垃圾3");
        used.GetComponent<Image>()!.SetNativeSize();
        used.GetComponent<垃圾>()!.放在(游戏会话.P.店铺地图[1, 2]);
        var button = used.GetComponent<Button>()!;
        ((IPointerHoverHandler)button).OnPointerEnter(new PointerEventData());
        Assert.Equal(1, used.ChildCount);
        SceneObject.Destroy(used);
        S.Host.Frames(1);

        SceneObject again = pool.Take(容器);
        Assert.Same(used, again);
        SceneObject fresh = SceneObject.Instantiate(Assets.LoadTemplate("预制体/垃圾"), 容器);
        fresh.AddComponent<Button>();
        fresh.AddComponent<垃圾>();
        一样(fresh, again, "垃圾");
    }

    [Fact]
    public void A_star_taken_again_draws_its_lifetime_like_a_new_one_and_starts_unseen()
    {
        var pool = new TemplatePool(Assets.LoadTemplate("预制体/星光"), 1, typeof(星光));
        SceneObject star = pool.Take(S.Host.Find("首页/星空"));
        star.GetComponent<FadeGroup>()!.Alpha = 0.8f;
        star.GetComponent<星光>()!.f = 3;
        SceneObject.Destroy(star);
        S.Host.Frames(1);

        SceneObject again = pool.Take(S.Host.Find("首页/星空"));
        SceneObject fresh = SceneObject.Instantiate(Assets.LoadTemplate("预制体/星光"), S.Host.Find("首页/星空"));
        fresh.AddComponent<星光>();
        // The lifetimes are two draws of the same range; the rest is the same.
        Assert.InRange(again.GetComponent<星光>()!.存在时间, 0.2f, 5f);
        again.GetComponent<星光>()!.存在时间 = fresh.GetComponent<星光>()!.存在时间;
        一样(fresh, again, "星光");
    }

    /// <summary>A guard sent after a cracker who left must not catch the next customer, who wears the same figure.</summary>
    [Fact]
    public void A_job_for_a_customer_who_left_does_not_follow_the_figure_into_its_next_life()
    {
        SceneObject used = 来一位();
        顾客 gk = used.GetComponent<顾客>()!;
        var job = new 网吧事件(gk.气泡, 游戏会话.P.店铺地图[1, 2], gk);
        Assert.True(job.还在);
        SceneObject.Destroy(used);
        S.Host.Frames(1);
        Assert.False(job.还在);

        SceneObject next = 来一位();
        Assert.Same(used, next);
        Assert.False(job.还在);
        Assert.True(new 网吧事件(gk.气泡, 游戏会话.P.店铺地图[1, 2], gk).还在);
    }

    private SceneObject 来一位() => 来客().SceneObject;

    // ---- field-by-field comparison of two trees by reflection ----

    private static void 一样(SceneObject fresh, SceneObject reused, string path)
    {
        Assert.True(fresh.Name == reused.Name, $"{path}: name {reused.Name}, fresh {fresh.Name}");
        Assert.True(fresh.ActiveSelf == reused.ActiveSelf, $"{path}: shown {reused.ActiveSelf}, fresh {fresh.ActiveSelf}");
        RectTransform a = fresh.Transform, b = reused.Transform;
        foreach ((string what, object x, object y) in new (string, object, object)[]
        {
            ("AnchorMin", a.AnchorMin, b.AnchorMin), ("AnchorMax", a.AnchorMax, b.AnchorMax), ("Pivot", a.Pivot, b.Pivot),
            ("SizeDelta", a.SizeDelta, b.SizeDelta), ("AnchoredPosition", a.AnchoredPosition, b.AnchoredPosition),
            ("LocalScale", a.LocalScale, b.LocalScale), ("LocalRotation", a.LocalRotation, b.LocalRotation),
        })
            Assert.True(Equals(x, y), $"{path}: {what} {y}, fresh {x}");
        Assert.Equal(fresh.Components.Select(c => c.GetType()), reused.Components.Select(c => c.GetType()));
        for (int i = 0; i < fresh.Components.Count; i++)
        {
            Component cf = fresh.Components[i], cr = reused.Components[i];
            for (Type? t = cf.GetType(); t is not null && t != typeof(object); t = t.BaseType)
            {
                foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // Made on first use and kept for every life, holding nothing of one: the wait object a component
                    // hands its sequences, and a piece of trash's click, which reads the piece's cell when it comes.
                    if (t == typeof(Component) && f.Name == "_wait" || t == typeof(垃圾) && f.Name == "点击")
                        continue;
                    string where = $"{path} {cf.GetType().Name}.{f.Name}";
                    值一样(f.GetValue(cf), f.GetValue(cr), fresh, reused, where);
                }
            }
        }
        Assert.Equal(fresh.ChildCount, reused.ChildCount);
        for (int i = 0; i < fresh.ChildCount; i++)
            一样(fresh.GetChild(i), reused.GetChild(i), path + "/" + fresh.GetChild(i).Name);
    }

    private static void 值一样(object? x, object? y, SceneObject rootX, SceneObject rootY, string where)
    {
        if (x is null || y is null)
        {
            Assert.True(x is null && y is null, $"{where}: {y ?? "null"}, fresh {x ?? "null"}");
            return;
        }
        switch (x)
        {
            case SceneObject ox:
                Assert.Equal(相对路径(ox, rootX), 相对路径((SceneObject)y, rootY));
                return;
            case Component cx:
                Assert.Equal(cx.GetType(), y.GetType());
                Assert.Equal(相对路径(cx.SceneObject, rootX), 相对路径(((Component)y).SceneObject, rootY));
                return;
            case RectTransform tx:
                Assert.Equal(相对路径(tx.SceneObject, rootX), 相对路径(((RectTransform)y).SceneObject, rootY));
                return;
            case 头顶标签 lx:
                // Each figure's own: the same element of its own figure, and the same state as a fresh one's.
                foreach (FieldInfo f in typeof(头顶标签).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                    值一样(f.GetValue(lx), f.GetValue(y), rootX, rootY, $"{where}.{f.Name}");
                return;
            case string or ValueType:
                Assert.True(Equals(x, y), $"{where}: {y}, fresh {x}");
                return;
            case IList lx:
                var ly = (IList)y;
                Assert.True(lx.Count == ly.Count, $"{where}: {ly.Count} items, fresh {lx.Count}");
                for (int i = 0; i < lx.Count; i++)
                    值一样(lx[i], ly[i], rootX, rootY, $"{where}[{i}]");
                return;
            default:
                // Shared things (sprites, catalogue records, slots): the very same one.
                Assert.True(ReferenceEquals(x, y), $"{where}: another {x.GetType().Name}");
                return;
        }
    }

    // Where the object sits in its own figure, or, for anything outside it, the object itself.
    private static object 相对路径(SceneObject o, SceneObject root)
    {
        var names = new List<string>();
        for (SceneObject? p = o; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, root))
                return "./" + string.Join('/', Enumerable.Reverse(names));
            names.Add(p.Name);
        }
        return o;
    }
}
