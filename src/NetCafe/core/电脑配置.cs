using System.Xml;

namespace NetCafe;

/// <summary>One level of the computer configuration of one machine type, from "xml/更新换代".</summary>
[Serializable]
internal class 电脑配置
{
    /// <summary>Also the sprite name of the machine ("素材/台式" …).</summary>
    public string 配置名称 = "";
    public int 游戏类型;
    public int 配置等级;
    public int 升级花费;
    public int 人气提升;
    public int 上机价格提升;

    /// <summary>For the save reader.</summary>
    public 电脑配置()
    {
    }

    /// <summary>From a catalogue record: type, level, cost, popularity gain, price gain.</summary>
    public 电脑配置(XmlNode 记录)
    {
        游戏类型 = 目录读取.类型代码(记录, 0);
        配置等级 = 目录读取.整数(记录, 1);
        升级花费 = 目录读取.非负整数(记录, 2);
        人气提升 = 目录读取.非负整数(记录, 3);
        上机价格提升 = 目录读取.非负整数(记录, 4);
        配置名称 = 名称(游戏类型);
    }

    /// <summary>The configuration name of a type code: never read from a file.</summary>
    public static string 名称(int 游戏类型) => 游戏类型 switch
    {
        设备种类.台式 => "台式",
        设备种类.单机 => "单机",
        设备种类.VR => "VR",
        _ => "全感",
    };

    /// <summary>The first level of a kind of machine in the loaded catalogue: what a bought machine starts as.</summary>
    public static 电脑配置 一级(int 类型)
    {
        foreach (电脑配置 pz in 资源.单例.配置升级列表)
        {
            if (pz.游戏类型 == 类型 && pz.配置等级 == 1)
                return pz;
        }
        throw new InvalidOperationException($"the catalogue has no level-1 configuration of type {类型}");
    }
}
