using System.Globalization;
using System.Xml;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// Reads the three catalogue files: root element "数据", one record per child element, values by attribute
/// position. Every fault is reported as a <see cref="目录错误"/> naming the file and the record, and the
/// registry's lists are only replaced once all three files have been read, so no café ever runs on half
/// a catalogue.
/// </summary>
internal static class 目录读取
{
    public const string 配置文件 = "xml/更新换代";
    public const string 设施文件 = "xml/升级配套";
    public const string 游戏文件 = "xml/游戏周刊";

    /// <summary>
    /// More records than any café could use: a file beyond it is a mistake (or an attack on the start-up
    /// time), and every panel and weekly update walks these lists.
    /// </summary>
    public const int 最多记录 = 1000;

    /// <summary>Reads all three catalogues and, only if every one of them reads, puts them into the registry.</summary>
    public static void 全部读入资源()
    {
        // One tally over the three files: a machine's popularity adds up its configurations, its facilities and the titles it runs.
        var 总和 = new 目录总和();
        List<电脑配置> 配置 = 读取配置(总和);
        List<配套设施> 设施 = 读取设施(总和);
        List<游戏> 游戏 = 读取游戏(总和);

        资源 r = 资源.单例;
        r.配置升级列表 = 配置;
        r.设施升级列表 = 设施;
        r.游戏列表 = 游戏;
    }

    /// <summary>
    /// The configurations: one record per (type, level), and every type that is there can be bought, so it
    /// has a level 1 (the upgrades of a type without one could never be reached).
    /// </summary>
    public static List<电脑配置> 读取配置(目录总和? 总和 = null)
    {
        总和 ??= new 目录总和();
        return 读取记录(配置文件, n => new 电脑配置(n), c => (c.游戏类型, c.配置等级), 要有一级: true, 累计: 总和.加);
    }

    /// <summary>The facilities: one record per (type, level); level 0 is the bare base no file lists.</summary>
    public static List<配套设施> 读取设施(目录总和? 总和 = null)
    {
        总和 ??= new 目录总和();
        return 读取记录(设施文件, n => new 配套设施(n), f => (f.游戏类型, f.设施等级), 要有一级: false, 累计: 总和.加);
    }

    public static List<游戏> 读取游戏(目录总和? 总和 = null)
    {
        总和 ??= new 目录总和();
        return 读取记录(游戏文件, n => new 游戏(n), 累计: 总和.加);
    }

    /// <summary>
    /// One record per child of the file's root, built in file order. With <paramref name="等级"/> every
    /// (type, level) may appear once, since lookups take the first match and a second record would
    /// silently never be used. <paramref name="累计"/> sees each record once it is built and may refuse it.
    /// </summary>
    public static List<T> 读取记录<T>(
        string path, Func<XmlNode, T> 构造, Func<T, (int 类型, int 等级)>? 等级 = null, bool 要有一级 = false, Action<T>? 累计 = null)
    {
        var 结果 = new List<T>();
        var 已有 = new Dictionary<(int, int), int>();
        var 各类型首条 = new SortedDictionary<int, (int 序号, XmlNode 记录)>();
        int 序号 = 0;
        foreach (XmlNode 记录 in 读取xml(path))
        {
            序号++;
            try
            {
                T 项 = 构造(记录);
                if (等级 is not null)
                {
                    (int 类型, int 级) = 等级(项);
                    if (!已有.TryAdd((类型, 级), 序号))
                        throw new 目录错误($"类型 {类型} 等级 {级} 与第 {已有[(类型, 级)]} 条记录重复", $"type {类型} level {级} repeats record #{已有[(类型, 级)]}");
                    各类型首条.TryAdd(类型, (序号, 记录));
                }
                累计?.Invoke(项);
                结果.Add(项);
            }
            catch (目录错误 e)
            {
                throw 记录错误(path, 序号, 记录, e);
            }
        }
        if (要有一级)
        {
            foreach ((int 类型, (int 首条序号, XmlNode 首条)) in 各类型首条)
            {
                if (!已有.ContainsKey((类型, 1)))
                    throw 记录错误(path, 首条序号, 首条, new 目录错误($"类型 {类型} 没有等级 1 的记录", $"type {类型} has no level 1 record"));
            }
        }
        return 结果;
    }

    private static 目录错误 记录错误(string path, int 序号, XmlNode 记录, 目录错误 e) => new(
        $"目录文件 {path} 第 {序号} 条记录 <{摘要(记录.Name)}>：{e.中文说明}",
        $"catalogue {path}, record #{序号} <{摘要(记录.Name)}>: {e.英文说明}", e);

    /// <summary>The record nodes of a catalogue file: the children of its root "数据", all of them elements.</summary>
    public static XmlNodeList 读取xml(string path)
    {
        string? 文本 = Assets.LoadText(path);
        if (文本 is null)
            throw new 目录错误($"找不到目录文件 {path}", $"catalogue file {path} is missing");

        var 文档 = new XmlDocument();
        try
        {
            文档.LoadXml(文本);
        }
        catch (XmlException e)
        {
            throw new 目录错误($"目录文件 {path} 不是完好的 XML（第 {e.LineNumber} 行）", $"catalogue file {path} is not well-formed XML: {e.Message}", e);
        }

        XmlNode? 根 = 文档.SelectSingleNode("数据");
        if (根 is null)
            throw new 目录错误(
                $"目录文件 {path} 的根元素不是 <数据>",
                $"catalogue file {path} has no root element <数据> (found <{摘要(文档.DocumentElement?.Name ?? "")}>)");

        XmlNodeList 记录 = 根.ChildNodes;
        // Walked in order, never by index: a child list finds its i-th node by counting from the first, which
        // made a long file take the square of its length to start.
        int i = 0;
        foreach (XmlNode 子 in 记录)
        {
            i++;
            // Records are read by position, so anything but an element (a comment, stray text) would be taken for one.
            if (子.NodeType != XmlNodeType.Element)
                throw new 目录错误(
                    $"目录文件 {path} 第 {i} 个子节点不是记录元素（{子.NodeType}）",
                    $"catalogue file {path}, child #{i} of <数据> is a {子.NodeType}, not a record element");
            if (i > 最多记录)
                throw new 目录错误(
                    $"目录文件 {path} 的记录超过 {最多记录} 条",
                    $"catalogue file {path} holds more than {最多记录} records");
        }
        if (i == 0)
            throw new 目录错误($"目录文件 {path} 没有任何记录", $"catalogue file {path} holds no records");
        return 记录;
    }

    /// <summary>The text of the attribute at a position (0 is the first one).</summary>
    public static string 文本(XmlNode 记录, int 位置)
    {
        XmlAttributeCollection? 属性 = 记录.Attributes;
        if (属性 is null || 位置 >= 属性.Count)
            throw new 目录错误($"缺少第 {位置 + 1} 个属性", $"attribute #{位置 + 1} is missing");
        return 属性[位置].Value;
    }

    /// <summary>A decimal 32-bit integer at a position.</summary>
    public static int 整数(XmlNode 记录, int 位置)
    {
        string 值 = 文本(记录, 位置);
        if (!int.TryParse(值, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v))
            throw 值错误(记录, 位置, "不是整数", "is not a whole number");
        return v;
    }

    /// <summary>
    /// An amount of money (a cost or a price) or of popularity: a decimal 32-bit integer, never below zero. A
    /// negative gain would take a café below zero popularity, and its shop rules with it, which no save can hold.
    /// </summary>
    public static int 非负整数(XmlNode 记录, int 位置)
    {
        int v = 整数(记录, 位置);
        if (v < 0)
            throw 值错误(记录, 位置, "是负数", "is below zero");
        return v;
    }

    /// <summary>A machine type code 3 to 6 at a position: the tables by type have four entries, anything else can't be shown.</summary>
    public static int 类型代码(XmlNode 记录, int 位置)
    {
        int v = 整数(记录, 位置);
        if (!设备种类.是机器(v))
            throw 值错误(记录, 位置, "不是机器类型 3 到 6", "is not a machine type 3 to 6");
        return v;
    }

    /// <summary>A heat range "minimum-maximum": two non-negative decimal integers, the minimum first.</summary>
    public static (int 最小值, int 最大值) 热度范围(XmlNode 记录, int 位置)
    {
        string[] 段 = 文本(记录, 位置).Split('-');
        if (段.Length != 2
            || !int.TryParse(段[0], NumberStyles.None, CultureInfo.InvariantCulture, out int 最小值)
            || !int.TryParse(段[1], NumberStyles.None, CultureInfo.InvariantCulture, out int 最大值))
            throw 值错误(记录, 位置, "不是“最小-最大”形式的两个非负整数", "is not two non-negative whole numbers written min-max");
        if (最小值 > 最大值)
            throw 值错误(记录, 位置, "的最小值大于最大值", "has its minimum above its maximum");
        return (最小值, 最大值);
    }

    private static 目录错误 值错误(XmlNode 记录, int 位置, string 中文, string 英文)
    {
        XmlAttribute a = 记录.Attributes![位置];
        string 名 = 摘要(a.Name), 值 = 摘要(a.Value);
        return new 目录错误($"第 {位置 + 1} 个属性 {名}=\"{值}\" {中文}", $"attribute #{位置 + 1} {名}=\"{值}\" {英文}");
    }

    /// <summary>Enough of a value from the file to find it by: a notice card (and a log line) can't take megabytes.</summary>
    internal static string 摘要(string 值) => 值.Length <= 最长引用 ? 值 : 值[..最长引用] + $"…（共 {值.Length} 字）";

    private const int 最长引用 = 40;
}
