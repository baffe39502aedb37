using System.Reflection;
using System.Runtime.CompilerServices;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// The first save or restore of a process costs some 80 ms (the serializer builds its contracts and the
/// runtime compiles its code), which the player would feel as a hitch on continuing. While the title screen
/// is up, a café of the save's own shape is written and read back on a background thread, and the restore's
/// own steps are compiled, so the first real continue costs about what a later one does. The sample is built
/// from scratch: nothing here touches the café, the registry or the random draws, which belong to the game thread.
/// </summary>
internal static class 存档预热
{
    private static readonly object s_gate = new();
    private static Task? s_task;

    /// <summary>Starts the warm-up once per process; later calls hand back the same task.</summary>
    public static Task 开始()
    {
        lock (s_gate)
        {
            if (s_task is not null)
                return s_task;
            ILogSink log = Engine.Current.Log;
            s_task = Task.Run(() =>
            {
                try
                {
                    预热();
                }
                catch (Exception e)
                {
                    log.Write($"save warm-up failed, so the first save or restore will be slower: {e.Message}");
                }
            });
            return s_task;
        }
    }

    /// <summary>Leaves the process cold, for measuring what the warm-up saves.</summary>
    internal static void 跳过()
    {
        lock (s_gate)
            s_task ??= Task.CompletedTask;
    }

    internal static void 预热()
    {
        存档数据 样本 = 做样本();
        // The hourly quota's constructor reads the café, so the written sample has one made blank and the read one has none.
        样本.开店规则 = (店铺规则)RuntimeHelpers.GetUninitializedObject(typeof(店铺规则));
        SaveSerializer.Serialize(样本);
        样本.开店规则 = null!;
        using (var 文件 = new MemoryStream())
        {
            SaveSerializer.Serialize(样本, 文件);
            文件.Position = 0;
            SaveSerializer.Deserialize<存档数据>(文件);
        }
        编译(typeof(玩家), nameof(玩家.读档), nameof(玩家.初始化地图格子), nameof(玩家.解锁区块), nameof(玩家.初始化机器上机));
        编译(typeof(存档类), nameof(存档类.读档), nameof(存档类.存档));
        编译(typeof(存档数据), nameof(存档数据.进位日历));
        // The checks read the catalogues of the registry, so they are compiled, not run.
        编译(typeof(存档检查));
        // Entering the game lays the floor out and fills the top bar: the same code every continue runs, compiled
        // now rather than in the click.
        编译(typeof(首页), nameof(首页.开始游戏));
        编译(typeof(游戏场景));
        编译(typeof(地图场景));
        编译(typeof(店内设备));
        编译(typeof(设备外观));
        编译(typeof(员工脚本));
        编译(typeof(玩家脚本));
        编译(typeof(时间));
        编译(typeof(倍速));
        编译(typeof(存档类), nameof(存档类.检查存档位置));
    }

    /// <summary>Compiles the named methods of the type, or all of them when none is named.</summary>
    private static void 编译(Type 类型, params string[] 方法)
    {
        foreach (MethodInfo m in 类型.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly))
        {
            if ((方法.Length == 0 || Array.IndexOf(方法, m.Name) >= 0) && !m.ContainsGenericParameters)
                RuntimeHelpers.PrepareMethod(m.MethodHandle);
        }
    }

    /// <summary>A developed café's shape: every kind of record, shared titles and configurations, a long parent chain.</summary>
    private static 存档数据 做样本()
    {
        var 配置 = new 电脑配置 { 配置名称 = "预热", 游戏类型 = 3, 配置等级 = 2 };
        var 设施 = new 配套设施(3, 1);
        var 区域 = new 地图区域[9];
        for (int k = 0; k < 9; k++)
        {
            区域[k] = new 地图区域(k, k) { 已解锁 = true };
            foreach (设备 sb in 区域[k].位置列表())
            {
                sb.设备类型 = 3;
                sb.配置 = 配置;
                sb.设施 = 设施;
                sb.下一等级配置 = k % 2 == 0 ? 配置 : null;
            }
        }
        var 游戏列表 = new List<游戏>();
        for (int i = 0; i < 12; i++)
            游戏列表.Add(new 游戏 { 游戏名称 = "预热" + i, 游戏类型 = 3 + i % 4 });
        var 地图 = new 地图格子[18, 18];
        地图格子? 上一格 = null;
        for (int x = 0; x < 18; x++)
        {
            for (int y = 0; y < 18; y++)
            {
                地图[x, y] = new 地图格子(true, x, y) { 寻路父级格子 = 上一格 };
                上一格 = 地图[x, y];
            }
        }
        return new 存档数据
        {
            钱 = 1,
            地图区域 = 区域,
            已解锁游戏 = 游戏列表,
            本周上榜游戏 = 游戏列表.GetRange(0, 10),
            店铺地图 = 地图,
            已招募员工列表 = [new 员工(), new 员工()],
            应聘员工列表 = [new 员工()],
            每日记录 = [new 每日记录(), new 每日记录()],
            今日 = new 每日记录(),
        };
    }
}
