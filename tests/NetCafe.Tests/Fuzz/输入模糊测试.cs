using System.Numerics;
using CsCheck;
using NetCafe.Hosting;
using Xunit.Abstractions;
using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Fuzz;

/// <summary>
/// Random clicks, drags, wheel turns, keys and waits over every screen of the game, and over a busy floor with
/// each of its panels open, must never end in a failure of the game. CsCheck draws the cases from a pinned
/// seed and shrinks a failing one to its fewest steps, which then becomes a fixed test below.
/// NETCAFE_FUZZ_EVENTS sets how many events in all (see the README for the long run).
/// </summary>
[Collection("Engine")]
public sealed class 输入模糊测试(ITestOutputHelper output)
{
    private const int 默认事件数 = 6000;
    private const int 每局最多 = 250;

    public enum 画面 { 首页, 新店指引, 忙碌的店, 购买面板, 升级面板, 换代确认, 招聘面板, 活动面板, 周刊面板, 视频, 目标面板, 统计面板, 设置 }

    public enum 动作 { 点元素, 点某处, 拖元素, 拖某处, 滚轮, 按键, 等待 }

    /// <summary>One step of a player: a, b pick elements or points, n a wheel turn, key or wait.</summary>
    public readonly record struct 一步(动作 做, int a, int b, int n)
    {
        public override string ToString() => $"{做}({a},{b},{n})";
    }

    private static readonly char[] 按键 = ['M', '1', '2', '3', '4', 'Q', 'W', 'A', 'S', 'D', '0', ' ', '\u001b', '\r', '\t'];

    private static readonly Gen<一步> 步 = Gen.Select(Gen.Enum<动作>(), Gen.Int[0, 9999], Gen.Int[0, 9999], Gen.Int[-3, 40],
        (d, a, b, n) => new 一步(d, a, b, n));

    private static readonly Gen<(画面, 一步[])> 一局 = Gen.Select(Gen.Enum<画面>(), 步.Array[1, 每局最多]);

    [Fact]
    public void 各画面上乱点乱拖乱按都不让游戏出错()
    {
        int 目标 = 模糊.数目("NETCAFE_FUZZ_EVENTS", 默认事件数);
        long 事件 = 0;
        int 局数 = 0;
        var 各画面 = new int[Enum.GetValues<画面>().Length];
        // About half the longest case a case on average: enough cases that the events add up to the count asked for.
        long 局 = Math.Max(1, 目标 / (每局最多 / 2));
        模糊.检查(一局, c =>
        {
            玩(c.Item1, c.Item2);
            事件 += c.Item2.Length;
            局数++;
            各画面[(int)c.Item1]++;
        }, (int)局, c => $"{c.Item1}: {string.Join(" ", c.Item2)}");
        output.WriteLine($"{事件} events in {局数} cases over {各画面.Length} screens and panels ({string.Join(", ", Enum.GetValues<画面>().Select(p => $"{p} {各画面[(int)p]}"))}), 0 failures");
        // The test command's cases reach every screen; a quick run of a few may not.
        if (目标 >= 默认事件数)
            Assert.All(各画面, n => Assert.True(n > 0));
    }

    /// <summary>Builds the screen in a new engine, then plays the steps; a failure of the game throws with the step that caused it.</summary>
    internal static void 玩(画面 屏, IReadOnlyList<一步> 步们)
    {
        using var host = new HeadlessHost(new HeadlessOptions { VideoOverlay = 屏 == 画面.视频 });
        布置(host, 屏);
        for (int i = 0; i < 步们.Count; i++)
        {
            走一步(host, 步们[i]);
            if (host.Engine.Errors.Count > 0)
                throw new InvalidOperationException($"step {i} ({步们[i]}) on {屏}: {string.Join(Environment.NewLine, host.Engine.Errors)}");
        }
        host.Engine.Pointer.Release(Vector2.Zero);
        host.Frames(2);
    }

    private static void 走一步(HeadlessHost host, 一步 s)
    {
        PointerDispatcher p = host.Engine.Pointer;
        switch (s.做)
        {
            case 动作.点元素:
                点(host, 元素点(host, s.a, s.n));
                break;
            case 动作.点某处:
                点(host, 某处(s.a, s.b));
                break;
            case 动作.拖元素:
                拖(host, 元素点(host, s.a, 0), 元素点(host, s.b, s.n));
                break;
            case 动作.拖某处:
                拖(host, 某处(s.a, s.b), 某处(s.b, s.a + s.n * 37));
                break;
            case 动作.滚轮:
                p.Scroll(元素点(host, s.a, 0), s.n / 4f);
                break;
            case 动作.按键:
                host.Engine.PressKey(按键[(s.a + s.b) % 按键.Length]);
                host.Engine.Step(host.FrameTime);
                break;
            default:
                for (int f = 0; f < Math.Abs(s.n) + 1; f++)
                    host.Engine.Step(host.FrameTime);
                break;
        }
    }

    private static void 点(HeadlessHost host, Vector2 at)
    {
        host.Engine.Pointer.Press(at);
        host.Engine.Pointer.Release(at);
        host.Engine.Step(host.FrameTime);
    }

    /// <summary>Pressed, moved in mouse-sized steps with a frame after each, released: as HeadlessHost drags.</summary>
    private static void 拖(HeadlessHost host, Vector2 from, Vector2 to)
    {
        PointerDispatcher p = host.Engine.Pointer;
        p.Press(from);
        int steps = Math.Clamp((int)(Vector2.Distance(from, to) / 40f), 1, 60);
        for (int i = 1; i <= steps; i++)
        {
            p.Move(Vector2.Lerp(from, to, i / (float)steps));
            host.Engine.Step(host.FrameTime);
        }
        p.Release(to);
    }

    /// <summary>Anywhere, a little beyond the screen's edges too (a window's bars, a mouse outside).</summary>
    private static Vector2 某处(int a, int b) => new(a % 1300 - 110, b % 2400 - 120);

    /// <summary>The centre of one of the shown elements the pointer can hit, nudged a little: where players click.</summary>
    private static Vector2 元素点(HeadlessHost host, int which, int nudge)
    {
        host.Engine.UpdateLayout();
        var 可点 = new List<SceneObject>();
        收集(host.Root, 可点);
        if (可点.Count == 0)
            return 某处(which, nudge);
        SceneObject o = 可点[which % 可点.Count];
        return o.Transform.WorldCenter + new Vector2(nudge % 7 * 5, nudge % 5 * 7);
    }

    private static void 收集(SceneObject o, List<SceneObject> into)
    {
        if (!o.ActiveSelf || !o.IsAlive)
            return;
        if (o.GetComponent<Graphic>() is { RaycastTarget: true })
            into.Add(o);
        for (int i = 0; i < o.ChildCount; i++)
            收集(o.GetChild(i), into);
    }

    private static void 布置(HeadlessHost host, 画面 屏)
    {
        if (屏 == 画面.新店指引)
            host.Click(开始游戏);
        else if (屏 != 画面.首页)
            忙碌起来(host);
        switch (屏)
        {
            case 画面.购买面板:
                host.ClickAt(HeadlessHost.Center(空槽(host)));
                break;
            case 画面.升级面板:
                host.ClickAt(HeadlessHost.Center(低配槽(host)));
                break;
            case 画面.换代确认:
                host.ClickAt(HeadlessHost.Center(低配槽(host)));
                host.Click("游戏/设备面板/升级设备/升级/换代");
                break;
            case 画面.招聘面板:
                host.Click("游戏/场景/底部/招聘");
                break;
            case 画面.活动面板:
                host.Click("游戏/场景/底部/活动");
                break;
            case 画面.周刊面板:
                host.Click("游戏/场景/底部/周刊");
                break;
            case 画面.视频:
                host.Click(视频);
                break;
            case 画面.目标面板:
                host.Click("游戏/场景/底部/目标");
                break;
            case 画面.统计面板:
                host.Click("游戏/场景/底部/统计");
                break;
            case 画面.设置:
                host.Click("游戏/场景/顶部背景/设置");
                break;
        }
        host.Frames(2);
        Assert.True(host.IsShown(看得见[屏]), $"{屏} is not on the screen after its set-up");
    }

    /// <summary>What each screen shows once set up, so that a case plays over the screen it says it does.</summary>
    private static readonly Dictionary<画面, string> 看得见 = new()
    {
        [画面.首页] = 开始游戏, [画面.新店指引] = 指引, [画面.忙碌的店] = 角色容器,
        [画面.购买面板] = "游戏/设备面板/购买列表", [画面.升级面板] = "游戏/设备面板/升级设备", [画面.换代确认] = "游戏/设备面板/更新换代面板",
        [画面.招聘面板] = "游戏/招聘面板", [画面.活动面板] = "游戏/活动面板", [画面.周刊面板] = "游戏/周刊面板", [画面.视频] = "广告遮罩",
        [画面.目标面板] = "游戏/目标面板", [画面.统计面板] = "游戏/统计面板", [画面.设置] = "游戏/设置",
    };

    // The first block's slots 3 and 4: one left empty, one holding a level-1 desktop that can still be replaced.
    private static SceneObject 空槽(HeadlessHost host) => 游戏会话.槽位(host, 6, 3);

    private static SceneObject 低配槽(HeadlessHost host) => 游戏会话.槽位(host, 6, 4);

    /// <summary>
    /// The full café (every area, top machines, one of each post, some machines broken), less two slots of the
    /// first block, saved and continued, then run at eight times speed until customers walk and sit.
    /// </summary>
    private static void 忙碌起来(HeadlessHost host)
    {
        满店.开张(host);
        玩家 p = 玩家.单例;
        p.地图区域[0].位置3.回收();
        p.地图区域[0].位置4.回收();
        装台式(0, 4);
        host.Click(离开);
        进店(host);
        游戏会话.八倍速(host);
        host.Frames(900);
    }
}
