namespace NetCafe.Tests.Agents;

/// <summary>The staff on the floor: who stands where, their jobs in order, and jobs that are already done.</summary>
[Collection("Engine")]
public sealed class 员工脚本测试 : 地面测试
{
    /// <summary>A customer seated at the slot who has just asked for a bowl of noodles.</summary>
    private 顾客 要泡面的顾客(int 位置)
    {
        顾客 gk = 要零食的顾客(位置, 0.3f);
        Assert.Equal("网管,来桶泡面!", 气泡(gk));
        return gk;
    }

    [Fact]
    public void 员工头顶写着岗位_前台站在前台上一动不动()
    {
        员工脚本 前台 = 雇(岗位.前台);
        员工脚本 保安 = 雇(岗位.保安);
        Assert.Equal("前台", 前台.SceneObject.Find("名称")!.GetComponent<Text>()!.Value);
        Assert.Equal("保安", 保安.SceneObject.Find("名称")!.GetComponent<Text>()!.Value);
        Assert.Same(地图.前台设备, 前台.SceneObject.Parent);
        Assert.Equal(地面.参考点(1, 4), 位置(保安));

        var 站位 = 前台.Transform.WorldPosition;
        Host.RunFor(10);
        Assert.Equal(站位, 前台.Transform.WorldPosition);
        Assert.Equal(员工状态.空闲, 前台.状态);
        Assert.NotEqual(地面.参考点(1, 4), 位置(保安));
    }

    /// <summary>
    /// The attendant sets off for a broken machine at the far end of the second area, so that what comes up
    /// in the next seconds waits in its lists.
    /// </summary>
    private (员工脚本 网管, 设备 远处) 网管去远处修机器()
    {
        S.租第二块();
        设备 远处 = 装机(1, 3);
        员工脚本 网管 = 雇(岗位.高级网管);
        远处.损坏 = true;
        Host.Frames(2);
        Assert.Equal(员工状态.走路, 网管.状态);
        return (网管, 远处);
    }

    [Fact]
    public void 高级网管手上有坏机器又有零食_先修机器再送零食_收钱五到一百()
    {
        装机(0, 3);
        设备 坏的 = 装机(1, 1);
        (员工脚本 网管, 设备 远处) = 网管去远处修机器();
        顾客 gk = 要泡面的顾客(3);
        坏的.损坏 = true;
        Host.Frames(1);
        Assert.Equal((1, 1), (网管.损坏设备列表.Count - 1, 网管.解决问题格子列表.Count));
        long 钱 = P.钱;

        直到(() => !远处.损坏);
        Assert.True(坏的.损坏);
        直到(() => !坏的.损坏);
        Assert.True(gk.买东西);
        直到(() => !gk.买东西);

        Assert.InRange(P.钱 - 钱, 5, 100);
        Assert.True(提示着(网管));
        Assert.Equal("收钱+" + (P.钱 - 钱), 提示(网管));
        Assert.False(气泡着(gk));
        Assert.Empty(网管.解决问题格子列表);
        Assert.Empty(网管.损坏设备列表);
    }

    [Fact]
    public void 老板先送到的零食_网管轮到时不再收钱()
    {
        装机(0, 3);
        (员工脚本 网管, _) = 网管去远处修机器();
        顾客 gk = 要泡面的顾客(3);
        Assert.Single(网管.解决问题格子列表);
        long 钱 = P.钱;

        S.点(gk.SceneObject);
        直到(() => !gk.买东西);
        long 老板收的 = P.钱 - 钱;
        直到(() => 网管.解决问题格子列表.Count == 0);
        Host.RunFor(1);

        Assert.InRange(老板收的, 5, 100);
        Assert.Equal(钱 + 老板收的, P.钱);
        Assert.False(提示着(网管));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void 要了零食的顾客已经走了_网管不收钱(bool 已经出发)
    {
        装机(0, 3);
        员工脚本 网管 = 雇(岗位.高级网管);
        网管.SceneObject.SetActive(false);
        顾客 gk = 要泡面的顾客(3);
        if (已经出发)
        {
            // On the way to the customer when it goes.
            网管.SceneObject.SetActive(true);
            直到(() => 网管.状态 == 员工状态.走路, 5);
            SceneObject.Destroy(gk.SceneObject);
        }
        else
        {
            直到(() => !gk.IsAlive, 60 * 100);
            网管.SceneObject.SetActive(true);
        }
        long 钱 = P.钱;

        直到(() => 网管.解决问题格子列表.Count == 0);
        Host.RunFor(1);

        Assert.Equal(钱, P.钱);
        Assert.False(提示着(网管));
    }

    /// <summary>
    /// A 30 session lies wholly within the last thirty seconds, so no request comes. A 60 session
    /// has time before that, yet 200 granting draws still yield one request.
    /// </summary>
    [Theory]
    [InlineData(30f, 0)]
    [InlineData(60f, 1)]
    public void 最后三十秒不要零食_一次只要一份(float 上机时间, int 份数)
    {
        装机(0, 3);
        员工脚本 网管 = 雇(岗位.高级网管);
        // Kept off the floor, so that nobody serves the request and it stays pending.
        网管.SceneObject.SetActive(false);
        顾客 gk = 来客(上机时间: 上机时间);
        拖上机(gk, 槽(0, 3));
        // Every draw from now on would grant a snack, and is too high to break the machine.
        for (int i = 0; i < 200; i++)
            随机.浮点.Enqueue(0.001f);

        直到(() => gk.已下机, 60 * 61);

        Assert.Equal(份数, 网管.解决问题格子列表.Count);
    }

    [Fact]
    public void 没雇网管时坏的机器_雇了以后也不归他_老板照样能修()
    {
        设备 sb = 装机(0, 3);
        sb.损坏 = true;
        // These frames let the breakdown be handled while nobody is employed; hiring afterwards
        // doesn't hand it out again.
        Host.Frames(2);
        员工脚本 网管 = 雇(岗位.高级网管);
        Host.Frames(2);
        Assert.Empty(网管.损坏设备列表);

        S.点(槽(0, 3));
        直到(() => !sb.损坏);
        Assert.Empty(网管.损坏设备列表);
    }

    [Fact]
    public void 三件过期的活要三帧才扔完_第四帧接下真活()
    {
        装机(0, 3);
        员工脚本 网管 = 雇(岗位.高级网管);
        顾客 gk = 要泡面的顾客(3);
        网吧事件 真的 = 网管.解决问题格子列表[0];
        网管.解决问题格子列表.Clear();
        for (int i = 0; i < 3; i++)
            网管.解决问题格子列表.Add(new 网吧事件(gk.气泡, gk.店内设备.gz, 来客()));
        网管.解决问题格子列表.Add(真的);

        for (int 剩 = 3; 剩 >= 1; 剩--)
        {
            Host.Frames(1);
            Assert.Equal(剩, 网管.解决问题格子列表.Count);
            Assert.Equal(员工状态.空闲, 网管.状态);
        }
        Host.Frames(1);
        Assert.Equal(员工状态.走路, 网管.状态);
        Assert.Equal(真的, 网管.正在解决事件);
    }

    [Fact]
    public void 保安抓住破解的顾客_气泡说被发现了_顾客让出机器走人()
    {
        设备 sb = 装机(0, 3);
        员工脚本 保安 = 雇(岗位.保安);
        顾客 gk = 来客();
        拖上机(gk, 槽(0, 3), 破解: true);
        Assert.Single(保安.解决问题格子列表);

        直到(() => gk.已下机);

        Assert.True(sb.可上机);
        Assert.True(gk.离开);
        Assert.True(气泡着(gk));
        Assert.Equal("不好,被发现了!", 气泡(gk));
        // Where the game puts it; the floor's layout may lift it clear of the guard's name.
        Assert.Equal(System.Numerics.Vector2.Zero, 气泡原位(gk));
        Assert.Empty(保安.解决问题格子列表);
        直到(() => !gk.IsAlive, 60 * 30);
    }

    [Fact]
    public void 保安赶到时破解者已经起身_别人坐在那台机器上_机器仍算有人()
    {
        设备 sb = 装机(0, 3);
        顾客 破解者 = 来客(上机时间: 30);
        拖上机(破解者, 槽(0, 3), 破解: true);
        直到(() => 破解者.已下机, 60 * 31);
        Host.RunFor(1);
        顾客 下一位 = 来客();
        拖上机(下一位, 槽(0, 3));
        // A guard hired now, handed the job it would have been given when the cracker sat down.
        员工脚本 保安 = 雇(岗位.保安);
        保安.解决问题格子列表.Add(new 网吧事件(破解者.气泡, P.店铺地图[4, 2], 破解者));

        直到(() => 保安.解决问题格子列表.Count == 0);

        Assert.True(破解者.IsAlive);
        Assert.Equal("不好,被发现了!", 气泡(破解者));
        Assert.False(sb.可上机);
        Assert.Equal(顾客状态.上机, 下一位.状态);
    }

    [Fact]
    public void 清洁工捡走垃圾_人气加一()
    {
        员工脚本 清洁工 = 雇(岗位.清洁工);
        P._临时人气 = -5;
        SceneObject lj = 丢垃圾();
        Assert.Single(清洁工.解决问题格子列表);

        直到(() => !lj.IsAlive);

        // A plain plus one would turn -5 into -4; the expected 1 means a negative value is
        // dropped, not carried into the sum.
        Assert.Equal(1, P._临时人气);
        Assert.Equal(0, P.垃圾);
        Assert.True(提示着(清洁工));
        Assert.Equal("人气+1", 提示(清洁工));
        Host.RunFor(3.1f);
        Assert.False(提示着(清洁工));
    }

    [Fact]
    public void 雇清洁工之前落下的垃圾不归他_老板先捡走的他空手而归()
    {
        丢垃圾(最后一格: false);
        员工脚本 清洁工 = 雇(岗位.清洁工);
        Assert.Empty(清洁工.解决问题格子列表);

        S.租第二块();
        SceneObject 远 = 丢垃圾(最后一格: true);
        SceneObject 近 = 丢垃圾(最后一格: false);
        Assert.Equal(2, 清洁工.解决问题格子列表.Count);
        int 人气 = P._临时人气;
        S.点(近);
        直到(() => !近.IsAlive);
        Assert.True(远.IsAlive);
        Assert.Equal(人气 + 1, P._临时人气);

        直到(() => 清洁工.解决问题格子列表.Count == 0);
        Assert.Equal(人气 + 2, P._临时人气);
        Host.RunFor(3.1f);
        Assert.Equal(人气 + 2, P._临时人气);
        Assert.Equal(1, P.垃圾);
    }

    [Fact]
    public void 去不了的活就放下_不出错()
    {
        员工脚本 清洁工 = 雇(岗位.清洁工);
        SceneObject lj = 丢垃圾();
        网吧事件 e = 清洁工.解决问题格子列表.Single();
        e.gz.可移动 = false;

        Host.Frames(1);

        Assert.Empty(清洁工.解决问题格子列表);
        Assert.Equal(员工状态.空闲, 清洁工.状态);
        Assert.True(lj.IsAlive);
        Host.RunFor(5);
        Assert.True(lj.IsAlive);
    }

    [Fact]
    public void 入店时按已雇的员工摆人_垃圾交给清洁工()
    {
        for (int v = 0; v < 岗位.数量; v++)
            P.已招募员工列表.Add(new 员工(v));
        P.垃圾 = 2;
        // Leaving and starting again rebuilds the floor from the stored staff list and litter
        // count.
        S.离开游戏();
        S.开始();

        for (int v = 1; v < 岗位.数量; v++)
            Assert.Equal(地面.参考点(v, 4), 位置(资源.单例.员工列表[v]!.GetComponent<员工脚本>()!));
        // Unlike litter that lay there before a hiring in mid-game, litter present on entering the
        // shop does become the cleaner's work.
        Assert.Equal(2, 资源.单例.员工列表[岗位.清洁工]!.GetComponent<员工脚本>()!.解决问题格子列表.Count);
        // The owner and three of them stand on the floor; the clerk stands on the desk.
        Assert.Equal(岗位.数量, S.角色们().Count);
        Assert.Same(地图.前台设备, 资源.单例.员工列表[岗位.前台]!.Parent);
        Assert.Equal(地面.参考点(地面.老板起点x, 地面.老板起点y), 位置(资源.单例.玩家!));
    }
}
