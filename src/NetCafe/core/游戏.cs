using System.Xml;

namespace NetCafe;

/// <summary>A game title from "xml/游戏周刊". Its heat is this week's, drawn by the weekly update.</summary>
[Serializable]
internal class 游戏
{
    public string 游戏名称 = "";
    public int 游戏类型;
    public int 游戏热度;
    public int 游戏热度范围最小值;
    public int 游戏热度范围最大值;
    public int 配置要求;
    public int 解锁年;
    public int 解锁月;
    public int 解锁日;
    public string[] 类型名称;

    /// <summary>For the save reader.</summary>
    public 游戏()
    {
        类型名称 = ["网络游戏", "单机游戏", "VR游戏", "全景游戏"];
    }

    /// <summary>From a catalogue record: title, type, heat range "min-max", requirement, unlock year, month, day.</summary>
    public 游戏(XmlNode 记录) : this()
    {
        游戏名称 = 目录读取.文本(记录, 0);
        游戏类型 = 目录读取.类型代码(记录, 1);
        (游戏热度范围最小值, 游戏热度范围最大值) = 目录读取.热度范围(记录, 2);
        配置要求 = 目录读取.整数(记录, 3);
        解锁年 = 目录读取.整数(记录, 4);
        解锁月 = 目录读取.整数(记录, 5);
        解锁日 = 目录读取.整数(记录, 6);
    }

    public string 游戏类型名称 => 类型名称[游戏类型 - 设备种类.台式];
}
