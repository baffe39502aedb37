using System.Numerics;
using NetCafe.Hosting;

namespace NetCafe.Tests.Agents;

/// <summary>
/// Scenario tests of the floor's figures. The café is open and the guide dismissed; then the clock is held,
/// so that nobody else walks in and the only draws are the figures' own: a test queues the few that matter
/// (a play time, a wish, a cracker's luck) just before the moment that draws them. The floor is zoomed out all
/// the way.
/// </summary>
public abstract class 地面测试 : IDisposable
{
    internal readonly 脚本随机 随机 = new(seed: 11);
    internal readonly 游戏会话 S;

    protected 地面测试()
    {
        S = new 游戏会话(随机: 随机);
        S.开店();
        资源.单例.游戏运行状态 = false;
        // The whole floor in view, so that every slot and figure can be reached with the mouse.
        Host.Click(游戏会话.缩小);
        Host.Click(游戏会话.缩小);
    }

    private protected static 玩家 P => 玩家.单例;

    private protected static 地图场景 地图 => 资源.单例.地图场景!;

    internal HeadlessHost Host => S.Host;

    /// <summary>A machine of a kind and level in a slot of a rented area, as the purchase panel would fit it.</summary>
    private protected static 设备 装机(int 区域, int 位置, int 类型 = 设备种类.台式, int 等级 = 1)
    {
        设备 sb = P.地图区域[区域].位置列表()[位置 - 1];
        电脑配置 pz = 资源.单例.配置升级列表.First(c => c.游戏类型 == 类型 && c.配置等级 == 等级);
        sb.选择设备(pz, new 配套设施(类型, 0));
        return sb;
    }

    /// <summary>Hires a post as the hiring panel does: the record joins the staff and its figure is placed at once.</summary>
    private protected 员工脚本 雇(int 岗位)
    {
        var yg = new 员工(岗位);
        P.已招募员工列表.Add(yg);
        地图.生成员工(yg);
        return 资源.单例.员工列表[岗位]!.GetComponent<员工脚本>()!;
    }

    /// <summary>
    /// A customer walks in at the entrance. <paramref name="喜好"/> is the wish's draw (0.1 any machine, 0.3 a
    /// kind of machine, 0.9 a title of the chart).
    /// </summary>
    private protected 顾客 来客(float 上机时间 = 45f, float 喜好 = 0.1f)
    {
        随机.浮点.Enqueue(上机时间);
        随机.浮点.Enqueue(喜好);
        地图.顾客进店();
        return 资源.单例.地图场景!.角色容器.Children[^1].GetComponent<顾客>()!;
    }

    /// <summary>A piece of trash on the first walkable cell off row and column 0, or on the last one.</summary>
    private protected SceneObject 丢垃圾(bool 最后一格 = false)
    {
        随机.整数取最大 = 最后一格;
        List<SceneObject> 之前 = S.垃圾们();
        P.垃圾 += 1;
        地图.生成垃圾();
        随机.整数取最大 = null;
        return S.垃圾们().Except(之前).Single();
    }

    private protected static SceneObject 槽(SceneObject 地块, int n) => 地块.Find("设备/设备" + n)!;

    private protected SceneObject 槽(int 区域, int n) => 槽(S.地块(P.地图区域[区域].索引), n);

    /// <summary>Presses on the customer and drags it in mouse-sized steps to the point, a frame after each step.</summary>
    private protected void 拖(顾客 gk, Vector2 到) => Host.DragFrom(HeadlessHost.Center(gk.SceneObject), 到);

    private protected void 拖到(顾客 gk, SceneObject 目标) => 拖(gk, HeadlessHost.Center(目标));

    /// <summary>The customer sits down and pays; <paramref name="破解"/> decides its luck with the machine.</summary>
    private protected void 拖上机(顾客 gk, SceneObject 槽位, bool 破解 = false)
    {
        随机.浮点.Enqueue(破解 ? 0.01f : 0.9f);
        拖到(gk, 槽位);
    }

    /// <summary>
    /// A customer seated at a slot of the first area who then asks for a snack at once. <paramref name="零食"/>
    /// is the draw of which one (0.3 a bowl of noodles, 0.9 a cola).
    /// </summary>
    private protected 顾客 要零食的顾客(int 位置, float 零食, bool 破解 = false)
    {
        顾客 gk = 来客();
        拖上机(gk, 槽(0, 位置), 破解);
        随机.浮点.Enqueue(0.001f);
        随机.浮点.Enqueue(零食);
        直到(() => gk.买东西, 90);
        return gk;
    }

    /// <summary>Where the game put the bubble over the head, before the crowd's layout moves it.</summary>
    private protected static Vector2 气泡原位(顾客 gk) => gk.头顶!.Single(l => l.rt == gk.气泡.Transform).原位置;

    private protected static string 提示(Component c) => c.SceneObject.Find("提示")!.GetComponent<Text>()!.Value;

    private protected static bool 提示着(Component c) => c.SceneObject.Find("提示")!.ActiveInHierarchy;

    private protected static string 气泡(顾客 gk) => gk.SceneObject.Find("气泡/Text")!.GetComponent<Text>()!.Value;

    private protected static bool 气泡着(顾客 gk) => gk.SceneObject.Find("气泡")!.ActiveInHierarchy;

    private protected static bool 进度条着(顾客 gk) => gk.SceneObject.Find("上机进度")!.ActiveInHierarchy;

    private protected static Vector2 位置(Component c) => c.Transform.AnchoredPosition;

    /// <summary>Where the seat of a slot is, in the characters' container where figures stand.</summary>
    private protected static Vector2 座位(SceneObject 槽位)
    {
        RectTransform c = 地图.角色容器.Transform;
        SceneObject 座 = 槽位.Find("座位")!;
        座.Engine.UpdateLayout();
        return Vector2.Transform(座.Transform.WorldPosition, c.WorldToLocal) - c.LocalRect.Min;
    }

    /// <summary>Positions read back through the transforms agree to a hundredth of a unit.</summary>
    private protected static void 在(Vector2 应在, Vector2 实际) =>
        Assert.True(Vector2.Distance(应在, 实际) < 0.01f, $"expected {应在}, at {实际}");

    private protected int 直到(Func<bool> 条件, int 最多帧 = 60 * 200) => S.直到(条件, 最多帧);

    public void Dispose()
    {
        S.Dispose();
        GC.SuppressFinalize(this);
    }
}
