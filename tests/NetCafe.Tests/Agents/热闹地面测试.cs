using System.Numerics;
using NetCafe.Hosting;

namespace NetCafe.Tests.Agents;

/// <summary>
/// What the player's hand and the floor's figures meet on a living floor: figures that walk out while held,
/// drops beside the floor's edge or onto walled-in machines, and one piece of trash wanted by two figures.
/// </summary>
[Collection("Engine")]
public sealed class 热闹地面测试 : 地面测试
{
    /// <summary>The screen point over a position of the characters' container, where figures stand.</summary>
    private static Vector2 屏幕点(Vector2 局部)
    {
        RectTransform c = 地图.角色容器.Transform;
        c.SceneObject.Engine.UpdateLayout();
        return Vector2.Transform(局部 + c.LocalRect.Min, c.LocalToWorld);
    }

    private static (int x, int y) 格(Component c) => 地面.所在格(位置(c));

    [Fact]
    public void 按住一位顾客_他走了再拖_什么也不发生()
    {
        顾客 gk = 来客();
        Host.RunFor(0.5f);
        Vector2 按处 = HeadlessHost.Center(gk.SceneObject);
        Host.Engine.Pointer.Press(按处);
        // Its time in the shop runs out while the button is held.
        gk.顾客进店倒计时 = 0.01f;
        Host.Frames(2);
        Assert.True(gk.IsGone);

        for (int i = 1; i <= 5; i++)
        {
            Host.Engine.Pointer.Move(按处 + new Vector2(30 * i, 0));
            Host.Frames(1);
        }
        Host.Engine.Pointer.Release(按处 + new Vector2(150, 0));
        Host.Frames(1);

        Assert.False(gk.被拖拽);
        Assert.Null(gk.SceneObject.Parent);
        Assert.Empty(S.顾客们());
    }

    [Fact]
    public void 放到地块边上_顾客站在最近的格子里_要走时走得出去()
    {
        顾客 gk = 来客();
        Host.RunFor(0.5f);
        // The walkway at the floor's left edge: the figure, hanging under the pointer by its middle, would lie half off the grid.
        Vector2 松手 = 屏幕点(new Vector2(5, 200));
        Assert.Equal("已解锁地图", Host.Engine.HitTest(松手)!.Name);

        拖(gk, 松手);

        Assert.Equal(顾客状态.空闲, gk.状态);
        Assert.Equal((2, 0), 格(gk));
        gk.离开计时 = 0;
        直到(() =>
        {
            (int x, int y) = 格(gk);
            Assert.True(地面.在网格内(x, y), $"off the grid at ({x}, {y})");
            return gk.IsGone;
        }, 60 * 20);
    }

    [Fact]
    public void 放到四面不通的机器角上被拒_顾客先走到最近的通道_再照常逛和离开()
    {
        顾客 gk = 来客();
        Host.RunFor(0.5f);
        // Over the front desk in the floor's very corner: cell (0, 0), whose neighbours are the desk's and the wall.
        拖(gk, 屏幕点(new Vector2(50, 50)));

        Assert.Equal(顾客状态.空闲, gk.状态);
        Assert.Equal((0, 0), 格(gk));
        Assert.False(P.店铺地图[0, 0].可移动 || P.店铺地图[0, 1].可移动 || P.店铺地图[1, 0].可移动);

        直到(() => P.店铺地图[格(gk).x, 格(gk).y].可移动, 60 * 4);
        gk.离开计时 = 0;
        直到(() => gk.IsGone, 60 * 30);
    }

    [Fact]
    public void 老板和清洁工同一帧捡同一块垃圾_只捡走一次_数目等于地上的块数()
    {
        员工脚本 清洁工 = 雇(岗位.清洁工);
        SceneObject lj = 丢垃圾();
        Vector2 参考 = lj.Transform.AnchoredPosition;
        Assert.Equal(地面.参考点(1, 2), 参考);
        int 人气 = P._临时人气;
        // Both on the piece's cell, the owner 26 units and the cleaner 28 from its point: at their paces they
        // reach it on the same frame, the owner sent by the click on the piece's uncovered corner.
        玩家脚本 老板 = 资源.单例.玩家!;
        老板.Transform.AnchoredPosition = 参考 + new Vector2(26, 0);
        清洁工.Transform.AnchoredPosition = 参考 + new Vector2(0, 28);
        Assert.Same(lj, Host.ClickAt(屏幕点(参考 + new Vector2(10, 10))));

        for (int i = 0; i < 60; i++)
        {
            Host.Frames(1);
            Assert.Equal(S.垃圾们().Count, P.垃圾);
        }
        Assert.Equal(0, P.垃圾);
        Assert.Equal(人气 + 1, P._临时人气);
        Assert.Equal((老板状态.空闲, 员工状态.空闲), (老板.状态, 清洁工.状态));
    }

    [Fact]
    public void 清洁工正要捡垃圾时离开又继续_旧清洁工什么也不做_数目等于地上的块数()
    {
        员工脚本 清洁工 = 雇(岗位.清洁工);
        SceneObject lj = 丢垃圾();
        清洁工.Transform.AnchoredPosition = lj.Transform.AnchoredPosition;
        Host.Frames(2);
        Assert.Equal(员工状态.办事, 清洁工.状态);

        S.离开游戏();
        S.开始();
        资源.单例.游戏运行状态 = false;
        Host.Frames(1);

        Assert.True(清洁工.IsGone);
        Assert.Equal(1, P.垃圾);
        Assert.Single(S.垃圾们());
        直到(() => P.垃圾 == 0, 60 * 30);
        Assert.Empty(S.垃圾们());
    }
}
