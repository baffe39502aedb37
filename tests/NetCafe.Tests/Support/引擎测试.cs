using System.Xml;
using NetCafe.Hosting;

namespace NetCafe.Tests.Support;

/// <summary>
/// A fresh engine, and so a fresh café, for every test of the records and rules: the headless host with
/// no scene loaded, scripted draws, and catalogue texts a test may replace.
/// </summary>
public abstract class 引擎测试 : IDisposable
{
    private readonly HeadlessHost _host;
    internal readonly 脚本随机 随机 = new();
    internal 测试资源 资源文件 = null!;

    protected 引擎测试()
    {
        _host = new HeadlessHost(new HeadlessOptions
        {
            Boot = false,
            Random = 随机,
            WrapResources = 原本 => 资源文件 = new 测试资源(原本),
        });
    }

    /// <summary>The diagnostic lines written so far.</summary>
    internal IReadOnlyList<string> 日志 => _host.LogLines;

    public void Dispose()
    {
        _host.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected static 玩家 P => 玩家.单例;

    private protected static 电脑配置 配置(int 类型, int 等级, int 花费 = 0, int 人气 = 0, int 收入 = 0) =>
        new() { 游戏类型 = 类型, 配置等级 = 等级, 升级花费 = 花费, 人气提升 = 人气, 上机价格提升 = 收入 };

    private protected static 配套设施 设施(int 类型, int 等级, int 花费 = 0, int 人气 = 0) =>
        new() { 游戏类型 = 类型, 设施等级 = 等级, 升级花费 = 花费, 人气提升 = 人气 };

    private protected static 游戏 游戏(string 名称, int 类型, int 配置要求 = 1, int 热度最小 = 10, int 热度最大 = 10, int 年 = 0, int 月 = 0, int 日 = 0) =>
        new()
        {
            游戏名称 = 名称, 游戏类型 = 类型, 配置要求 = 配置要求, 游戏热度范围最小值 = 热度最小, 游戏热度范围最大值 = 热度最大,
            解锁年 = 年, 解锁月 = 月, 解锁日 = 日,
        };

    protected static XmlNode 节点(string xml)
    {
        var doc = new XmlDocument();
        doc.LoadXml(xml);
        return doc.DocumentElement!;
    }
}
