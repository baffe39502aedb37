using NetCafe.Hosting;
using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Scenarios;

/// <summary>A customer standing where a piece of trash lies, as happens all day on a busy floor.</summary>
[Collection("Engine")]
public sealed class 垃圾上的客人测试 : 开店测试
{
    // Trash dropped after the customer came in lay on top of it: the drag grabbed the trash and moved the floor.
    [Fact]
    public void 客人站在垃圾上_拖他还是拖得动_放到机器上坐下()
    {
        P.时 = 12;
        人气调到(2599, 0);
        设备 台式 = 装台式(0, 3);
        顾客 gk = null!;
        S.直到(() => S.顾客们().Select(c => c.GetComponent<顾客>()!).FirstOrDefault(c => c.状态 == 顾客状态.空闲 && c.x > 0 && c.y > 0) is { } g && (gk = g) is not null, 60 * 120);
        gk.设备要求 = -1;
        gk.游戏要求 = -1;

        P.垃圾 += 1;
        资源.单例.地图场景!.生成垃圾();
        SceneObject lj = S.垃圾们().Single();
        lj.Transform.AnchoredPosition = 位置(gk.SceneObject);

        S.Host.DragFrom(HeadlessHost.Center(gk.SceneObject), HeadlessHost.Center(S.槽位(6, 3)));

        Assert.Equal(顾客状态.上机, gk.状态);
        Assert.False(台式.可上机);
    }
}
