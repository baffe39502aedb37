using System.Xml;

namespace NetCafe;

/// <summary>One level of the supporting facilities around one machine type, from "xml/升级配套".</summary>
[Serializable]
internal class 配套设施
{
    public int 游戏类型;
    public int 设施等级;
    public int 升级花费;
    public int 人气提升;

    /// <summary>For the save reader.</summary>
    public 配套设施()
    {
    }

    /// <summary>From a catalogue record: type, level, cost, popularity gain.</summary>
    public 配套设施(XmlNode 记录)
    {
        游戏类型 = 目录读取.类型代码(记录, 0);
        设施等级 = 目录读取.整数(记录, 1);
        升级花费 = 目录读取.非负整数(记录, 2);
        人气提升 = 目录读取.非负整数(记录, 3);
    }

    /// <summary>Level, cost and gain all v: with v = 0 the bare base a newly bought machine stands on.</summary>
    public 配套设施(int 游戏类型, int v)
    {
        this.游戏类型 = 游戏类型;
        设施等级 = v;
        升级花费 = v;
        人气提升 = v;
    }
}
