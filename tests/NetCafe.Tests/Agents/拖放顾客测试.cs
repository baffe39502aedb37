/*
 * Drags customers with the simulated mouse and checks what the drop did to their state, seat,
 * position and the till. A test that needs a machine fits it before the customer walks in, then
 * sets the wish by hand where the case depends on it. 拖上机 queues the draw for the machine's luck
 * just before the drop, while plain 拖 only moves the figure.
 */
using System.Numerics;
using NetCafe.Hosting;

namespace NetCafe.Tests.Agents;

/// <summary>The player's hand: dragging customers onto machines and the floor, and what a drop refuses.</summary>
[Collection("Engine")]
public sealed class 拖放顾客测试 : 地面测试
{
    public static TheoryData<string> 拒绝的情形 => ["种类不对", "配置太低", "坏了", "有人", "前台"];

    [Theory]
    [MemberData(nameof(拒绝的情形))]
    public void 不合适的机器不收_顾客停在松手处_闲着(string 情形)
    {
        设备 sb = 装机(0, 3);
        SceneObject 目标 = 槽(0, 3);
        if (情形 == "有人")
            拖上机(来客(), 目标);
        // Read after the sitter of the 有人 case has paid, so that the comparison below covers the
        // refused drop alone.
        long 钱 = P.钱;
        顾客 gk = 来客();
        switch (情形)
        {
            case "种类不对":
                gk.设备要求 = 设备种类.单机;
                break;
            case "配置太低":
                // The machine is fitted at level 1, so a title asking for 2 is one level beyond
                // it.
                gk.游戏要求 = 2;
                break;
            case "坏了":
                sb.损坏 = true;
                break;
            case "前台":
                目标 = 槽(0, 1);
                break;
        }
        Vector2 松手 = HeadlessHost.Center(目标);

        拖上机(gk, 目标);

        Assert.Equal(顾客状态.空闲, gk.状态);
        Assert.Equal(钱, P.钱);
        Assert.True(气泡着(gk));
        Assert.Same(地图.角色容器, gk.SceneObject.Parent);
        // The figure hangs by its middle: a release at (400, 300) puts its origin at (376.5,
        // 276.5).
        在(松手 - new Vector2(23.5f), gk.Transform.WorldPosition);
        // A refusal leaves the machine free, and a broken one counts as free too: 可上机 tells of a
        // sitter, not of damage.
        Assert.Equal(情形 != "有人", sb.可上机);
    }

    /// <summary>A title asks for a configuration level at least: a machine at exactly that level will do.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    public void 想玩周榜游戏的顾客_配置等级够了就坐下_正好够也算(int 机器等级, int 游戏要求)
    {
        装机(0, 3, 设备种类.台式, 机器等级);
        顾客 gk = 来客();
        (gk.设备要求, gk.游戏要求) = (设备种类.台式, 游戏要求);

        拖上机(gk, 槽(0, 3));

        Assert.Equal(顾客状态.上机, gk.状态);
        Assert.Equal(座位(槽(0, 3)), 位置(gk));
    }

    [Fact]
    public void 什么都不挑的顾客放到空闲好机器上_当场坐下付钱()
    {
        设备 sb = 装机(0, 4, 设备种类.单机);
        P.时 = 12;
        long 钱 = P.钱;
        顾客 gk = 来客();

        拖上机(gk, 槽(0, 4));

        Assert.Equal(顾客状态.上机, gk.状态);
        Assert.Equal(钱 + sb.上机价格, P.钱);
        Assert.Equal(座位(槽(0, 4)), 位置(gk));
        Assert.Same(地图.角色容器, gk.SceneObject.Parent);
        // A seated figure must still take clicks, since snacks and cracking are dealt with by
        // clicking on it.
        Assert.True(gk.SceneObject.GetComponent<FadeGroup>()!.BlocksInput);
    }

    [Theory]
    [InlineData(540f, 400f)]
    [InlineData(900f, 1500f)]
    public void 放到地图外或没租的地块上_顾客回到拖之前的位置(float x, float y)
    {
        顾客 gk = 来客();
        Host.RunFor(1);
        Vector2 原处 = 位置(gk);

        拖(gk, new Vector2(x, y));

        Assert.Equal(原处, 位置(gk));
        Assert.Equal(顾客状态.空闲, gk.状态);
        Assert.Same(地图.角色容器, gk.SceneObject.Parent);
    }

    [Fact]
    public void 放到地板上_停在那里_拖着时一切倒计时都停()
    {
        顾客 gk = 来客();
        float 耐心 = gk.离开计时;
        Vector2 地板 = HeadlessHost.Center(S.地块(6)) + new Vector2(0, 20);
        // The pointer is driven by hand because 拖 would let go at once, and the two seconds of
        // holding are what is tested.
        Host.Engine.Pointer.Press(HeadlessHost.Center(gk.SceneObject));
        Host.Engine.Pointer.Move(地板);
        Host.Frames(120);
        Assert.True(gk.被拖拽);
        Assert.Equal(耐心, gk.离开计时);
        Host.Engine.Pointer.Release(地板);

        Assert.Equal(顾客状态.空闲, gk.状态);
        Assert.False(gk.被拖拽);
        在(地板 - new Vector2(23.5f), gk.Transform.WorldPosition);
    }

    [Fact]
    public void 安排了座位的顾客被放到地板上_还记着座位_逛完一圈直接坐上去()
    {
        设备 sb = 装机(0, 3);
        雇(岗位.前台);
        顾客 gk = 来客();
        Assert.True(gk.网管安排上机);

        拖(gk, HeadlessHost.Center(S.地块(6)) + new Vector2(0, 20));
        Assert.True(gk.网管安排上机);
        Assert.Equal(顾客状态.空闲, gk.状态);

        Host.Frames(1);
        Assert.Equal(顾客状态.走路, gk.状态);
        地图格子 逛到 = gk.移动列表[^1];
        直到(() => gk.状态 == 顾客状态.上机);
        // The path still ends where the stroll did, so no second walk to the machine was laid.
        Assert.Equal((逛到.x, 逛到.y), (gk.移动列表[^1].x, gk.移动列表[^1].y));
        Assert.Equal(座位(槽(0, 3)), 位置(gk));
        Assert.False(sb.可上机);
    }

    [Fact]
    public void 在玩的和玩过的顾客拖不动()
    {
        装机(0, 3);
        装机(0, 4);
        顾客 gk = 来客(上机时间: 30);
        拖上机(gk, 槽(0, 3));
        Vector2 座 = 位置(gk);

        // Slot 4 holds a free, working machine, so only the customer's own state can stop the
        // move.
        拖(gk, HeadlessHost.Center(槽(0, 4)));
        Assert.Equal((顾客状态.上机, 座), (gk.状态, 位置(gk)));

        直到(() => gk.已下机, 60 * 31);
        Host.Frames(10);
        拖(gk, HeadlessHost.Center(槽(0, 4)));
        Assert.False(gk.被拖拽);
        Assert.NotEqual(顾客状态.上机, gk.状态);
        Assert.True(P.地图区域[0].位置4.可上机);
    }
}
