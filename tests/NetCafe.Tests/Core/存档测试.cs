using System.Reflection;
using NetCafe.Platform;

namespace NetCafe.Tests.Core;

/// <summary>Saving the café to the real file and reading it back in a fresh run.</summary>
[Collection("Engine")]
public sealed class 存档测试 : 会话测试
{
    public 存档测试() => S.开始();

    private void 重开()
    {
        S.重开程序();
        S.开始();
    }

    private static 电脑配置 一级(int 类型) => 资源.单例.配置升级列表.First(c => c.游戏类型 == 类型 && c.配置等级 == 1);

    [Fact]
    public void 存了再读回来什么都在()
    {
        玩家 p = 玩家.单例;
        // Too large for an int, so the money has to survive as a 64-bit number.
        p.钱 = 123_456_789_012;
        (p.年, p.月, p.日, p.时, p.分) = (2, 11, 29, 23, 59);
        p.游戏榜单更新 = 6;
        p._临时人气 = 1234;
        p.免费时间 = 17;
        p.垃圾 = 5;
        p.地图区域[1].已解锁 = true;
        p.地图区域[1].可解锁 = false;
        p.地图区域[2].可解锁 = true;
        设备 机器 = p.地图区域[1].位置3;
        机器.选择设备(一级(3), new 配套设施(3, 0));
        机器.更新配置();
        机器.更新配置();
        机器.更新设施();
        机器.损坏 = true;
        员工 雇的 = p.应聘员工列表[2];
        p.应聘员工列表.RemoveAt(2);
        p.已招募员工列表.Add(雇的);
        (p.开店规则.当前小时可进店人数, p.开店规则.顾客进店时间间隔, p.开店规则.下一个顾客进店倒计时) = (3, 12.5f, 4.25f);
        游戏 上榜 = p.本周上榜游戏[0];
        // Changed so that a heat taken from the catalogue instead of the save would show.
        上榜.游戏热度 = 4242;
        // Copied out as values before the restart, because 机器 is later pointed at the loaded
        // machine.
        var 期待 = (机器.设备类型, 机器.配置!.配置等级, 机器.设施!.设施等级, 机器.下一等级配置?.配置等级, 机器.设备总价, 机器.上机价格, 机器._人气);
        Assert.True(存档类.存档());

        重开();
        p = 玩家.单例;
        Assert.Equal((123_456_789_012L, 2, 11, 29, 23, 59), (p.钱, p.年, p.月, p.日, p.时, p.分));
        Assert.Equal((6, 1234, 17), (p.游戏榜单更新, p._临时人气, p.免费时间));
        Assert.Equal(0, p.垃圾);
        Assert.Equal([true, true, false], p.地图区域.Take(3).Select(a => a.已解锁));
        Assert.True(p.地图区域[2].可解锁);
        机器 = p.地图区域[1].位置3;
        Assert.Equal(期待, (机器.设备类型, 机器.配置!.配置等级, 机器.设施!.设施等级, 机器.下一等级配置?.配置等级, 机器.设备总价, 机器.上机价格, 机器._人气));
        Assert.True(机器.损坏);
        Assert.Null(p.地图区域[1].位置1.配置);
        Assert.Equal((1, 2), (p.地图区域[0].位置1.设备类型, p.地图区域[0].位置2.设备类型));
        Assert.Equal((雇的.类型, 雇的.人气, 雇的.工资, 雇的.头像), (p.已招募员工列表[0].类型, p.已招募员工列表[0].人气, p.已招募员工列表[0].工资, p.已招募员工列表[0].头像));
        Assert.Equal(雇的.名称, p.已招募员工列表[0].名称);
        Assert.Equal(3, p.应聘员工列表.Count);
        Assert.Equal((3, 12.5f, 4.25f), (p.开店规则.当前小时可进店人数, p.开店规则.顾客进店时间间隔, p.开店规则.下一个顾客进店倒计时));

        // A title in both lists comes back as one object, separate from the catalogue's record.
        游戏 回来 = p.本周上榜游戏[0];
        Assert.Equal((上榜.游戏名称, 4242), (回来.游戏名称, 回来.游戏热度));
        Assert.Same(回来, p.已解锁游戏.Single(g => g.游戏名称 == 上榜.游戏名称));
        回来.游戏热度 = 1;
        Assert.Equal(1, p.已解锁游戏.Single(g => g.游戏名称 == 上榜.游戏名称).游戏热度);
        Assert.DoesNotContain(回来, 资源.单例.游戏列表);
        Assert.Equal(上榜.游戏类型名称, 回来.游戏类型名称);
    }

    [Fact]
    public void 负的临时人气存成零_无限的进店间隔读得回_网格按已解锁区域重建()
    {
        玩家 p = 玩家.单例;
        p._临时人气 = -300;
        // Below 500 popularity an hour has no arrivals and the interval is infinite.
        p.开店规则.当前小时可进店人数 = 0;
        // Float division by zero gives infinity instead of throwing.
        p.开店规则.顾客进店时间间隔 = 60f / 0;
        p.地图区域[1].已解锁 = true;
        // This cell lies in the area at (6, 6), which is still locked here; in an unlocked area it
        // would be part of the walkway.
        p.店铺地图[9, 9].可移动 = true;
        Assert.True(存档类.存档());

        重开();
        p = 玩家.单例;
        Assert.Equal(0, p._临时人气);
        Assert.Equal(float.PositiveInfinity, p.开店规则.顾客进店时间间隔);
        // The grid is not read from the file: a walkable cell outside every walkway is closed again.
        Assert.False(p.店铺地图[9, 9].可移动);
        int walkable = 0;
        foreach (地图格子 gz in p.店铺地图)
            walkable += gz.可移动 ? 1 : 0;
        // Each unlocked 6 × 6 area has a cross of two rows and two columns, 12 + 12 - 4 = 20
        // cells. The last 2 are (0, 4) and (1, 4).
        Assert.Equal(20 + 20 + 2, walkable);
        Assert.True(p.店铺地图[0, 4].可移动 && p.店铺地图[1, 4].可移动);
    }

    // Rebuilt from the areas on every restore: the grid in a file is never read back.
    private static readonly string[] 读档时重建 = [nameof(存档数据.店铺地图)];

    /// <summary>
    /// Every field of the snapshot, found by reflection, is given a value a new café doesn't have, saved,
    /// and must come back from the file in a new run: a field left out of either direction of the copy
    /// comes back as a new café's.
    /// </summary>
    [Fact]
    public void 存档数据的每个字段都存得下读得回()
    {
        FieldInfo[] 字段 = typeof(存档数据).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(f => f.GetCustomAttribute<NonSerializedAttribute>() is null && !读档时重建.Contains(f.Name)).ToArray();
        var 快照 = new 存档数据(玩家.单例);
        Dictionary<string, string> 新店 = 字段.ToDictionary(f => f.Name, f => 写出(f.GetValue(快照)));

        for (int i = 0; i < 字段.Length; i++)
            改掉(快照, 字段[i], i);
        // Taken into the café as a restore would, and read off the café as a save would.
        玩家.单例.读档(快照);
        var 改后 = new 存档数据(玩家.单例);
        Dictionary<string, string> 期待 = 字段.ToDictionary(f => f.Name, f => 写出(f.GetValue(改后)));
        Assert.All(字段, f => Assert.True(新店[f.Name] != 期待[f.Name], $"{f.Name} did not reach the café, or still holds a new café's value"));
        Assert.True(存档类.存档());

        重开();
        var 读回 = new 存档数据(玩家.单例);
        Assert.All(字段, f => Assert.True(期待[f.Name] == 写出(f.GetValue(读回)), $"{f.Name} did not survive a save and a restore\n{期待[f.Name]}\n{写出(f.GetValue(读回))}"));
    }

    private static string 写出(object? v) => v is null ? "null" : SaveSerializer.Serialize(v);

    /// <summary>A value the save check accepts and a new café doesn't hold; the i-th field gets its own step so two fields differ.</summary>
    private static void 改掉(存档数据 cd, FieldInfo f, int i)
    {
        object? v = f.GetValue(cd);
        int 步 = 1 + i % 5;
        switch (v)
        {
            case long n:
                f.SetValue(cd, n + 步);
                break;
            case int n:
                f.SetValue(cd, n + 步);
                break;
            case float n:
                f.SetValue(cd, n + 步 + 0.5f);
                break;
            case bool b:
                f.SetValue(cd, !b);
                break;
            case 地图区域[] 区域:
                (区域[1].已解锁, 区域[1].可解锁, 区域[2].可解锁) = (true, false, true);
                区域[1].位置3.选择设备(一级(设备种类.台式), new 配套设施(设备种类.台式, 0));
                // Every start lets an unlocked area's slots take customers again.
                foreach (设备 sb in 区域[1].位置列表())
                    sb.可上机 = true;
                break;
            case List<游戏> 游戏们:
                游戏们[0].游戏热度 += 4242 + 步;
                break;
            case 店铺规则 规则:
                (规则.当前小时可进店人数, 规则.顾客进店时间间隔, 规则.下一个顾客进店倒计时) = (3, 12.5f, 4.25f + 步);
                break;
            case List<每日记录> 日子们:
                日子们.Add(new 每日记录(0, 0, 0) { 到店 = 步 });
                break;
            case 每日记录 今日:
                今日.到店 += 步;
                break;
            case List<int> 目标们:
                // Every goal, so that entering the café again has none left to reach on its own.
                目标们.AddRange(目标表.全部.Select(m => m.编号).Except(目标们));
                break;
            case List<员工> { Count: 0 } 员工们:
                员工们.Add(new 员工(岗位.保安));
                break;
            case List<员工> 员工们:
                员工们.RemoveAt(员工们.Count - 1);
                break;
            default:
                Assert.Fail($"the test doesn't know how to change 存档数据.{f.Name} ({f.FieldType.Name}): teach 改掉 a value the save check accepts");
                break;
        }
    }
}
