using System.Globalization;
using System.Text;
using NetCafe.Hosting;
using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Scenarios;

/// <summary>
/// Catalogues that read but would break a café later: a gain that takes popularity below zero, costs, prices
/// or gains whose sums no slot can hold, and files longer than any café could use. The title screen refuses
/// each, naming the file and the record; and every catalogue it accepts runs a full café that saves and
/// continues.
/// </summary>
[Collection("Engine")]
public sealed class 目录上限测试
{
    private const string 提示文字 = "首页/提示/卡片/Text";

    private static string 原文(string path) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "resources", path + ".xml"));

    private static int 记录数(string 文本) => System.Xml.Linq.XDocument.Parse(文本).Root!.Elements().Count();

    /// <summary>The shipped file with records added at its end.</summary>
    private static string 加记录(string path, params string[] 记录) => 原文(path).Replace("</数据>", string.Concat(记录) + "</数据>");

    public static TheoryData<string, string, int> 不收的目录 => new()
    {
        // path, the records added at the end, which of them is named (1 = the first added)
        { 目录读取.配置文件, "<配置 类型=\"3\" 等级=\"99\" 花费=\"1\" 人气=\"-5\" 收入=\"1\" />", 1 },
        { 目录读取.设施文件, "<设施 类型=\"4\" 等级=\"99\" 花费=\"1\" 人气=\"-1\" />", 1 },
        { 目录读取.设施文件, "<设施 类型=\"3\" 等级=\"99\" 花费=\"2147483647\" 人气=\"1\" />", 1 },
        { 目录读取.配置文件, "<配置 类型=\"5\" 等级=\"99\" 花费=\"2147483647\" 人气=\"1\" 收入=\"1\" />", 1 },
        { 目录读取.配置文件, "<配置 类型=\"6\" 等级=\"98\" 花费=\"1\" 人气=\"1\" 收入=\"2000000000\" /><配置 类型=\"6\" 等级=\"99\" 花费=\"1\" 人气=\"1\" 收入=\"200000000\" />", 2 },
        { 目录读取.设施文件, "<设施 类型=\"6\" 等级=\"99\" 花费=\"1\" 人气=\"30000000\" />", 1 },
    };

    [Theory]
    [MemberData(nameof(不收的目录))]
    public void 会让存档坏掉的目录值在首页说明哪个文件哪条记录_不开店(string path, string 记录, int 第几条新记录)
    {
        string 文本 = 加记录(path, 记录);
        int 序号 = 记录数(原文(path)) + 第几条新记录;
        using var s = new 游戏会话(目录文本: new Dictionary<string, string> { [path] = 文本 });

        Assert.True(s.Host.IsShown("首页/提示"));
        string 说明 = s.Host.Text(提示文字);
        Assert.Contains(path, 说明);
        Assert.Contains($"第 {序号} 条记录", 说明);
        s.Host.Click(开始游戏);
        Assert.Null(玩家.单例.地图区域);
    }

    [Theory]
    [InlineData(目录读取.最多记录, true)]
    [InlineData(目录读取.最多记录 + 1, false)]
    [InlineData(100_000, false)]
    public void 游戏目录最多一千条(int 条数, bool 收下)
    {
        var 文本 = new StringBuilder("<数据>");
        for (int i = 0; i < 条数; i++)
            文本.Append(CultureInfo.InvariantCulture, $"<游戏 名称=\"第{i}款\" 类型=\"3\" 热度=\"10-20\" 配置=\"1\" 年=\"0\" 月=\"0\" 日=\"0\" />");
        文本.Append("</数据>");
        using var s = new 游戏会话(目录文本: new Dictionary<string, string> { [目录读取.游戏文件] = 文本.ToString() });

        Assert.Equal(!收下, s.Host.IsShown("首页/提示"));
        if (收下)
        {
            Assert.Equal(条数, 资源.单例.游戏列表.Count);
            return;
        }
        Assert.Contains($"{目录读取.游戏文件} 的记录超过 1000 条", s.Host.Text(提示文字));
    }

    /// <summary>
    /// A catalogue drawn at random: some machine types with levels from 1 up and titles for the types there
    /// are. Most types cost and bring little; one in three has its costs, prices or gains shared out so that
    /// their sums end right at what a slot can hold, a hair above it now and then; a few lose popularity at a level.
    /// </summary>
    private static Dictionary<string, string> 随机目录(Random r)
    {
        var 配置 = new StringBuilder("<数据>");
        var 设施 = new StringBuilder("<数据>");
        var 游戏 = new StringBuilder("<数据>");
        var 顶级 = new Dictionary<int, int>();
        for (int 类型 = 3; 类型 <= 6; 类型++)
        {
            if (类型 > 3 && r.Next(4) == 0)
                continue;
            int 配置级 = r.Next(1, 9), 设施级 = r.Next(0, 7);
            顶级[类型] = 配置级;
            bool 贴边 = r.Next(3) == 0;
            // Now and then a level that takes popularity away, which the title screen must refuse.
            int 负的那级 = r.Next(12) == 0 ? r.Next(1, 配置级 + 1) : 0;
            // A share of the limit for each of n records, one more now and then: the sum lands just under or just over it.
            int 值(long 上限, int n, int 小) => 贴边 ? (int)(上限 / n) + (r.Next(4) == 0 ? 1 : 0) : r.Next(0, 小);
            int 共 = 配置级 + 设施级;
            for (int 级 = 1; 级 <= 配置级; 级++)
                配置.Append(CultureInfo.InvariantCulture,
                    $"<配置 a=\"{类型}\" b=\"{级}\" c=\"{值(int.MaxValue, 共, 5000)}\" d=\"{(级 == 负的那级 ? -r.Next(1, 5000) : 值(目录总和.单台人气上限 - 30, 共, 200))}\" e=\"{值(int.MaxValue, 配置级, 50)}\" />");
            for (int 级 = 1; 级 <= 设施级; 级++)
                设施.Append(CultureInfo.InvariantCulture,
                    $"<设施 a=\"{类型}\" b=\"{级}\" c=\"{值(int.MaxValue, 共, 5000)}\" d=\"{值(目录总和.单台人气上限 - 30, 共, 200)}\" />");
        }
        // A facility file needs a record; a type with none keeps its bare base.
        if (设施.Length == "<数据>".Length)
            设施.Append("<设施 a=\"3\" b=\"1\" c=\"10\" d=\"1\" />");
        int 款数 = r.Next(1, 30);
        int[] 类型们 = [.. 顶级.Keys];
        for (int i = 0; i < 款数; i++)
        {
            int 类型 = 类型们[r.Next(类型们.Length)];
            int 低 = r.Next(0, 50);
            游戏.Append(CultureInfo.InvariantCulture,
                $"<游戏 a=\"随机{i}\" b=\"{类型}\" c=\"{低}-{低 + r.Next(0, 50)}\" d=\"{r.Next(1, 顶级[类型] + 1)}\" e=\"0\" f=\"0\" g=\"0\" />");
        }
        return new Dictionary<string, string>
        {
            [目录读取.配置文件] = 配置 + "</数据>",
            [目录读取.设施文件] = 设施 + "</数据>",
            [目录读取.游戏文件] = 游戏 + "</数据>",
        };
    }

    /// <summary>Every area rented, every free slot fitted with a machine of a type the catalogue has and upgraded as far as it goes, every post hired.</summary>
    private static void 做满(玩家 p, Random r)
    {
        List<电脑配置> 一级 = 资源.单例.配置升级列表.Where(pz => pz.配置等级 == 1).ToList();
        foreach (地图区域 区域 in p.地图区域)
        {
            区域.已解锁 = true;
            foreach (设备 sb in 区域.位置列表())
            {
                if (sb.设备类型 != 设备种类.空地)
                    continue;
                电脑配置 pz = 一级[r.Next(一级.Count)];
                sb.选择设备(pz, new 配套设施(pz.游戏类型, 0));
                while (sb.下一等级配置 is not null)
                    sb.更新配置();
                while (sb.下一等级设施 is not null)
                    sb.更新设施();
            }
        }
        p.解锁区块();
        for (int 岗位 = 0; 岗位 < 4; 岗位++)
            p.已招募员工列表.Add(new 员工(岗位));
    }

    // Once a café saved on a catalogue with a negative gain was refused as damaged at the next start.
    [Fact]
    public void 首页收下的目录上开满的店_存下后都能继续()
    {
        var r = new Random(2425);
        int 收下 = 0;
        for (int 次 = 0; 次 < 150; 次++)
        {
            Dictionary<string, string> 目录 = 随机目录(r);
            using var s = new 游戏会话(seed: 次, 目录文本: 目录);
            if (s.Host.IsShown("首页/提示"))
                continue;
            收下++;
            s.开店();
            做满(P, r);
            s.走分钟(2);
            int 机器 = 资源.单例.游戏场景!.机器数量();
            s.离开游戏();

            s.重开程序();
            s.开始();
            Assert.False(s.Host.IsShown("首页/提示"), $"case {次}: {s.Host.Text(提示文字)}\n{string.Join("\n", 目录.Values)}");
            Assert.True(资源.单例.游戏运行状态);
            Assert.Equal(机器, 资源.单例.游戏场景!.机器数量());
        }
        // Most draws are acceptable; the rest are refused at the title screen, which the cases above also pin.
        Assert.True(收下 >= 60, $"{收下} of 150 catalogues accepted");
    }
}
