/*
 * Starts the game from a save file it has spoiled beforehand and checks what the title screen, the
 * disk and memory hold afterwards. Most cases parse the developed café's save text, let one entry
 * of a table change the JSON tree, write the result to the save path and hand over to a shared
 * check that reads the notice, finds the file set aside and opens a new café. The order matters:
 * the file must be in place before the start click that reads it. Other tests cover a café already
 * in memory, a file that can't be moved, and calendar values that are accepted and carried.
 */
using Newtonsoft.Json.Linq;
using NetCafe.Platform;
using NetCafe.Tests.Support;
using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Scenarios;

/// <summary>
/// Saves that read but hold a café the game can't run, as a damaged disk or a hand edit leaves them: the
/// title screen must put each aside, say so and open a new café, with the café in memory untouched.
/// </summary>
[Collection("Engine")]
public sealed class 坏存档测试 : IDisposable
{
    private const string 提示 = "首页/提示";
    private const string 提示文字 = "首页/提示/卡片/Text";
    private const string 提示按钮 = "首页/提示/卡片/按钮";

    private readonly string _好存档 = 像样的店.存档文本;
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so a session and its café are not
    /// carried from one bad save to the next.
    /// </summary>
    private readonly 游戏会话 _s = new();

    /// <summary>Each mutation changes one thing of the developed café's file.</summary>
    private static readonly Dictionary<string, Action<JObject>> 坏处 = new()
    {
        ["区域的原点在网格外"] = j => 区域(j, 1)["对应x"] = -6,
        ["区域的原点在网格另一头外"] = j => 区域(j, 2)["对应y"] = 13,
        ["区域的原点不是它那块的"] = j => 区域(j, 1)["对应x"] = 0,
        ["块号是9"] = j => 区域(j, 4)["索引"] = 9,
        ["块号是-1"] = j => 区域(j, 4)["索引"] = -1,
        ["块号是最小整数"] = j => 区域(j, 4)["索引"] = int.MinValue,
        ["两个区域在同一块上"] = j => 区域(j, 1)["索引"] = 区域(j, 0)["索引"],
        ["设备类型是7"] = j => 区域(j, 0)["位置4"]!["设备类型"] = 7,
        ["台式装着单机的配置"] = j => 台式配置(j)["游戏类型"] = 4,
        ["配置等级目录里没有"] = j => 台式配置(j)["配置等级"] = 99,
        ["配置名称带NUL"] = j => 台式配置(j)["配置名称"] = "台\0式",
        ["机器没有配置"] = j => 区域(j, 1)["位置1"]!["配置"] = null,
        ["空地上有配置"] = j => 区域(j, 2)["位置1"]!["配置"] = 无编号(台式配置(j)),
        ["机器的位置还能再买"] = j => 区域(j, 1)["位置1"]!["可建造"] = true,
        ["名称表不是游戏的"] = j => 区域(j, 0)["位置1"]!["名称数组"] = new JArray("前台"),
        ["日历是负的"] = j => j["分"] = -1,
        ["年份进位后装不下"] = j => (j["年"], j["月"]) = (int.MaxValue, 12),
        ["免费时间是负的"] = j => j["免费时间"] = -5,
        ["上机价格是负的"] = j => 区域(j, 0)["位置3"]!["上机价格"] = -10,
        ["机器人气是负的"] = j => 区域(j, 0)["位置3"]!["_人气"] = -1,
        ["第一块没租"] = j => 区域(j, 0)["已解锁"] = false,
        ["两块租下的中间夹着没租的"] = j => (区域(j, 1)["已解锁"], 区域(j, 2)["已解锁"]) = (false, true),
        ["后面的地块先出租"] = j => 区域(j, 3)["可解锁"] = true,
        ["客流间隔不是数"] = j => ((JObject)j["开店规则"]!)["顾客进店时间间隔"] = "NaN",
        ["游戏类型是9"] = j => 第一款游戏(j)["游戏类型"] = 9,
        ["游戏类型名称表空了"] = j => 第一款游戏(j)["类型名称"] = new JArray(),
        ["游戏名称带控制字符"] = j => 第一款游戏(j)["游戏名称"] = "星\u0007海",
        ["游戏名称没有"] = j => 第一款游戏(j)["游戏名称"] = null,
        ["游戏列表比目录还长"] = j => 加上(j, "已解锁游戏", 5000, 第一款游戏(j)),
        ["榜单比十款还多"] = j => 加上(j, "本周上榜游戏", 11, 第一款游戏(j)),
        ["员工岗位表短了"] = j => 员工(j)["员工岗位"] = new JArray("前台"),
        ["员工岗位是4"] = j => 员工(j)["类型"] = 4,
        ["员工头像是99"] = j => 员工(j)["头像"] = 99,
        ["员工工资不按人气算"] = j => 员工(j)["工资"] = 1,
        ["同一岗位雇了两个"] = j => ((JArray)j["已招募员工列表"]!).Add(无编号(员工(j))),
        ["区域少了一个"] = j => ((JArray)j["地图区域"]!).RemoveAt(8),
        ["列表里有空项"] = j => ((JArray)j["应聘员工列表"]!).Add(JValue.CreateNull()),
        ["今日的收支表短了"] = j => 今日(j)["收支"] = new JArray(1, 2),
        ["今日的机器分钟表没了"] = j => 今日(j)["机器分钟"] = null,
        ["今日的到店是负的"] = j => 今日(j)["到店"] = -1,
        ["今日的未服务有负数"] = j => 今日(j)["未服务"] = new JArray(0, -3, 0),
        ["记下的一天的未服务表长了"] = j => 记下一天(j)["未服务"] = new JArray(0, 0, 0, 0),
        ["记下的一天的在用分钟是负的"] = j => 记下一天(j)["在用分钟"]![4] = -1,
        ["记下的一天在第30日"] = j => 记下一天(j)["日"] = 30,
        ["每日记录里有空项"] = j => ((JArray)j["每日记录"]!).Add(JValue.CreateNull()),
    };

    /// <summary>
    /// Only the names travel as theory data; the test looks the action up again by name, so a new
    /// entry in the table becomes a new case by itself.
    /// </summary>
    public static TheoryData<string> 坏处名称 => new(坏处.Keys);

    [Theory]
    [MemberData(nameof(坏处名称))]
    public void 与游戏自己的表不符的存档另存一边_首页说明_再点开新店(string 哪里坏)
    {
        // Parsed afresh for each case, because the actions change the tree in place.
        JObject 档 = JObject.Parse(_好存档);
        坏处[哪里坏](档);
        放存档(档.ToString());

        开始后见到提示并开新店(档.ToString());
    }

    /// <summary>
    /// These fail while being read, before any table is compared: a number of twenty digits is
    /// beyond a 64-bit integer, one $ref names an id that nothing defines, and the last makes an
    /// area of the root object itself.
    /// </summary>
    [Theory]
    // A grid that is not rectangular: the reader throws a plain Exception, which no narrower catch would take.
    [InlineData("{\"店铺地图\":[[{}],[]]}")]
    [InlineData("{\"钱\":99999999999999999999}")]
    [InlineData("{\"地图区域\":{\"$ref\":\"1\"}}")]
    [InlineData("{\"$id\":\"1\",\"地图区域\":[{\"$ref\":\"1\"}]}")]
    public void 读的时候出任何错都算读不了(string 内容)
    {
        放存档(内容);
        开始后见到提示并开新店(内容);
    }

    [Fact]
    public void 拒绝的存档之前内存里的网吧一点不变()
    {
        _s.开始();
        _s.Host.Click(知道了);
        // Neither a new café's 3000 nor a value from the file, so finding 4321 later shows that
        // the old café is still there.
        玩家.单例.钱 = 4321;
        地图区域[] 区域们 = 玩家.单例.地图区域;
        _s.离开游戏();
        JObject 档 = JObject.Parse(_好存档);
        区域(档, 1)["对应x"] = -6;
        // Written after leaving, so that nothing saved on the way out can replace it.
        放存档(档.ToString());

        _s.开始();

        Assert.True(_s.Host.IsShown(提示));
        Assert.Equal(4321, 玩家.单例.钱);
        // The same array, not an equal one: a load that filled the café before refusing the file
        // would have swapped it.
        Assert.Same(区域们, 玩家.单例.地图区域);
    }

    [Fact]
    public void 坏存档移不开时_再点一次照样开新店_不再读它()
    {
        _s.Host.Dispose();
        放存档("{\"店铺地图\":[[{}],[]]}");
        // A second host over the same folder, whose file store differs only in refusing moves.
        using var host = new Hosting.HeadlessHost(new Hosting.HeadlessOptions { DataFolder = Path.GetDirectoryName(_s.存档文件), WrapFiles = f => new 移不动的文件(f) });

        host.Click(开始游戏);
        Assert.Contains("原存档无法移开", host.Text(提示文字));
        // The bad file still lies at the save path here, so this click must open the new café
        // without going through a load again.
        host.Click(提示按钮);

        Assert.False(host.IsShown("首页"));
        Assert.Equal(3000, 玩家.单例.钱);
        host.Click(知道了);
        host.RunFor(1.1f);
        Assert.Equal(1, 玩家.单例.分);
    }

    /// <summary>
    /// A field exactly at its limit is carried, not refused: month 12 gives year 1 month 0, and
    /// minute 60 gives hour 1. A recorded day numbered 30 is still refused, as the table above has
    /// it.
    /// </summary>
    [Theory]
    [InlineData("月", 12, "1年0月0日0时")]
    [InlineData("分", 60, "0年0月0日1时")]
    [InlineData("时", 24, "0年0月1日0时")]
    [InlineData("日", 30, "0年1月0日0时")]
    public void 到了上限的日历字段读档时像时钟一样进位_之后照常走(string 字段, int 值, string 日期行)
    {
        JObject 档 = JObject.Parse(_好存档);
        (档["年"], 档["月"], 档["日"], 档["时"], 档["分"]) = (0, 0, 0, 0, 0);
        档[字段] = 值;
        放存档(档.ToString());
        // Without a closing time there is no offline path to bring the calendar back into range.
        Prefs.DeleteKey("关闭游戏时间");

        _s.开始();

        Assert.False(_s.Host.IsShown(提示));
        Assert.Equal(日期行, _s.Host.Text(日期));
        // The date line shows no minutes, so it takes a full hour to be sure that it changes.
        _s.走分钟(60);
        Assert.NotEqual(日期行, _s.Host.Text(日期));
        Assert.InRange(P.分, 0, 59);
    }

    private void 开始后见到提示并开新店(string 内容)
    {
        _s.开始();

        Assert.True(_s.Host.IsShown(提示));
        Assert.Contains("存档文件损坏", _s.Host.Text(提示文字));
        Assert.False(File.Exists(_s.存档文件));
        // The suffix after "corrupt-" is left open; exactly one match means the save was set aside
        // once.
        string 另一边 = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(_s.存档文件)!, "qwtbn.txt.corrupt-*"));
        // The player's text must survive unchanged, damage included.
        Assert.Equal(内容, File.ReadAllText(另一边));

        _s.Host.Click(提示按钮);
        Assert.False(_s.Host.IsShown("首页"));
        Assert.Equal(3000, P.钱);
        // A new café greets with the guide, which holds the clock until it is read.
        _s.Host.Click(知道了);
        _s.走分钟(1);
        // All zeros shows a calendar begun anew, not the one from the refused save.
        Assert.Equal("0年0月0日0时", _s.Host.Text(日期));
    }

    private void 放存档(string 内容)
    {
        // The folder may not exist yet, since tests call this before the first start.
        Directory.CreateDirectory(Path.GetDirectoryName(_s.存档文件)!);
        File.WriteAllText(_s.存档文件, 内容);
    }

    /// <summary>
    /// Returns the live node, not a copy, so assigning to its fields changes the save being built.
    /// The other getters below do the same.
    /// </summary>
    private static JObject 区域(JObject j, int k) => (JObject)j["地图区域"]![k]!;

    private static JObject 今日(JObject j) => (JObject)j["今日"]!;

    /// <summary>A copy of the day in progress as the record's one closed day.</summary>
    private static JObject 记下一天(JObject j)
    {
        JObject 一天 = 无编号(今日(j));
        ((JArray)j["每日记录"]!).Add(一天);
        // The very object now in the list, so the caller's change lands in the record and leaves
        // today's figures alone.
        return 一天;
    }

    private static JObject 员工(JObject j) => (JObject)j["已招募员工列表"]![0]!;

    private static JObject 第一款游戏(JObject j) => (JObject)j["已解锁游戏"]![0]!;

    /// <summary>The upgraded desktop's configuration, written out in full where it first appears.</summary>
    private static JObject 台式配置(JObject j) => (JObject)区域(j, 0)["位置3"]!["配置"]!;

    /// <summary>
    /// Adds to whatever the list already holds, so 11 more entries exceed a limit of ten even if it
    /// was empty.
    /// </summary>
    private static void 加上(JObject j, string 列表, int 份数, JObject 项)
    {
        var a = (JArray)j[列表]!;
        for (int i = 0; i < 份数; i++)
            a.Add(无编号(项));
    }

    private static JObject 无编号(JObject o)
    {
        // Two objects with the same $id would clash in the reader, and the case would then fail
        // for that and not for the damage it names. Only the outer id is removed.
        var copy = (JObject)o.DeepClone();
        copy.Remove("$id");
        return copy;
    }

    /// <summary>A data folder in which a file can't be moved, as on a folder that takes no renames.</summary>
    private sealed class 移不动的文件(IFileStore inner) : IFileStore
    {
        public string DataFolder => inner.DataFolder;
        public bool Exists(string path) => inner.Exists(path);
        public string ReadAllText(string path) => inner.ReadAllText(path);
        public Stream OpenRead(string path) => inner.OpenRead(path);
        public void WriteAtomic(string path, Action<Stream> write) => inner.WriteAtomic(path, write);
        public void Delete(string path) => inner.Delete(path);
        public void Move(string from, string to) => throw new IOException("read-only file system");
    }

    public void Dispose() => _s.Dispose();
}
