using System.Reflection;
using System.Runtime.CompilerServices;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// The first save or restore of a process costs some 80 ms (the serializer builds its contracts and the
/// runtime compiles its code), which the player would feel as a hitch on continuing. While the title screen
/// is up, a café of the save's own shape is written and read back on a background thread, and on another the
/// code of the restore and of entering the game is compiled, so the first real continue costs about what a
/// later one does. The sample is built from scratch and the entry's code is compiled, never run: nothing here
/// touches the café, the registry or the random draws, which belong to the game thread.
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
            // Side by side: a player may click within a tenth of a second of the title showing, and each half
            // takes tens of milliseconds.
            s_task = Task.WhenAll(在后台(写读样本, log), 在后台(编译进入, log));
            return s_task;
        }
    }

    private static Task 在后台(Action 做, ILogSink log) => Task.Run(() =>
    {
        try
        {
            做();
        }
        catch (Exception e)
        {
            log.Write($"the warm-up of the first continue failed, so that continue will be slower: {e.Message}");
        }
    });

    /// <summary>Leaves the process cold, for measuring what the warm-up saves.</summary>
    internal static void 跳过()
    {
        lock (s_gate)
            s_task ??= Task.CompletedTask;
    }

    /// <summary>The whole warm-up on the calling thread, one part after the other.</summary>
    internal static void 预热()
    {
        写读样本();
        编译进入();
    }

    private static void 写读样本()
    {
        存档数据 样本 = 做样本();
        // The hourly quota's constructor reads the café, so the written sample has one made blank and the read one has none.
        样本.开店规则 = (店铺规则)RuntimeHelpers.GetUninitializedObject(typeof(店铺规则));
        SaveSerializer.Serialize(样本);
        样本.开店规则 = null!;
        using var 文件 = new MemoryStream();
        SaveSerializer.Serialize(样本, 文件);
        文件.Position = 0;
        SaveSerializer.Deserialize<存档数据>(文件);
    }

    /// <summary>
    /// The code the first continue runs: the restore's own steps and checks, the click's way through the pointer
    /// and the button, the café taking the save over, the floor laid out and filled, and the first steps of the
    /// floor's figures, machines and labels. The same code every continue runs, compiled now rather than in the click.
    /// </summary>
    private static void 编译进入()
    {
        // What the click meets first.
        编译(typeof(存档类));
        编译(typeof(存档数据));
        // The checks read the catalogues of the registry, so they are compiled, not run.
        编译(typeof(存档检查));
        编译(typeof(Engine));
        编译(typeof(SceneObject));
        编译(typeof(RectTransform));
        编译(typeof(Component));
        编译(typeof(Image));
        编译(typeof(Sprite));
        编译(typeof(Mathf));
        编译(typeof(KeyInput));
        编译(typeof(Prefs));
        编译(typeof(JsonPreferences));
        编译(typeof(Files));
        编译(typeof(LocalFileStore));
        编译(typeof(PointerDispatcher));
        编译(typeof(PointerEventData));
        编译(typeof(Button));
        编译(typeof(HoverVeil));
        编译(typeof(SceneBinding));
        编译(typeof(AudioMixer));
        编译(typeof(首页));
        编译(typeof(玩家));
        编译(typeof(日历进位));
        编译(typeof(员工));
        编译(typeof(每日记录));
        编译(typeof(设备));
        编译(typeof(目标进度));
        编译(typeof(目标表));
        编译(typeof(目标));
        编译(typeof(目标追踪));
        编译(typeof(欢迎回来));
        编译(typeof(游戏场景));
        编译(typeof(地图场景));
        编译(typeof(地面));
        编译(typeof(寻路));
        编译(typeof(角色容器脚本));
        编译(typeof(头顶标签));
        编译(typeof(店内设备));
        编译(typeof(设备外观));
        编译(typeof(地面角色));
        编译(typeof(员工脚本));
        编译(typeof(玩家脚本));
        编译(typeof(顾客));
        编译(typeof(垃圾));
        编译(typeof(文本缓存));
        编译(typeof(机器损坏声));
        编译(typeof(免费提示));
        编译(typeof(悬停提示));
        编译(typeof(键盘操作));
        编译(typeof(时间));
        编译(typeof(倍速));
        编译(typeof(Sequence));
        编译(typeof(Scheduler));
        编译(typeof(WaitSeconds));
        编译(typeof(存档位置预检));
        // Generic code is compiled for the shapes it is used with: these are the floor's and the cached texts'.
        var 文本 = new Dictionary<(string, long), string> { [("", 0)] = "" };
        文本.TryGetValue(("", 1), out _);
        var 格 = new HashSet<int> { 0 };
        格.Clear();
    }

    /// <summary>
    /// Compiles the named methods of the type, or all of it when none is named: constructors, and the types the
    /// compiler made inside it for its lambdas and iterators. A method called through an interface is compiled
    /// again at its first such call all the same (the runtime's tiered compiler gives that call its own code),
    /// and generic methods wait for their type arguments: those few are left to the click.
    /// </summary>
    private static void 编译(Type 类型, params string[] 方法)
    {
        const BindingFlags 全部 = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        if (类型.ContainsGenericParameters)
            return;
        foreach (MethodInfo m in 类型.GetMethods(全部))
        {
            if ((方法.Length == 0 || Array.IndexOf(方法, m.Name) >= 0) && !m.ContainsGenericParameters && !m.IsAbstract)
                RuntimeHelpers.PrepareMethod(m.MethodHandle);
        }
        if (方法.Length > 0)
            return;
        foreach (ConstructorInfo c in 类型.GetConstructors(全部))
            RuntimeHelpers.PrepareMethod(c.MethodHandle);
        foreach (Type 内 in 类型.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            编译(内);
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
