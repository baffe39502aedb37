using System.Globalization;
using CsCheck;
using Xunit.Abstractions;
using Newtonsoft.Json;
using NetCafe.Hosting;
using NetCafe.Tests.Fuzz;
using NetCafe.Tests.Support;
using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Scenarios;

/// <summary>
/// Thousands of damaged saves, each a developed café's file changed in one to three places by a seeded
/// mutator, played the way a player would: start, (if the title screen refuses the file) open a new café,
/// play a game minute, leave. No case may end in a failure of the game; a refused file must be kept aside
/// byte for byte. CsCheck draws the changes from a pinned seed (NETCAFE_FUZZ_SEED gives another) and shrinks a
/// failing case to its fewest, simplest changes. NETCAFE_SAVE_MUTATIONS sets the number of cases (see the README
/// for a long run).
/// </summary>
[Collection("Engine")]
public sealed class 存档变异测试(ITestOutputHelper output) : IDisposable
{
    // A few milliseconds a case, most of it reading and writing the save: two thousand keep the suite quick.
    private const int 默认次数 = 2000;

    /// <summary>One to three changes, each a kind of damage and the draws that place and shape it.</summary>
    private static readonly Gen<(int 类, int 种)[]> 变异们 =
        Gen.Select(Gen.Int[0, 变异器.全部类别.Length - 1], Gen.Int[0, int.MaxValue - 1]).Array[1, 3];

    private readonly string _好存档 = 像样的店.存档文本;
    // Thousands of saves, each flushed to the disk: in memory where the machine has a memory file system.
    private readonly string _folder = Path.Combine(Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath(), "netcafe-mutations-" + Guid.NewGuid().ToString("N"));

    private static int 次数 => 模糊.数目("NETCAFE_SAVE_MUTATIONS", 默认次数);

    [Fact]
    public void 变坏的存档都不会让游戏出错_读不了的原样留在一边_新店能玩一分钟()
    {
        // Half a second a frame: a game minute in three frames, so thousands of cases stay quick.
        using var host = new HeadlessHost(new HeadlessOptions { DataFolder = _folder, FrameTime = 0.55f });
        string 存档 = Path.Combine(_folder, "qwtbn.txt");
        var 各类次数 = new Dictionary<string, int>();
        var 变异 = new 变异器(_好存档);
        int 拒绝 = 0, 接受 = 0;
        模糊.检查(变异们, 改动 =>
        {
            (string 内容, string 做了什么) = 变异.变坏(改动, 各类次数);
            foreach (string f in Directory.GetFiles(_folder, "qwtbn.txt*"))
                File.Delete(f);
            File.WriteAllText(存档, 内容);
            try
            {
                if (玩一局(host, 存档, 内容))
                    拒绝++;
                else
                    接受++;
            }
            catch (Exception e)
            {
                throw new Xunit.Sdk.XunitException($"the save changed by {做了什么} failed: {e}");
            }
        }, 次数, 改动 => string.Join(", ", 改动.Select(c => $"{变异器.全部类别[c.类]}#{c.种}")));
        output.WriteLine($"{拒绝 + 接受} damaged saves: {拒绝} refused and kept aside, {接受} played, 0 failures");
        // The test command's cases draw every kind of damage and take both roads (most damage refused, some
        // leaving a café the game can run); a quick run of a few cases may not.
        if (次数 < 默认次数)
            return;
        foreach (string 类 in 变异器.全部类别)
            Assert.True(各类次数.GetValueOrDefault(类) > 0, $"no case of '{类}' in {次数}");
        Assert.True(拒绝 > 0 && 接受 > 0, $"{拒绝} refused, {接受} accepted");
    }

    /// <summary>One player's go at a damaged file; true when the title screen refused it.</summary>
    private static bool 玩一局(HeadlessHost host, string 存档, string 内容)
    {
        host.Click(开始游戏);
        bool 拒绝 = host.IsShown("首页/提示");
        if (拒绝)
        {
            Assert.False(File.Exists(存档));
            string 另一边 = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(存档)!, "qwtbn.txt.corrupt-*"));
            Assert.Equal(内容, File.ReadAllText(另一边));
            host.Click("首页/提示/卡片/按钮");
            Assert.Equal(3000, 玩家.单例.钱);
        }
        Assert.False(host.IsShown("首页"));
        // A damaged file can still hold machines and a closing time: the player reads the card and goes on.
        关掉开场卡(host);
        (int 分, int 时) = (玩家.单例.分, 玩家.单例.时);
        for (int n = 0; n < 10 && (玩家.单例.分, 玩家.单例.时) == (分, 时); n++)
            host.Frames(1);
        Assert.NotEqual((分, 时), (玩家.单例.分, 玩家.单例.时));
        host.Click(离开);
        Assert.True(File.Exists(存档));
        return 拒绝;
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Damage of the kinds a disk, a crash or a hand edit does, plus the values the game's tables can't take.
    /// It edits the file's text at places found once in the sample, so a case costs a few string copies.
    /// </summary>
    private sealed class 变异器
    {
        private static readonly long[] 要命的数 = [-6, 13, 9, -1, 0, 1, 7, 12, 24, 30, 36, 37, 60, 501, int.MinValue, int.MaxValue, (long)int.MaxValue + 1, long.MinValue];

        // Fields whose wrong values once broke a restore: block and origin, sprite and title names, types and levels, the calendar.
        private static readonly string[] 要害字段 = ["索引", "对应x", "对应y", "设备类型", "配置名称", "游戏名称", "游戏类型", "配置等级", "设施等级", "类型", "头像", "年", "月", "日", "时", "分", "游戏榜单更新"];

        private static readonly string[] 控制字符 = ["\0", "\u0007", "\u001b", "\n", "\u007f"];

        private static readonly string[] 列表 = ["已解锁游戏", "本周上榜游戏", "已招募员工列表", "应聘员工列表"];

        public static readonly string[] 全部类别 = ["整数", "要害字段", "字符串", "真假", "小数", "删字段", "换类型", "引用", "网格", "区域换块", "列表加长", "截断", "改字节"];

        private readonly string _原文;
        private readonly List<片段> _片段;

        public 变异器(string 原文)
        {
            _原文 = 原文;
            _片段 = 扫描器.扫描(原文);
        }

        public (string 内容, string 做了什么) 变坏(IReadOnlyList<(int 类, int 种)> 哪些, Dictionary<string, int> 次数)
        {
            var 改动 = new List<(int 起, int 止, string 新)>();
            var 做了 = new List<string>();
            foreach ((int 第几类, int 种) in 哪些)
            {
                string 类 = 全部类别[第几类];
                (int 起, int 止, string 新)? 改 = 改一处(类, new Random(种));
                if (改 is not { } c || 改动.Exists(o => c.起 < o.止 && o.起 < c.止))
                    continue;
                改动.Add(c);
                次数[类] = 次数.GetValueOrDefault(类) + 1;
                做了.Add($"{类}@{c.起}");
            }
            string 内容 = _原文;
            foreach ((int 起, int 止, string 新) in 改动.OrderByDescending(c => c.起))
                内容 = string.Concat(内容.AsSpan(0, 起), 新, 内容.AsSpan(止));
            return (内容, string.Join(", ", 做了));
        }

        private (int, int, string)? 改一处(string 类, Random r)
        {
            switch (类)
            {
                case "截断":
                    return (r.Next(_原文.Length), _原文.Length, "");
                case "改字节":
                {
                    int at = r.Next(_原文.Length);
                    return (at, at + 1, ((char)r.Next(32, 127)).ToString());
                }
                case "整数":
                    return 换(挑(p => p.种类 == 'n' && !p.文本(_原文).Contains('.'), r), 数(r));
                case "要害字段":
                    return 换(挑(p => p.种类 is 'n' or 's' && 要害字段.Contains(p.属性), r),
                        r.Next(3) == 0 ? JsonConvert.ToString("素材/" + 控制字符[r.Next(控制字符.Length)]) : 数(r));
                case "字符串":
                {
                    string 新 = r.Next(4) switch
                    {
                        0 => "星" + 控制字符[r.Next(控制字符.Length)] + "海",
                        1 => new string('长', r.Next(1000, 20_000)),
                        2 => "",
                        _ => "../../etc/passwd",
                    };
                    return 换(挑(p => p.种类 == 's' && p.属性 is not ("$id" or "$ref"), r), JsonConvert.ToString(新));
                }
                case "真假":
                    return 换(挑(p => p.种类 == 't', r), r.Next(2) == 0 ? "true" : "false");
                case "小数":
                    return 换(挑(p => p.属性 is "顾客进店时间间隔" or "下一个顾客进店倒计时" or "寻路消耗", r),
                        new[] { "\"NaN\"", "\"-Infinity\"", "\"Infinity\"", "-1e30", "1e30" }[r.Next(5)]);
                case "删字段":
                {
                    片段? p = 挑(p => p.键起 >= 0, r);
                    // A renamed field is a missing one to the reader; or the value is dropped.
                    return p is null ? null : r.Next(2) == 0 ? (p.键起, p.起, "\"不在了\":") : (p.起, p.止, "null");
                }
                case "换类型":
                    return 换(挑(p => p.属性 is not ("$id" or "$ref"), r), new[] { "\"文字\"", "[]", "{}" }[r.Next(3)]);
                case "引用":
                    return 换(挑(p => p.属性 == "$ref", r), JsonConvert.ToString(r.Next(2) == 0 ? "1" : r.Next(-5, 2000).ToString(CultureInfo.InvariantCulture)));
                case "网格":
                    return 换(挑(p => p.种类 == 'a' && p.属性 == "店铺地图" && p.在数组里, r), r.Next(2) == 0 ? "[]" : "[{}]");
                case "区域换块":
                {
                    片段? a = 挑(p => p.属性 == "索引", r), b = 挑(p => p.属性 == "索引", r);
                    return a is null || b is null ? null : (a.起, a.止, b.文本(_原文));
                }
                default:
                {
                    string 哪个 = 列表[r.Next(列表.Length)];
                    片段? 表 = 挑(p => p.种类 == 'a' && p.属性 == 哪个 && !p.在数组里, r);
                    片段? 首项 = 表 is null ? null : _片段.Find(p => p.起 == 表.起 + 1 && p.种类 == 'o');
                    if (表 is null || 首项 is null)
                        return null;
                    // Copies without their own id: the same record again, as a runaway list would hold it.
                    string 项 = System.Text.RegularExpressions.Regex.Replace(首项.文本(_原文), "\"\\$id\":\"\\d+\",?", "");
                    return (表.止 - 1, 表.止 - 1, string.Concat(Enumerable.Repeat("," + 项, r.Next(2, 400))));
                }
            }
        }

        private static string 数(Random r) => 要命的数[r.Next(要命的数.Length)].ToString(CultureInfo.InvariantCulture);

        private 片段? 挑(Func<片段, bool> 合适, Random r)
        {
            // A random start, then the first fitting place from there: cheap, and every place can be drawn.
            int n = _片段.Count, from = r.Next(n);
            for (int k = 0; k < n; k++)
            {
                片段 p = _片段[(from + k) % n];
                if (合适(p))
                    return p;
            }
            return null;
        }

        private static (int, int, string)? 换(片段? p, string 新) => p is null ? null : (p.起, p.止, 新);
    }

    /// <summary>A value in the file's text: where it starts and ends, its kind (o, a, s, n, t, z), the field it belongs to.</summary>
    private sealed record 片段(int 起, int 止, char 种类, string? 属性, bool 在数组里, int 键起)
    {
        public string 文本(string 原文) => 原文[起..止];
    }

    /// <summary>Finds every value of a JSON text, with the name of the field (or list) it sits in.</summary>
    private static class 扫描器
    {
        public static List<片段> 扫描(string s)
        {
            var 结果 = new List<片段>();
            int i = 0;
            值(s, ref i, null, false, -1, 结果);
            return 结果;
        }

        private static void 值(string s, ref int i, string? 属性, bool 在数组里, int 键起, List<片段> 结果)
        {
            int 起 = i;
            char c = s[i];
            char 种类;
            if (c == '{')
            {
                种类 = 'o';
                i++;
                while (s[i] != '}')
                {
                    int 键 = i;
                    string 名 = 串(s, ref i);
                    i++; // ':'
                    值(s, ref i, 名, false, 键, 结果);
                    if (s[i] == ',')
                        i++;
                }
                i++;
            }
            else if (c == '[')
            {
                种类 = 'a';
                i++;
                while (s[i] != ']')
                {
                    值(s, ref i, 属性, true, -1, 结果);
                    if (s[i] == ',')
                        i++;
                }
                i++;
            }
            else if (c == '"')
            {
                种类 = 's';
                串(s, ref i);
            }
            else
            {
                while (s[i] is not (',' or '}' or ']'))
                    i++;
                种类 = c is 't' or 'f' ? 't' : c == 'n' ? 'z' : 'n';
            }
            结果.Add(new 片段(起, i, 种类, 属性, 在数组里, 键起));
        }

        private static string 串(string s, ref int i)
        {
            int 起 = i++;
            while (s[i] != '"')
                i += s[i] == '\\' ? 2 : 1;
            i++;
            return JsonConvert.DeserializeObject<string>(s[起..i])!;
        }
    }
}
