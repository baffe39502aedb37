using System.Numerics;
using NetCafe.Hosting;

namespace NetCafe.Tests.Support;

/// <summary>
/// A player's session on the real scenes: a data folder that outlives restarts of the program, the
/// element paths of the game scene, and the few set-ups that would take a player hours of play.
/// </summary>
internal sealed class 游戏会话 : IDisposable
{
    public const string 金钱 = "游戏/场景/顶部背景/金钱";
    public const string 人气 = "游戏/场景/顶部背景/人气";
    public const string 日期 = "游戏/场景/顶部背景/时间";
    public const string 倍速按钮 = "游戏/场景/倍速";
    public const string 倍速文字 = "游戏/场景/倍速/Text";
    public const string 离开 = "游戏/场景/底部/离开";
    public const string 视频 = "游戏/场景/底部/视频";
    public const string 放大 = "游戏/场景/放大";
    public const string 缩小 = "游戏/场景/缩小";
    public const string 蒙版 = "游戏/弹框蒙版";
    public const string 指引 = "游戏/弹框蒙版/新手指引";
    public const string 知道了 = "游戏/弹框蒙版/新手指引/按钮";
    public const string 欢迎卡 = "游戏/欢迎回来";
    public const string 欢迎卡知道了 = "游戏/欢迎回来/卡/知道了";
    public const string 开始游戏 = "首页/按钮/开始游戏";
    public const string 地图 = "游戏/场景/地图层/地图";
    public const string 角色容器 = "游戏/场景/地图层/角色容器";
    public const string 确认卡 = "游戏/确认框";
    public const string 确认 = "游戏/确认框/卡/确定";
    public const string 取消确认 = "游戏/确认框/卡/取消";
    public const string 确认标题 = "游戏/确认框/卡/标题";
    public const string 确认内容 = "游戏/确认框/卡/内容";
    public const string 招聘 = "游戏/场景/底部/招聘";
    public const string 招聘面板 = "游戏/招聘面板";
    public const string 员工列表 = 招聘面板 + "/员工面板/员工列表";

    private readonly string _data = Path.Combine(Path.GetTempPath(), "netcafe-game-" + Guid.NewGuid().ToString("N"));
    private readonly int _seed;
    private readonly string? _资源目录;
    private readonly IRandomSource? _随机;
    private readonly bool _视频画面;
    private readonly Func<IResourceStore, IResourceStore>? _包装资源;

    /// <param name="资源目录">Resources to run on instead of the shipped ones (a test's damaged copy).</param>
    /// <param name="随机">The draws to play with instead of the seeded ones (a test that scripts them).</param>
    /// <param name="视频画面">Videos play on the overlay with its countdown, instead of being watched to the end at once.</param>
    /// <param name="目录文本">Catalogue texts by resource path ("xml/升级配套") put over the shipped ones, in every run of the program.</param>
    public 游戏会话(int seed = 20261222, string? 资源目录 = null, IRandomSource? 随机 = null, bool 视频画面 = false,
        IReadOnlyDictionary<string, string>? 目录文本 = null)
    {
        if (目录文本 is not null)
        {
            _包装资源 = 原本 =>
            {
                var 资源 = new 测试资源(原本);
                foreach ((string path, string text) in 目录文本)
                    资源.覆盖[path] = text;
                return 资源;
            };
        }
        _seed = seed;
        _资源目录 = 资源目录;
        _随机 = 随机;
        _视频画面 = 视频画面;
        Host = 重开程序();
    }

    /// <summary>What the game asked of the video service in this run of the program.</summary>
    public 记录广告服务 广告服务 { get; private set; } = null!;

    public HeadlessHost Host { get; private set; }

    public string 存档文件 => Path.Combine(_data, "qwtbn.txt");

    public static 玩家 P => 玩家.单例;

    public string 数据目录 => _data;

    /// <summary>
    /// Quits and starts the program again on the same data folder, keeping the wall clock where it was.
    /// <paramref name="包装"/> puts a store in front of the data folder's for this run (writes that fail).
    /// </summary>
    public HeadlessHost 重开程序(Func<IFileStore, IFileStore>? 包装 = null)
    {
        long now = Host?.Clock.UtcNowUnixSeconds ?? new HeadlessOptions().UnixNow;
        Host?.Dispose();
        Host = new HeadlessHost(new HeadlessOptions
        {
            DataFolder = _data, Seed = _seed, UnixNow = now, ResourceRoot = _资源目录, WrapFiles = 包装, Random = _随机,
            VideoOverlay = _视频画面, WrapAds = ads => 广告服务 = new 记录广告服务(ads), WrapResources = _包装资源,
        });
        return Host;
    }

    public void 开始() => Host.Click(开始游戏);

    /// <summary>Starts the café and dismisses the first-run guide, as a player does before anything else.</summary>
    public void 开店()
    {
        开始();
        Host.Click(知道了);
    }

    public void 离开游戏() => Host.Click(离开);

    /// <summary>Opens the café from the title screen and reads past whatever card greets the player there.</summary>
    public static void 进店(HeadlessHost host)
    {
        host.Click(开始游戏);
        关掉开场卡(host);
    }

    /// <summary>Closes the first-run guide, then the welcome-back card, where either is shown.</summary>
    public static void 关掉开场卡(HeadlessHost host)
    {
        if (host.IsShown(指引))
            host.Click(知道了);
        if (host.IsShown(欢迎卡))
            host.Click(欢迎卡知道了);
    }

    /// <summary>Block k of the map (child k), whatever it is called now.</summary>
    public SceneObject 地块(int k) => Host.Find(地图).GetChild(k);

    public SceneObject 槽位(int k, int n) => 槽位(Host, k, n);

    /// <summary>The button that rents the second area (block 3, above the first).</summary>
    public SceneObject 第二块租下按钮 => 地块(P.地图区域[1].索引).Find("未解锁/解锁按钮")!;

    /// <summary>Rents the second area with the money a player would have saved.</summary>
    public void 租第二块()
    {
        P.钱 += P.地图区域[1].解锁价格;
        点(第二块租下按钮);
    }

    /// <summary>Slot n of block k, for a test that drives a host of its own.</summary>
    public static SceneObject 槽位(HeadlessHost host, int k, int n) => host.Find(地图).GetChild(k).Find("设备/设备" + n)!;

    public SceneObject? 点(SceneObject o) => Host.ClickAt(HeadlessHost.Center(o));

    public static bool 显示着(SceneObject o)
    {
        if (!o.ActiveInHierarchy)
            return false;
        for (SceneObject? p = o; p is not null; p = p.Parent)
        {
            if (p.GetComponent<FadeGroup>() is { Alpha: <= 0f })
                return false;
        }
        return true;
    }

    public static string 文字(SceneObject o) => o.GetComponent<Text>()!.Value;

    public static string? 图片(SceneObject o) => o.GetComponent<Image>()?.Sprite?.Path;

    /// <summary>The figures under the characters' container (not the trash).</summary>
    public List<SceneObject> 角色们() => Host.Find(角色容器).Children.Where(c => c.Name == "角色" && c.IsAlive && !c.DestroyPending).ToList();

    /// <summary>The customers on the floor, leaving out the owner and the staff.</summary>
    public List<SceneObject> 顾客们() => 角色们().Where(c => c.GetComponent<顾客>() is not null).ToList();

    /// <summary>The rows a list shows now; rows a rebuild has just cleared away are not counted.</summary>
    public List<SceneObject> 行们(string 容器) => Host.Find(容器).Children.Where(c => c.ActiveSelf && !c.DestroyPending).ToList();

    /// <summary>The hiring panel's row for a post, found by the name it shows: every row is called 员工.</summary>
    public SceneObject 员工行(string 岗位名) => 行们(员工列表).Single(r => 文字(r.Find("员工名称/Text")!) == 岗位名);

    /// <summary>Hires by the row's button where it shows, or dismisses answering the card's question yes.</summary>
    public void 点雇佣(SceneObject 行)
    {
        点(行.Find("员工名称/按钮")!);
        if (Host.IsShown(确认卡))
            Host.Click(确认);
    }

    public void 点雇佣(string 岗位名) => 点雇佣(员工行(岗位名));

    public List<SceneObject> 垃圾们() => Host.Find(角色容器).Children.Where(c => c.Name == "垃圾" && c.IsAlive && !c.DestroyPending).ToList();

    /// <summary>A level-1 desktop in the slot, as the purchase panel would fit it.</summary>
    public static 设备 装台式(int 区域, int 位置) => 装机器(区域, 位置, 设备种类.台式);

    /// <summary>A level-1 machine of the kind in the slot, as the purchase panel would fit it.</summary>
    public static 设备 装机器(int 区域, int 位置, int 类型)
    {
        设备 sb = P.地图区域[区域].位置列表()[位置 - 1];
        电脑配置 pz = 资源.单例.配置升级列表.First(c => c.游戏类型 == 类型 && c.配置等级 == 1);
        sb.选择设备(pz, new 配套设施(类型, 0));
        return sb;
    }

    /// <summary>
    /// n machines of the kind in the slots of areas 1 to 8 in turn, most of them still locked, where
    /// nothing stands in the way of the count.
    /// </summary>
    public static void 装几台(int n, int 类型, int 从第几个 = 0)
    {
        for (int k = 从第几个; k < 从第几个 + n; k++)
            装机器(1 + k / 4, 1 + k % 4, 类型);
    }

    /// <summary>Pins the popularity: the fixed part through the first area's slot 3, the temporary part directly.</summary>
    public static void 人气调到(int 固定, int 临时)
    {
        设备 sb = P.地图区域[0].位置3;
        sb._人气 += 固定 - P.固定人气;
        P._临时人气 = 临时;
        Assert.Equal(固定 + Math.Max(临时, 0), P.人气);
    }

    /// <summary>Frames until the condition holds, at most <paramref name="limit"/>; returns how many ran.</summary>
    public int 直到(Func<bool> condition, int limit = 1_000_000)
    {
        for (int n = 0; n < limit; n++)
        {
            if (condition())
                return n;
            Host.Frames(1);
        }
        throw new Xunit.Sdk.XunitException($"still not there after {limit} frames");
    }

    /// <summary>Runs the clock through the given number of game minutes.</summary>
    public void 走分钟(int 分钟)
    {
        for (int i = 0; i < 分钟; i++)
        {
            int 分 = P.分, 时 = P.时;
            直到(() => P.分 != 分 || P.时 != 时, 10_000);
        }
    }

    /// <summary>Three clicks on the speed button: from normal speed up to eight times.</summary>
    public static void 八倍速(HeadlessHost host)
    {
        for (int i = 0; i < 3; i++)
            host.Click(倍速按钮);
    }

    /// <summary>Bytes this thread allocated over the next frames: the runtime's counter is exact, so any cost shows.</summary>
    public static long 帧分配(HeadlessHost host, int 帧)
    {
        long 之前 = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(帧);
        return GC.GetAllocatedBytesForCurrentThread() - 之前;
    }

    public static Vector2 位置(SceneObject o) => o.Transform.AnchoredPosition;

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }
}
