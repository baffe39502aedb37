using NetCafe.Hosting;
using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Scenarios;

/// <summary>
/// A new café's first minutes as a player plays them, at the default zoom: buy a desktop and a console
/// through the slots' panel, then read each arriving customer's bubble and drag it onto the machine it asks for.
/// </summary>
[Collection("Engine")]
public sealed class 开张第一批客人测试 : 开店测试
{
    private void 买(int 槽位, int 行)
    {
        S.点(S.槽位(6, 槽位));
        SceneObject 行们 = S.Host.Find("游戏/设备面板/购买列表/设备类型");
        SceneObject 按钮 = 行们.Children.Where(c => c.ActiveSelf).ElementAt(行).Find("设备标题/按钮")!;
        S.点(按钮);
    }

    [Fact]
    public void 看气泡把客人拖到他要的机器上_他坐下付钱_玩完走人()
    {
        P.时 = 12;
        买(3, 0);
        买(4, 1);
        设备 台式 = P.地图区域[0].位置3, 单机 = P.地图区域[0].位置4;
        Assert.Equal((设备种类.台式, 设备种类.单机), (台式.配置!.游戏类型, 单机.配置!.游戏类型));

        int 坐下的 = 0;
        for (int 来了 = 0; 来了 < 4 && 坐下的 < 2; 来了++)
        {
            int 之前 = S.顾客们().Count;
            S.直到(() => S.顾客们().Count > 之前, 60 * 60 * 2);
            顾客 gk = S.顾客们()[^1].GetComponent<顾客>()!;
            string 愿望 = 文字(gk.SceneObject.Find("气泡/Text")!);
            // The wish names the kind; a title asks for a level, which the new machines may not have.
            设备 要的 = 愿望.StartsWith("只玩单机") ? 单机 : 台式;
            SceneObject 槽 = S.槽位(6, 要的 == 台式 ? 3 : 4);
            if (!要的.可上机 || gk.游戏要求 > 1)
                continue;
            long 钱 = P.钱;

            S.Host.DragFrom(HeadlessHost.Center(gk.SceneObject), HeadlessHost.Center(槽));

            Assert.Equal(顾客状态.上机, gk.状态);
            Assert.False(要的.可上机);
            // The full price, or nothing from a cracker.
            Assert.Contains(P.钱 - 钱, new long[] { 0, 要的.上机价格 });
            Assert.Equal("钱+" + (P.钱 - 钱), 文字(gk.SceneObject.Find("提示")!));
            S.Host.Frames(1);
            Assert.Equal(P.钱.ToString(System.Globalization.CultureInfo.InvariantCulture), S.Host.Text(金钱));
            坐下的++;
        }
        Assert.True(坐下的 >= 1, "nobody in the first four wished for what the café has");

        S.直到(() => 台式.可上机 && 单机.可上机, 60 * 61);
    }
}
