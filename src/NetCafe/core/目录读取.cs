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
public static class 目录读取
{
    public const string 配置文件 = "xml/更新换代";
    public const string 设施文件 = "xml/升级配套";
    public const string 游戏文件 = "xml/游戏周刊";

    /// <summary>Reads all three catalogues and, only if every one of them reads, puts them into the registry.</summary>
    public static void 全部读入资源()
    {
        List<电脑配置> 配置 = 读取记录(配置文件, n => new 电脑配置(n));
        List<配套设施> 设施 = 读取记录(设施文件, n => new 配套设施(n));
        List<游戏> 游戏 = 读取记录(游戏文件, n => new 游戏(n));

        资源 r = 资源.单例;
        r.配置升级列表 = 配置;
        r.设施升级列表 = 设施;
        r.游戏列表 = 游戏;
    }

    /// <summary>One record per child of the file's root, built in file order.</summary>
    public static List<T> 读取记录<T>(string path, Func<XmlNode, T> 构造)
    {
        var 结果 = new List<T>();
        int 序号 = 0;
        foreach (XmlNode 记录 in 读取xml(path))
        {
            序号++;
            try
            {
                结果.Add(构造(记录));
            }
            catch (目录错误 e)
            {
                throw new 目录错误(
                    $"目录文件 {path} 第 {序号} 条记录 <{记录.Name}>：{e.中文说明}",
                    $"catalogue {path}, record #{序号} <{记录.Name}>: {e.英文说明}", e);
            }
        }
        return 结果;
    }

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
                $"catalogue file {path} has no root element <数据> (found <{文档.DocumentElement?.Name}>)");

        XmlNodeList 记录 = 根.ChildNodes;
        if (记录.Count == 0)
            throw new 目录错误($"目录文件 {path} 没有任何记录", $"catalogue file {path} holds no records");
        for (int i = 0; i < 记录.Count; i++)
        {
            // Records are read by position, so anything but an element (a comment, stray text) would be taken for one.
            if (记录[i]!.NodeType != XmlNodeType.Element)
                throw new 目录错误(
                    $"目录文件 {path} 第 {i + 1} 个子节点不是记录元素（{记录[i]!.NodeType}）",
                    $"catalogue file {path}, child #{i + 1} of <数据> is a {记录[i]!.NodeType}, not a record element");
        }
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
        return new 目录错误($"第 {位置 + 1} 个属性 {a.Name}=\"{a.Value}\" {中文}", $"attribute #{位置 + 1} {a.Name}=\"{a.Value}\" {英文}");
    }
}
