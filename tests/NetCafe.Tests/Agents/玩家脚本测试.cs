/*
 * Clicks on trash, customers and slots add errands to the owner's list, which he works through in
 * the order clicked. The tests run frames until he is idle again, then check money, popularity,
 * the machine and where he stands. He is idle at the start as well, so that wait means something
 * only because a click sets him walking. Several tests take the target away or let somebody else
 * serve it first, and the errand must then lapse without pay while the next one goes on.
 */
using System.Numerics;

namespace NetCafe.Tests.Agents;

/// <summary>The owner, sent by the player's clicks on trash, customers and broken machines.</summary>
[Collection("Engine")]
public sealed class 玩家脚本测试 : 地面测试
{
    private static 玩家脚本 老板 => 资源.单例.玩家!;

    [Fact]
    public void 老板站在起点_头顶写着玩家()
    {
        Assert.Equal(地面.参考点(0, 4), 位置(老板));
        Assert.Equal("玩家", 老板.SceneObject.Find("名称")!.GetComponent<Text>()!.Value);
        Assert.Equal(老板状态.空闲, 老板.状态);
    }

    [Fact]
    public void 点垃圾_老板走过去一格一格地走_捡起来人气加一()
    {
        P._临时人气 = 10;
        SceneObject lj = 丢垃圾();
        Vector2 垃圾处 = lj.Transform.AnchoredPosition;

        S.点(lj);
        Assert.Equal(老板状态.走路, 老板.状态);
        // Starts with the cell he stands on. The wait's condition below also records his cell,
        // adding it only when it changes, as he spends several frames on each.
        var 走过的格 = new List<(int, int)> { (老板.x, 老板.y) };
        直到(() =>
        {
            (int, int) 格 = (老板.x, 老板.y);
            if (格 != 走过的格[^1])
                走过的格.Add(格);
            return !lj.IsAlive;
        });

        Assert.Equal(垃圾处, 位置(老板));
        Assert.Equal(11, P._临时人气);
        Assert.Equal("人气+1", 提示(老板));
        for (int i = 1; i < 走过的格.Count; i++)
        {
            (int ax, int ay) = 走过的格[i - 1];
            (int bx, int by) = 走过的格[i];
            // The row and column steps add up to exactly one, which rules out diagonals and
            // skipped cells: (0, 4) to (1, 4) passes, (0, 4) to (1, 3) gives 2 and fails.
            Assert.Equal(1, Math.Abs(ax - bx) + Math.Abs(ay - by));
            Assert.True(P.店铺地图[bx, by].可移动);
        }
    }

    [Fact]
    public void 先点垃圾再点坏机器_老板先捡垃圾_再接着走去修机器()
    {
        设备 sb = 装机(0, 3);
        SceneObject lj = 丢垃圾(最后一格: true);
        sb.损坏 = true;
        Host.Frames(1);

        S.点(lj);
        S.点(槽(0, 3));
        直到(() => !lj.IsAlive);
        // With the trash just gone the machine must still be broken and the owner already walking:
        // the second errand follows without an idle stop between.
        Assert.True(sb.损坏);
        Assert.Equal(老板状态.走路, 老板.状态);
        直到(() => 老板.状态 == 老板状态.空闲);

        // He mends from the walkway cell the slot keeps in gz, not from the slot itself.
        Assert.Equal(地面.参考点(槽(0, 3).GetComponent<店内设备>()!.gz), 位置(老板));
        Assert.False(sb.损坏);
        Assert.Empty(老板.差事列表);
        // Sweeping and mending by the owner's hand are goals of their own.
        Assert.True(目标追踪.达成了(目标表.扫垃圾));
        Assert.True(目标追踪.达成了(目标表.修机器));
    }

    // Each click used to replace the errand before: three pieces clicked, one picked up.
    [Fact]
    public void 连点三块垃圾_老板按点的先后一块块都捡了()
    {
        P._临时人气 = 10;
        SceneObject 远的 = 丢垃圾(最后一格: true);
        SceneObject 近的 = 丢垃圾();
        // 丢垃圾 can only pick the first or the last cell, so the third piece is scattered with the
        // ordinary draw. The two checks below make sure it landed on neither of the others.
        P.垃圾 += 1;
        地图.生成垃圾();
        SceneObject 第三块 = S.垃圾们().Except([远的, 近的]).Single();
        Assert.NotEqual(远的.Transform.AnchoredPosition, 第三块.Transform.AnchoredPosition);
        Assert.NotEqual(近的.Transform.AnchoredPosition, 第三块.Transform.AnchoredPosition);

        S.点(远的);
        S.点(近的);
        S.点(第三块);
        // A repeated click on a piece already on the list adds nothing: four clicks, three
        // errands.
        S.点(近的);
        Assert.Equal(3, 老板.差事列表.Count);

        直到(() => !远的.IsAlive);
        // The far piece went first while the near one still lies there, so the order is that of
        // the clicks and not of distance.
        Assert.True(近的.IsAlive);
        直到(() => 老板.状态 == 老板状态.空闲);

        Assert.All(new[] { 远的, 近的, 第三块 }, lj => Assert.False(lj.IsAlive));
        Assert.Equal(13, P._临时人气);
        Assert.Empty(S.垃圾们());
    }

    [Fact]
    public void 清洁工先捡走了老板要去捡的垃圾_老板跳过它去办下一件()
    {
        设备 sb = 装机(0, 3);
        sb.损坏 = true;
        SceneObject lj = 丢垃圾(最后一格: true);
        Host.Frames(1);
        S.点(lj);
        S.点(槽(0, 3));
        P._临时人气 = 10;
        // Destroying the piece directly gives no popularity, so the 10 set above must still be 10
        // at the end.
        SceneObject.Destroy(lj);
        Host.Frames(1);

        直到(() => 老板.状态 == 老板状态.空闲);

        Assert.False(sb.损坏);
        Assert.Equal(10, P._临时人气);
        Assert.Equal(地面.参考点(槽(0, 3).GetComponent<店内设备>()!.gz), 位置(老板));
    }

    /// <summary>A customer seated at the first area's third slot, who soon asks for a cola.</summary>
    private 顾客 要可乐的顾客()
    {
        装机(0, 3);
        return 要零食的顾客(3, 0.9f);
    }

    [Fact]
    public void 先点垃圾再点要零食的顾客_老板先捡垃圾_再接着去送零食()
    {
        顾客 gk = 要可乐的顾客();
        SceneObject lj = 丢垃圾(最后一格: true);
        // Taken once the customer has sat down and paid, so that any later difference is the
        // snack's price.
        long 钱 = P.钱;

        S.点(lj);
        S.点(gk.SceneObject);
        直到(() => !lj.IsAlive);
        Assert.True(gk.买东西);
        Assert.Equal(钱, P.钱);
        Assert.Equal(老板状态.走路, 老板.状态);
        直到(() => 老板.状态 == 老板状态.空闲);

        Assert.Equal(地面.参考点(槽(0, 3).GetComponent<店内设备>()!.gz), 位置(老板));
        Assert.False(gk.买东西);
        Assert.InRange(P.钱 - 钱, 5, 100);
    }

    [Fact]
    public void 点要零食的顾客_老板送到收五到一百_气泡收起()
    {
        顾客 gk = 要可乐的顾客();
        Assert.Equal("网管,来瓶可乐!", 气泡(gk));
        long 钱 = P.钱;

        S.点(gk.SceneObject);
        直到(() => 老板.状态 == 老板状态.空闲);

        Assert.False(gk.买东西);
        Assert.InRange(P.钱 - 钱, 5, 100);
        // The price is drawn, so the expected note is built from the money that came in: 37 more
        // gives 收钱+37.
        Assert.Equal("收钱+" + (P.钱 - 钱), 提示(老板));
        Assert.False(气泡着(gk));
    }

    // The owner used to collect again for a snack the attendant had already served: money from nobody.
    [Fact]
    public void 网管先送到了零食_老板这一趟作罢_不再收钱()
    {
        装机(0, 3);
        员工脚本 网管 = 雇(岗位.高级网管);
        顾客 gk = 来客();
        拖上机(gk, 槽(0, 3));
        随机.浮点.Enqueue(0.001f);
        随机.浮点.Enqueue(0.9f);
        直到(() => gk.买东西, 90);
        long 钱 = P.钱;

        S.点(gk.SceneObject);
        直到(() => !gk.买东西);
        // Whoever serves first ends the wait, so this is the first payment. The attendant's note
        // below shows it was his, and the unchanged total shows the owner took no second one.
        long 网管收的 = P.钱 - 钱;
        直到(() => 老板.状态 == 老板状态.空闲);

        Assert.InRange(网管收的, 5, 100);
        Assert.Equal(钱 + 网管收的, P.钱);
        Assert.StartsWith("收钱+", 提示(网管));
        Assert.False(提示着(老板));
    }

    // The snack was served and the catch then waited forever on an idle owner: the cracker played free.
    [Fact]
    public void 又要零食又破解的顾客_一次点击_零食送到了人也赶走了()
    {
        设备 sb = 装机(0, 3);
        顾客 gk = 要零食的顾客(3, 0.9f, 破解: true);
        long 钱 = P.钱;

        S.点(gk.SceneObject);
        S.点(gk.SceneObject);
        // Two clicks on one customer leave two errands, the snack and the catch, because they
        // differ in kind. Both have to be done before he is idle.
        Assert.Equal(2, 老板.差事列表.Count);
        直到(() => 老板.状态 == 老板状态.空闲);

        Assert.False(gk.买东西);
        Assert.InRange(P.钱 - 钱, 5, 100);
        Assert.True(gk.已下机);
        Assert.True(gk.离开);
        Assert.True(sb.可上机);
        Assert.True(目标追踪.达成了(目标表.抓作弊));
    }

    [Fact]
    public void 点破解的顾客_气泡马上说被发现了_老板到了把他赶下机()
    {
        设备 sb = 装机(0, 3);
        顾客 gk = 来客();
        拖上机(gk, 槽(0, 3), 破解: true);

        S.点(gk.SceneObject);
        Assert.Equal("不好,被发现了!", 气泡(gk));
        // Where the game puts it; the crowd's layout may lift it from there before it is drawn.
        Assert.Equal(Vector2.Zero, 气泡原位(gk));
        // The click only changes the bubble. The customer keeps the seat until the owner arrives.
        Assert.Equal(顾客状态.上机, gk.状态);
        直到(() => 老板.状态 == 老板状态.空闲);

        Assert.True(gk.已下机);
        Assert.True(gk.离开);
        Assert.True(sb.可上机);
    }

    // The bubble stayed up all the way to the door.
    [Fact]
    public void 被抓的破解者走出去时_气泡两秒后收起()
    {
        装机(0, 3);
        顾客 gk = 来客();
        拖上机(gk, 槽(0, 3), 破解: true);
        S.点(gk.SceneObject);
        直到(() => gk.已下机);
        Assert.True(气泡着(gk));
        Assert.Equal("不好,被发现了!", 气泡(gk));

        // The bubble is checked 0.2 seconds before its time is up and 0.2 seconds after.
        Host.RunFor(顾客.被抓气泡秒数 - 0.2f);
        Assert.True(气泡着(gk));
        Host.RunFor(0.4f);
        Assert.False(气泡着(gk));
        // Still in the shop, so the bubble closed by its own timer and not because the figure was
        // removed.
        Assert.True(gk.IsAlive);
    }

    [Fact]
    public void 起身后的破解者被老板抓到_他原来的机器上已坐了别人_机器仍算有人()
    {
        设备 sb = 装机(0, 3);
        顾客 破解者 = 来客(上机时间: 30);
        拖上机(破解者, 槽(0, 3), 破解: true);
        直到(() => 破解者.已下机, 60 * 31);
        // A few steps on its way out, so that the next customer on the seat doesn't cover it.
        Host.RunFor(2);
        顾客 下一位 = 来客();
        拖上机(下一位, 槽(0, 3));

        S.点(破解者.SceneObject);
        直到(() => 老板.状态 == 老板状态.空闲);

        Assert.True(破解者.IsAlive);
        Assert.Equal("不好,被发现了!", 气泡(破解者));
        // Catching somebody who has already got up must not free the machine, or a second customer
        // could be put on the sitter's seat.
        Assert.False(sb.可上机);
        Assert.Equal(顾客状态.上机, 下一位.状态);
    }

    [Fact]
    public void 老板到时顾客已经走了_不收钱也不赶人_接着办下一件()
    {
        设备 sb = 装机(0, 3);
        顾客 gk = 来客();
        拖上机(gk, 槽(0, 3));
        随机.浮点.Enqueue(0.001f);
        随机.浮点.Enqueue(0.3f);
        直到(() => gk.买东西, 90);
        sb.损坏 = true;
        Host.Frames(1);
        // The repair is clicked first, so the snack errand is still waiting when its customer
        // disappears.
        S.点(槽(0, 3));
        S.点(gk.SceneObject);
        // Without this check the test would also pass if the click had never made an errand.
        Assert.True(老板.有差事(差事种类.零食));
        gk.顾客进店倒计时 = 0;
        Host.Frames(1);
        Assert.False(gk.IsAlive);
        long 钱 = P.钱;

        直到(() => 老板.状态 == 老板状态.空闲);

        Assert.Equal(钱, P.钱);
        Assert.False(提示着(老板));
        Assert.False(sb.损坏);
        Assert.Empty(老板.差事列表);
    }

    [Fact]
    public void 去不了的地方_老板站着不动_这件事作罢()
    {
        SceneObject lj = 丢垃圾();
        (int x, int y) = 地面.所在格(lj.Transform.AnchoredPosition);
        // Closed only after the piece has landed, since trash falls on walkable cells.
        P.店铺地图[x, y].可移动 = false;

        S.点(lj);
        Host.RunFor(3);

        Assert.Equal(地面.参考点(0, 4), 位置(老板));
        Assert.Equal(老板状态.空闲, 老板.状态);
        Assert.Empty(老板.差事列表);
        Assert.True(lj.IsAlive);
    }

    [Fact]
    public void 两倍速时老板每真秒走三百_提示一秒半就收起()
    {
        SceneObject lj = 丢垃圾(最后一格: true);
        Host.Click(游戏会话.倍速按钮);
        Assert.Equal(2f, Time.TimeScale);
        S.点(lj);
        Host.Frames(1);
        Host.Frames(6);
        Vector2 之前 = 位置(老板);
        Host.Frames(6);
        // Six frames are a tenth of a second, so 30 units are expected, within half a unit. The
        // frames before the first reading get him under way.
        Assert.Equal(300f * 6 / 60, Vector2.Distance(之前, 位置(老板)), 0.5f);

        直到(() => !lj.IsAlive);
        // The note is looked at after 1.45 and again after 1.55 seconds, on either side of a
        // second and a half.
        Host.RunFor(1.45f);
        Assert.True(提示着(老板));
        Host.RunFor(0.1f);
        Assert.False(提示着(老板));
    }
}
