using System.Globalization;
using System.Numerics;
using NetCafe.Hosting;
using NetCafe.Tests.Fuzz;
using Xunit.Abstractions;

namespace NetCafe.Tests.Soak;

/// <summary>
/// The autoplayer runs a café for years (one game month in the test command; NETCAFE_SOAK_DAYS for the long
/// run, see the README), leaving and coming back every few game days and now and then starting the program
/// again from the save. Every game hour the café must add up: the money is the opening money plus the ledger,
/// seated customers sit on taken machines that exist, the trash count is the trash on the floor and within its
/// cap, every figure stands on a walkable cell, the calendar is in range and the popularity follows its rules.
/// Every game minute no figure with somewhere to go may have stood still for more than ten game minutes. The
/// memory after a full collection must stay flat from year to year; the game must never fail or log an error.
/// </summary>
[Collection("Engine")]
public sealed class 五年经营测试(ITestOutputHelper output) : IDisposable
{
    private const int 默认天数 = 30;
    private const int 离开间隔天数 = 3;
    private const int 重开间隔天数 = 20;
    private const int 最久不动分钟 = 10;
    private const int 垃圾上限 = 20;

    private readonly string _数据目录 = Path.Combine(Path.GetTempPath(), "netcafe-soak-" + Guid.NewGuid().ToString("N"));
    private readonly 巡查 _巡查 = new();
    private HeadlessHost? _host;

    [Fact]
    public void 自动玩家开几年店_每个游戏小时账目人座垃圾站位日历人气都对_内存不涨_不出错()
    {
        int 天数 = 模糊.数目("NETCAFE_SOAK_DAYS", 默认天数);
        Directory.CreateDirectory(_数据目录);
        long 时钟 = new HeadlessOptions().UnixNow;
        int 离开 = 0, 重开 = 0;
        var 年末内存 = new List<long>();
        var 每年秒数 = new List<double>();
        var 计时 = System.Diagnostics.Stopwatch.StartNew();
        自动玩家 玩家手 = 开程序(时钟, 1);
        玩家手.开店();
        int 上一天 = 已过天数;
        bool 要离开 = false;
        while (已过天数 < 天数)
        {
            玩家手.一帧();
            if (要离开)
            {
                // A panel the autoplayer has open covers the leave control: the click closes it, the next one leaves.
                _host!.Click(游戏会话.离开);
                if (_host.IsShown("首页"))
                {
                    玩家手.开店();
                    _巡查.重来();
                    离开++;
                    要离开 = false;
                }
            }
            if (已过天数 == 上一天)
                continue;
            上一天 = 已过天数;
            if (上一天 % 360 == 0)
            {
                年末内存.Add(收拾后的内存());
                每年秒数.Add(计时.Elapsed.TotalSeconds);
                计时.Restart();
            }
            if (上一天 % 重开间隔天数 == 0 && 上一天 < 天数)
            {
                // Quit as the window's close does, and start the program again from the save a real minute later.
                GameBoot.SaveOnExit(_host!.Engine);
                查日志();
                时钟 += 60;
                玩家手 = 开程序(时钟, 1 + 上一天);
                玩家手.开店();
                _巡查.重来();
                重开++;
                要离开 = false;
            }
            else if (上一天 % 离开间隔天数 == 0 && 上一天 < 天数)
            {
                要离开 = true;
            }
        }
        查日志();
        string 内存 = 年末内存.Count == 0 ? "no year completed" : string.Join(", ", 年末内存.Select((b, i) => $"year {i + 1} {b / 1e6:F1} MB"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{天数} game days ({天数 / 360.0:F1} game years): {_巡查.小时检查} hourly checks, {_巡查.分钟检查} minute checks of walking figures, {离开} leaves, {重开} restarts, 0 failures; memory after a full collection: {内存}; real seconds per game year: {string.Join(", ", 每年秒数.Select(s => s.ToString("F0", CultureInfo.InvariantCulture)))}; money at the end {NetCafe.玩家.单例.钱}"));
        Assert.True(_巡查.小时检查 >= 天数 * 24 - 2, $"only {_巡查.小时检查} hourly checks in {天数} days");
        if (年末内存.Count >= 2)
        {
            // The saved daily record grows by a few hundred bytes a day; anything more is a leak.
            long 涨了 = 年末内存[^1] - 年末内存[0];
            Assert.True(涨了 < 4_000_000, $"the memory grew by {涨了 / 1e6:F1} MB from year 1 to year {年末内存.Count}: {内存}");
        }
    }

    /// <summary>Each hourly check catches its fault: a café broken in one place fails at the next game hour, naming it.</summary>
    [Theory]
    [InlineData("money", "is not the opening money")]
    [InlineData("trash", "the trash count")]
    [InlineData("seat", "shown as free")]
    [InlineData("footing", "not a walkable cell")]
    public void 每小时的检查抓得到各自的错(string 弄坏, string 说明)
    {
        Directory.CreateDirectory(_数据目录);
        自动玩家 玩家手 = 开程序(new HeadlessOptions().UnixNow, 1);
        玩家手.开店();
        玩家 p = NetCafe.玩家.单例;
        SceneObject 容器 = 资源.单例.地图场景!.角色容器;
        顾客? 坐着的() => 容器.Children.Select(c => c.GetComponent<顾客>()).FirstOrDefault(g => g is { 状态: 顾客状态.上机, 已下机: false });
        for (int i = 0; i < 200_000 && 坐着的() is null; i++)
            玩家手.一帧();
        switch (弄坏)
        {
            case "money":
                p.钱 += 1;
                break;
            case "trash":
                p.垃圾 += 1;
                break;
            case "seat":
                坐着的()!.上机设备.可上机 = true;
                break;
            default:
                // The owner stands idle while nobody sends it: put off the floor, it stays there.
                资源.单例.玩家!.Transform.AnchoredPosition = new Vector2(-500, -500);
                break;
        }
        // The hour turns in two game minutes, before the customer gets up.
        p.分 = 58;
        var e = Assert.ThrowsAny<Exception>(() =>
        {
            for (int i = 0; i < 100; i++)
                _host!.Frames(1);
        });
        Assert.Contains(说明, e.Message);
    }

    private static int 已过天数 => 自动模拟.已过天数;

    /// <summary>A start of the program on the soak's data folder, with the checks hung on its frames.</summary>
    private 自动玩家 开程序(long 时钟, int 种子)
    {
        _host?.Dispose();
        _host = new HeadlessHost(new HeadlessOptions { DataFolder = _数据目录, Seed = 种子, UnixNow = 时钟 });
        HeadlessHost host = _host;
        host.AfterFrame = _巡查.这一帧;
        return new 自动玩家(host, 策略.员工);
    }

    private void 查日志()
    {
        string[] 错 = _host!.LogLines.Where(l => l.Contains("failed", StringComparison.OrdinalIgnoreCase) || l.Contains("Exception", StringComparison.Ordinal)).ToArray();
        Assert.True(错.Length == 0, "error lines in the log: " + string.Join(" | ", 错));
    }

    private static long 收拾后的内存()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    public void Dispose()
    {
        _host?.Dispose();
        if (Directory.Exists(_数据目录))
            Directory.Delete(_数据目录, recursive: true);
    }

    /// <summary>The checks, run after every frame: the hourly ones when the hour turns, the still-figure one each game minute.</summary>
    private sealed class 巡查
    {
        private readonly Dictionary<(SceneObject, int), (Vector2 在, long 从)> _站着 = new();
        private readonly HashSet<(SceneObject, int)> _走了 = new();
        private int _上个时 = -1, _上个分 = -1;
        private long _分钟;
        private int _上次临时人气;

        public int 小时检查 { get; private set; }
        public long 分钟检查 { get; private set; }

        /// <summary>Leaving or starting again: the figures are laid out anew, so nobody's stillness carries over.</summary>
        public void 重来() => _站着.Clear();

        public void 这一帧()
        {
            玩家 p = 玩家.单例;
            if (p.地图区域 is null || !资源.单例.游戏运行状态)
                return;
            if (p.分 == _上个分 && p.时 == _上个时)
                return;
            bool 新的一小时 = p.时 != _上个时 && _上个时 >= 0;
            (_上个时, _上个分) = (p.时, p.分);
            _分钟++;
            SceneObject 容器 = 资源.单例.地图场景!.角色容器;
            查走路的(容器);
            if (新的一小时)
                每小时(p, 容器);
        }

        private void 每小时(玩家 p, SceneObject 容器)
        {
            小时检查++;
            string 何时 = $"year {p.年} month {p.月} day {p.日} hour {p.时}";
            Assert.True(p.账目相符, $"{何时}: money {p.钱} is not the opening money {p.期初钱} plus the ledger {p.收支合计}");
            Assert.True(p.月 is >= 0 and < 12 && p.日 is >= 0 and < 30 && p.时 is >= 0 and < 24 && p.分 is >= 0 and < 60 && p.年 >= 0
                && p.游戏榜单更新 is >= 0 and < 7, $"{何时}: a calendar field out of range (minute {p.分}, chart day {p.游戏榜单更新})");
            Assert.True(p.固定人气 >= 0 && p.临时人气 >= 0 && p.人气 == p.固定人气 + p.临时人气, $"{何时}: popularity {p.人气} = {p.固定人气} + {p.临时人气} breaks its rules");
            // A day's decay takes a hundredth of the popularity and an entry's 3 %: never more.
            int 最低 = -(int)Math.Ceiling(0.03 * (p.固定人气 + Math.Max(_上次临时人气, 0))) - 1;
            Assert.True(p._临时人气 >= 最低, $"{何时}: the stored temporary popularity {p._临时人气} fell below {最低}");
            _上次临时人气 = p._临时人气;
            int 垃圾 = 0;
            for (int i = 0; i < 容器.ChildCount; i++)
            {
                SceneObject o = 容器.GetChild(i);
                if (!o.IsAlive || o.DestroyPending || !o.ActiveSelf)
                    continue;
                if (o.Name == "垃圾")
                    垃圾++;
                if (o.GetComponent<地面角色>() is not { } f)
                    continue;
                if (f is 顾客 { 被拖拽: true })
                    continue;
                (int x, int y) = 地面.所在格(o.Transform.AnchoredPosition);
                Assert.True(地面.在网格内(x, y) && p.店铺地图[x, y].可移动, $"{何时}: {f.GetType().Name} '{o.Path}' stands on ({x}, {y}), not a walkable cell");
                if (f is 顾客 { 状态: 顾客状态.上机, 已下机: false } gk)
                {
                    设备? sb = gk.上机设备;
                    Assert.True(sb is not null && p.全部设备.Exists(d => d.IsAlive && d.GetComponent<店内设备>()?.sb == sb) && sb.设备类型 >= 设备种类.台式,
                        $"{何时}: a seated customer at ({x}, {y}) sits at a machine the café no longer has");
                    Assert.False(sb!.可上机, $"{何时}: a seated customer at ({x}, {y}) sits at a machine shown as free");
                }
            }
            Assert.True(垃圾 == p.垃圾 && p.垃圾 <= 垃圾上限, $"{何时}: the trash count {p.垃圾} against {垃圾} pieces on the floor (cap {垃圾上限})");
        }

        /// <summary>A figure that walks (it has somewhere to go) must move within ten game minutes; known by its life, not its object, as pooled figures come back.</summary>
        private void 查走路的(SceneObject 容器)
        {
            分钟检查++;
            _走了.Clear();
            foreach (var key in _站着.Keys)
                _走了.Add(key);
            for (int i = 0; i < 容器.ChildCount; i++)
            {
                SceneObject o = 容器.GetChild(i);
                if (!o.IsAlive || o.DestroyPending || !o.ActiveSelf || o.GetComponent<地面角色>() is not { } f)
                    continue;
                bool 在走 = f switch
                {
                    顾客 c => c.状态 == 顾客状态.走路 && !c.被拖拽,
                    员工脚本 e => e.状态 == 员工状态.走路,
                    玩家脚本 b => b.状态 == 老板状态.走路,
                    _ => false,
                };
                var key = (o, o.Incarnation);
                Vector2 在 = o.Transform.AnchoredPosition;
                if (!在走 || !_站着.TryGetValue(key, out var 之前) || 之前.在 != 在)
                {
                    _站着[key] = (在, _分钟);
                }
                else
                {
                    Assert.True(_分钟 - 之前.从 <= 最久不动分钟,
                        $"{f.GetType().Name} '{o.Path}' has stood still at {在} for {_分钟 - 之前.从} game minutes with a walk of {f.移动列表.Count} cells ahead of it");
                }
                _走了.Remove(key);
            }
            foreach (var gone in _走了)
                _站着.Remove(gone);
        }
    }
}
