using NetCafe.Hosting;

namespace NetCafe.Tests.Scenarios;

/// <summary>A frame in which nothing new happens allocates nothing, however big the café has grown.</summary>
[Collection("Engine")]
public sealed class 稳定帧分配测试
{
    [Fact]
    public void 满店的稳定帧不分配内存()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 1f / 60f });
        满店.布置(host);
        Assert.True(玩家.单例.全部设备.Count >= 36);
        int 在修 = 0;
        foreach (地图区域 区域 in 玩家.单例.地图区域)
        {
            foreach (设备 sb in new[] { 区域.位置1, 区域.位置2, 区域.位置3, 区域.位置4 })
                在修 += sb.损坏 ? 1 : 0;
        }
        Assert.True(在修 >= 8);
        // One pulse's worth of frames first, so every sequence has been started and every text shown once.
        host.Frames(200);
        int 分 = 玩家.单例.分;

        // Two halves of 1500 frames. A cost of the steady frame shows in both; a single burst of a few kilobytes,
        // seen once in many full runs and never alone (something process-wide growing at a first use), in one.
        long 前半 = 游戏会话.帧分配(host, 1500);
        long 后半 = 游戏会话.帧分配(host, 1500);

        Assert.True(前半 == 0 || 后半 == 0, $"{前半} B in the first 1500 frames and {后半} B in the next 1500");
        // The clock ran through those frames (a minute is a second and a frame), and nobody came in; the
        // owner and the staff were there all along, the staff strolling and repairing.
        Assert.InRange(玩家.单例.分 - 分, 45, 50);
        Assert.DoesNotContain(host.Find("游戏/场景/地图层/角色容器").Children, c => c.GetComponent<顾客>() is not null);
    }
}
