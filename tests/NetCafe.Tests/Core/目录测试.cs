/*
 * Tests loading of the catalogue: 目录读取.全部读入资源 reads the XML files and fills the lists of the
 * shared 资源 object, which R reaches. Some tests load the catalogue as it stands and check its
 * balance: levels, prices, payback times and unlock dates. Another builds single records from
 * hand-written nodes to pin down reading by position. The rest put broken text into 资源文件.覆盖 before
 * the load and expect a 目录错误. A test that reads R has to call the load first.
 */
namespace NetCafe.Tests.Core;

[Collection("Engine")]
public sealed class 目录测试 : 引擎测试
{
    private static 资源 R => 资源.单例;

    /// <summary>
    /// Counts days in a calendar of 30-day months and 360-day years, with month and day starting at
    /// zero: 天数(0, 6, 0) is 180 and 天数(10, 0, 0) is 3600.
    /// </summary>
    private static int 天数(int 年, int 月, int 日) => 360 * 年 + 30 * 月 + 日;

    [Fact]
    public void 每种机器的配置等级从一连续到至少八()
    {
        目录读取.全部读入资源();
        for (int 类型 = 3; 类型 <= 6; 类型++)
        {
            // Sorted so that the order of records in the file does not matter; a gap or a repeat
            // such as 1, 2, 2, 4 then differs from 1, 2, 3, 4.
            int[] 配置等级 = R.配置升级列表.Where(pz => pz.游戏类型 == 类型).Select(pz => pz.配置等级).Order().ToArray();
            // Needed beside the next check, whose expected range is as long as the list itself and
            // would match an empty one.
            Assert.True(配置等级.Length >= 8, $"type {类型}: {配置等级.Length} configuration levels");
            Assert.Equal(Enumerable.Range(1, 配置等级.Length), 配置等级);

            int[] 设施等级 = R.设施升级列表.Where(ss => ss.游戏类型 == 类型).Select(ss => ss.设施等级).Order().ToArray();
            Assert.True(设施等级.Length >= 6, $"type {类型}: {设施等级.Length} facility levels");
            Assert.Equal(Enumerable.Range(1, 设施等级.Length), 设施等级);
        }
    }

    [Fact]
    public void 新店付得起一台台式和一台单机()
    {
        目录读取.全部读入资源();
        int 台式 = R.配置升级列表.Single(pz => pz.游戏类型 == 3 && pz.配置等级 == 1).升级花费;
        int 单机 = R.配置升级列表.Single(pz => pz.游戏类型 == 4 && pz.配置等级 == 1).升级花费;
        Assert.True(台式 + 单机 <= 2500, $"{台式} + {单机}");
    }

    [Theory]
    [InlineData(设备种类.台式, 7)]
    [InlineData(设备种类.单机, 7)]
    [InlineData(设备种类.VR, 5)]
    public void 低级快回本_顶上几级贵_但都在一年内回本(int 类型, int 快回本到)
    {
        目录读取.全部读入资源();
        // A busy machine takes about 24 paid plays a game day (night half price and crackers counted).
        const int 每日 = 24;
        foreach (电脑配置 pz in R.配置升级列表.Where(c => c.游戏类型 == 类型))
        {
            // Comes before the division: with a price rise of zero the payback would be infinite,
            // and the failure would not name the cause.
            Assert.True(pz.人气提升 > 0 && pz.上机价格提升 > 0, $"type {pz.游戏类型} level {pz.配置等级}");
            // Days until the extra income equals the cost: 800 for a rise of 8 gives 800 / (24 *
            // 8), about 4.2. Without the cast, whole-number division would cut 16.9 to 16 and let
            // it pass the limit.
            double 回本 = pz.升级花费 / (double)(每日 * pz.上机价格提升);
            if (pz.配置等级 <= 快回本到)
                Assert.True(回本 <= 16, $"type {类型} level {pz.配置等级} pays back in {回本:0} days");
            else
                Assert.InRange(回本, 60, 360);
        }
        Assert.All(R.设施升级列表, ss => Assert.True(ss.升级花费 > 0 && ss.人气提升 > 0));
    }

    [Fact]
    public void 游戏够多且名字不重复()
    {
        目录读取.全部读入资源();
        Assert.True(R.游戏列表.Count >= 40, $"{R.游戏列表.Count} titles");
        Assert.Equal(R.游戏列表.Count, R.游戏列表.Select(yx => yx.游戏名称).Distinct().Count());
        foreach (游戏 yx in R.游戏列表)
        {
            // The top level among machines of the title's own type; a title asking for more could
            // not run on any of them.
            int 顶级 = R.配置升级列表.Where(pz => pz.游戏类型 == yx.游戏类型).Max(pz => pz.配置等级);
            Assert.InRange(yx.配置要求, 1, 顶级);
            Assert.False(string.IsNullOrWhiteSpace(yx.游戏名称));
        }
    }

    [Fact]
    public void 解锁日期合理且解锁后不再锁上()
    {
        目录读取.全部读入资源();
        // Holds the first day each title was seen unlocked; its keys double as the titles that
        // must stay unlocked from then on.
        var 首日 = new Dictionary<游戏, int>();
        for (int 年 = 0; 年 < 15; 年++)
        {
            for (int 月 = 0; 月 < 12; 月++)
            {
                for (int 日 = 0; 日 < 30; 日++)
                {
                    (P.年, P.月, P.日) = (年, 月, 日);
                    var 已解锁 = P.已解锁游戏列表.ToHashSet();
                    foreach (游戏 yx in 首日.Keys)
                        Assert.True(已解锁.Contains(yx), $"《{yx.游戏名称}》 locked again in year {年} month {月} day {日}");
                    // TryAdd keeps the earliest day, as later days find the key already there. It
                    // runs after the check above, which therefore covers only titles from earlier
                    // days.
                    foreach (游戏 yx in 已解锁)
                        首日.TryAdd(yx, 天数(年, 月, 日));
                }
            }
        }

        Assert.Equal(R.游戏列表.Count, 首日.Count);
        Assert.True(首日.Count(kv => kv.Key.游戏类型 == 3 && kv.Value == 0) >= 3, "day-0 desktop titles");
        Assert.True(首日.Count(kv => kv.Key.游戏类型 == 4 && kv.Value == 0) >= 3, "day-0 console titles");
        Assert.All(首日.Where(kv => kv.Key.游戏类型 == 5), kv => Assert.True(kv.Value >= 天数(0, 6, 0), kv.Key.游戏名称));
        Assert.All(首日.Where(kv => kv.Key.游戏类型 == 6), kv => Assert.True(kv.Value >= 天数(10, 0, 0), kv.Key.游戏名称));
        Assert.Contains(首日, kv => kv.Value > 天数(10, 0, 0) && kv.Key.游戏类型 != 6);
    }

    [Theory]
    [InlineData(3, "台式", "网络游戏")]
    [InlineData(4, "单机", "单机游戏")]
    [InlineData(5, "VR", "VR游戏")]
    [InlineData(6, "全感", "全景游戏")]
    public void 记录按位置读属性(int 类型, string 配置名称, string 类型名称)
    {
        // Element and attribute names are free; only positions count, and extra attributes are ignored.
        var pz = new 电脑配置(节点($"<x q=\"{类型}\" w=\"2\" e=\"30\" r=\"40\" t=\"5\" extra=\"oops\"/>"));
        Assert.Equal((配置名称, 类型, 2, 30, 40, 5), (pz.配置名称, pz.游戏类型, pz.配置等级, pz.升级花费, pz.人气提升, pz.上机价格提升));

        var yx = new 游戏(节点($"<y a=\" 名 字 \" b=\"{类型}\" c=\"7-9\" d=\"2\" e=\"1\" f=\"12\" g=\"13\"/>"));
        // Spaces in the name are kept, "7-9" is split into minimum and maximum, and the heat
        // itself, which no attribute gives, starts at 0.
        Assert.Equal((" 名 字 ", 7, 9, 2, 1, 12, 13, 0), (yx.游戏名称, yx.游戏热度范围最小值, yx.游戏热度范围最大值, yx.配置要求, yx.解锁年, yx.解锁月, yx.解锁日, yx.游戏热度));
        Assert.Equal(类型名称, yx.游戏类型名称);

        var ss = new 配套设施(节点($"<z a=\"{类型}\" b=\"3\" c=\"100\" d=\"20\"/>"));
        Assert.Equal((类型, 3, 100, 20), (ss.游戏类型, ss.设施等级, ss.升级花费, ss.人气提升));
    }

    /// <summary>
    /// The root element is left open, so each case can append nodes and close it; the sound first
    /// record makes the next node number 2.
    /// </summary>
    private const string 好配置 = "<数据><配置 a=\"3\" b=\"1\" c=\"800\" d=\"150\" e=\"8\"/>";

    /// <summary>
    /// A null text stands for a missing file. Cases that give one attribute a Chinese name, such as
    /// 花费, check that the message quotes that name along with its position.
    /// </summary>
    [Theory]
    [InlineData("xml/升级配套", null, "找不到目录文件 xml/升级配套", "is missing")]
    [InlineData("xml/更新换代", "<数据><配置 a=\"3\"", "xml/更新换代 不是完好的 XML", "not well-formed")]
    [InlineData("xml/游戏周刊", "<data><游戏/></data>", "xml/游戏周刊 的根元素不是 <数据>", "found <data>")]
    [InlineData("xml/更新换代", "<数据/>", "xml/更新换代 没有任何记录", "no records")]
    [InlineData("xml/更新换代", 好配置 + "<!-- 注释 --></数据>", "xml/更新换代 第 2 个子节点不是记录元素", "is a Comment")]
    [InlineData("xml/更新换代", 好配置 + "<配置 a=\"3\" b=\"2\" 花费=\"八百\" d=\"1\" e=\"1\"/></数据>", "xml/更新换代 第 2 条记录 <配置>：第 3 个属性 花费=\"八百\" 不是整数", "record #2 <配置>")]
    [InlineData("xml/更新换代", 好配置 + "<配置 a=\"3\" b=\"2\" c=\"1\" d=\"1\"/></数据>", "第 2 条记录 <配置>：缺少第 5 个属性", "attribute #5 is missing")]
    [InlineData("xml/升级配套", "<数据><设施 类型=\"7\" b=\"1\" c=\"1\" d=\"1\"/></数据>", "第 1 条记录 <设施>：第 1 个属性 类型=\"7\" 不是机器类型 3 到 6", "not a machine type")]
    [InlineData("xml/游戏周刊", "<数据><游戏 a=\"星\" b=\"3\" 热度=\"30~60\" d=\"1\" e=\"0\" f=\"0\" g=\"0\"/></数据>", "第 3 个属性 热度=\"30~60\"", "min-max")]
    [InlineData("xml/游戏周刊", "<数据><游戏 a=\"星\" b=\"3\" 热度=\"10-20-30\" d=\"1\" e=\"0\" f=\"0\" g=\"0\"/></数据>", "第 3 个属性 热度=\"10-20-30\"", "min-max")]
    [InlineData("xml/游戏周刊", "<数据><游戏 a=\"星\" b=\"3\" 热度=\"60-30\" d=\"1\" e=\"0\" f=\"0\" g=\"0\"/></数据>", "最小值大于最大值", "minimum above its maximum")]
    [InlineData("xml/更新换代", 好配置 + "<配置 a=\"3\" b=\"2\" 花费=\"-800\" d=\"1\" e=\"1\"/></数据>", "第 2 条记录 <配置>：第 3 个属性 花费=\"-800\" 是负数", "below zero")]
    [InlineData("xml/更新换代", 好配置 + "<配置 a=\"3\" b=\"2\" c=\"800\" d=\"1\" 收入=\"-1\"/></数据>", "第 2 条记录 <配置>：第 5 个属性 收入=\"-1\" 是负数", "below zero")]
    [InlineData("xml/升级配套", "<数据><设施 a=\"3\" b=\"1\" 花费=\"-5\" d=\"1\"/></数据>", "第 1 条记录 <设施>：第 3 个属性 花费=\"-5\" 是负数", "below zero")]
    [InlineData("xml/更新换代", 好配置 + "<配置 a=\"3\" b=\"2\" c=\"800\" 人气=\"-1\" e=\"1\"/></数据>", "第 2 条记录 <配置>：第 4 个属性 人气=\"-1\" 是负数", "below zero")]
    [InlineData("xml/升级配套", "<数据><设施 a=\"3\" b=\"1\" c=\"5\" 人气=\"-30\"/></数据>", "第 1 条记录 <设施>：第 4 个属性 人气=\"-30\" 是负数", "below zero")]
    [InlineData("xml/更新换代", 好配置 + "<配置 a=\"3\" b=\"1\" c=\"900\" d=\"1\" e=\"1\"/></数据>", "第 2 条记录 <配置>：类型 3 等级 1 与第 1 条记录重复", "repeats record #1")]
    [InlineData("xml/升级配套", "<数据><设施 a=\"4\" b=\"2\" c=\"5\" d=\"1\"/><设施 a=\"4\" b=\"2\" c=\"6\" d=\"1\"/></数据>", "第 2 条记录 <设施>：类型 4 等级 2 与第 1 条记录重复", "repeats record #1")]
    [InlineData("xml/更新换代", 好配置 + "<配置 a=\"5\" b=\"2\" c=\"900\" d=\"1\" e=\"1\"/><配置 a=\"5\" b=\"3\" c=\"900\" d=\"1\" e=\"1\"/></数据>", "第 2 条记录 <配置>：类型 5 没有等级 1 的记录", "type 5 has no level 1")]
    public void 坏目录给出指明文件和记录的提示(string 文件, string? 内容, string 中文, string 英文)
    {
        资源文件.覆盖[文件] = 内容;
        var e = Assert.Throws<目录错误>(目录读取.全部读入资源);
        Assert.Contains(中文, e.Message);
        Assert.Contains(英文, e.Message);
        Assert.Contains($"{文件}", e.英文说明);
    }

    [Fact]
    public void 很长的坏值只引用开头一小段()
    {
        string 长值 = new string('九', 10 * 1024 * 1024);
        资源文件.覆盖[目录读取.配置文件] = $"<数据><配置 a=\"3\" b=\"1\" c=\"{长值}\" d=\"1\" e=\"1\"/></数据>";

        var e = Assert.Throws<目录错误>(目录读取.全部读入资源);

        Assert.True(e.Message.Length < 300, $"the notice quotes {e.Message.Length} characters");
        Assert.Contains("九九九九", e.中文说明);
        Assert.Contains($"共 {长值.Length} 字", e.中文说明);
    }

    [Fact]
    public void 有一份坏了就一份也不换()
    {
        目录读取.全部读入资源();
        List<电脑配置> 原配置 = R.配置升级列表;
        // The configuration file stays good, so a loader that replaced each list as soon as its
        // file was read could fail the check below.
        资源文件.覆盖[目录读取.游戏文件] = "<数据><游戏 a=\"星\"/></数据>";

        Assert.Throws<目录错误>(目录读取.全部读入资源);
        Assert.Same(原配置, R.配置升级列表);
    }
}
