using System.Globalization;
using System.Text.RegularExpressions;
using CsCheck;
using Xunit.Abstractions;
using NetCafe.Hosting;
using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Fuzz;

/// <summary>
/// Damaged catalogues either stop the title screen with a notice naming the file, or are taken and the café
/// plays on them: opened, a machine's list and the weekly chart looked at, a few game minutes run, left.
/// Nothing in between, and never a failure of the game. NETCAFE_CATALOGUE_MUTATIONS sets the number of cases.
/// </summary>
[Collection("Engine")]
public sealed partial class 目录模糊测试(ITestOutputHelper output)
{
    private const int 默认次数 = 150;
    private static readonly string[] 文件 = [目录读取.配置文件, 目录读取.设施文件, 目录读取.游戏文件];
    private static readonly string[] 怪数 = ["-1", "0", "1", "2", "3", "6", "7", "-2147483648", "2147483647", "99999999999", "1.5", "", " 3", "三", "NaN", "10-5", "5-", "-"];

    public enum 改法 { 换值, 删属性, 删记录, 重复记录, 截断, 改字节 }

    private static readonly Gen<(int 文件, 改法 改, int 种)[]> 改动们 =
        Gen.Select(Gen.Int[0, 文件.Length - 1], Gen.Enum<改法>(), Gen.Int[0, int.MaxValue - 1]).Array[1, 3];

    [Fact]
    public void 坏目录要么在首页说明哪个文件_要么照常开店能玩()
    {
        var 原文 = 文件.ToDictionary(f => f, f => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "resources", f + ".xml")));
        int 说明 = 0, 接受 = 0;
        int 局数 = 模糊.数目("NETCAFE_CATALOGUE_MUTATIONS", 默认次数);
        模糊.检查(改动们, 改动 =>
        {
            var 内容 = new Dictionary<string, string>(原文);
            foreach ((int f, 改法 改, int 种) in 改动)
                内容[文件[f]] = 改一处(内容[文件[f]], 改, new Random(种));
            if (玩(内容, 原文))
                说明++;
            else
                接受++;
        }, 局数, 改动 => string.Join(", ", 改动.Select(c => $"{文件[c.文件]} {c.改}#{c.种}")));
        output.WriteLine($"{说明 + 接受} damaged catalogue sets: {说明} refused with a notice naming the file, {接受} taken and played, 0 failures");
        // The test command's cases reach both outcomes, so the damage stays worth drawing; a quick run of a few may not.
        if (局数 >= 默认次数)
            Assert.True(说明 > 0 && 接受 > 0, $"{说明} refused with a notice, {接受} taken");
    }

    /// <summary>True when the title screen refused the catalogues with a notice.</summary>
    private static bool 玩(Dictionary<string, string> 内容, Dictionary<string, string> 原文)
    {
        using var host = new HeadlessHost(new HeadlessOptions { WrapResources = 原本 => 换上(原本, 内容) });
        if (host.IsShown("首页/提示"))
        {
            string 提示 = host.Text("首页/提示/卡片/Text");
            Assert.Contains(文件, f => 内容[f] != 原文[f] && 提示.Contains(f));
            host.Click(开始游戏);
            Assert.True(host.IsShown("首页"), "a café opened on catalogues the title screen refused");
            return true;
        }
        进店(host);
        玩家.单例.钱 = 1_000_000;
        host.ClickAt(HeadlessHost.Center(游戏会话.槽位(host, 6, 3)));
        host.Frames(5);
        host.ClickAt(new System.Numerics.Vector2(30, 1080));
        host.Click("游戏/场景/底部/周刊");
        host.Frames(5);
        host.ClickAt(new System.Numerics.Vector2(30, 1080));
        游戏会话.八倍速(host);
        host.Frames(300);
        host.Click(离开);
        return false;
    }

    private static IResourceStore 换上(IResourceStore 原本, Dictionary<string, string> 内容)
    {
        var 换 = new 测试资源(原本);
        foreach ((string f, string t) in 内容)
            换.覆盖[f] = t;
        return 换;
    }

    private static string 改一处(string xml, 改法 改, Random r)
    {
        switch (改)
        {
            case 改法.截断:
                return xml[..r.Next(xml.Length)];
            case 改法.改字节:
            {
                int at = r.Next(xml.Length);
                return string.Concat(xml.AsSpan(0, at), ((char)r.Next(32, 127)).ToString(), xml.AsSpan(at + 1));
            }
            case 改法.换值 or 改法.删属性:
            {
                MatchCollection 属性 = 属性式().Matches(xml);
                if (属性.Count == 0)
                    return xml;
                Match m = 属性[r.Next(属性.Count)];
                string 新 = 改 == 改法.删属性 ? "" : $"{m.Groups[1].Value}=\"{怪数[r.Next(怪数.Length)]}\"";
                return string.Concat(xml.AsSpan(0, m.Index), 新, xml.AsSpan(m.Index + m.Length));
            }
            default:
            {
                MatchCollection 记录 = 记录式().Matches(xml);
                if (记录.Count == 0)
                    return xml;
                Match m = 记录[r.Next(记录.Count)];
                string 新 = 改 == 改法.删记录 ? "" : m.Value + m.Value;
                return string.Concat(xml.AsSpan(0, m.Index), 新, xml.AsSpan(m.Index + m.Length));
            }
        }
    }

    [GeneratedRegex("""([^\s<>="]+)="([^"]*)"(?=[^<>]*/>)""")]
    private static partial Regex 属性式();

    [GeneratedRegex("""<[^!?/\s>]+\s[^<>]*/>""")]
    private static partial Regex 记录式();
}
