using System.Globalization;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// The device panels of one slot under a common root: the purchase list for empty floor (this object),
/// the upgrade panel of an installed machine and the confirmation of an upgrade. The list is rebuilt from
/// the catalogue on every opening, so its locks follow the calendar of that moment.
/// </summary>
internal partial class 购买设备 : Component
{
    private RectTransform t = null!;
    private SceneObject g = null!;
    private SceneObject 设备列表容器 = null!;
    private SceneObject 设备预制体 = null!;
    private SceneObject 设备对象 = null!;
    private 设备 设备实例 = null!;
    private SceneObject 升级设备面板 = null!;
    private SceneObject 更新换代面板 = null!;
    private ScrollView 滚动 = null!;
    private readonly string[] 设备介绍;
    private readonly string[] 设备名称;

    public 购买设备()
    {
        设备介绍 =
        [
            "用来玩大部分网游或者或聊天社交",
            "单机游戏",
            "虚拟现实类游戏",
            "球形房间，内部全显示屏，还有制造风或香味等体感 元素的装置，顶部会下放给玩家武器或真实的食物等 道具来配合游戏体验，体验非常真实而且还能减肥",
        ];
        设备名称 = 设备种类.机器全名;
    }

    private SceneObject 面板根 => t.SceneObject.Parent!;

    protected internal override void OnCreate()
    {
        t = Transform;
        g = SceneObject;
        设备列表容器 = Require("设备类型");
        设备预制体 = Assets.LoadTemplate("预制体/设备");
        滚动 = Require<ScrollView>();
        升级设备面板 = Require(面板根, "升级设备");
        更新换代面板 = Require(面板根, "更新换代面板");
        创建升级面板();
        资源.单例.购买设备 = this;
        升级设备面板.SetActive(false);
        更新换代面板.SetActive(false);
        g.SetActive(false);
    }

    /// <summary>Opens the panels for a slot: the purchase list on empty floor, else the machine's upgrade panel.</summary>
    public void 购买设备面板(设备 位置, SceneObject 设备)
    {
        面板根.SetActive(true);
        设备对象 = 设备;
        设备实例 = 位置;
        if (位置.可建造)
            初始化设备列表(位置);
        else
            升级配置(位置);
    }

    public void 初始化设备列表(设备 位置)
    {
        g.SetActive(true);
        清理设备列表();
        滚动.Offset = 0;
        玩家 p = 玩家.单例;
        foreach (电脑配置 pz in 选择可选择配置())
        {
            SceneObject 行 = SceneObject.Instantiate(设备预制体, 设备列表容器);
            int k = pz.游戏类型 - 3;
            Require<Text>(行, "设备标题/Text").Value = 设备名称[k];
            Require<Text>(行, "设备标题/按钮/价格").Value = pz.升级花费.ToString(CultureInfo.InvariantCulture);
            Require<Text>(行, "设备介绍").Value = 设备介绍[k];
            // The row's picture of what is bought: the same sprite the floor will show.
            Require<Image>(行, "图标").Sprite = Assets.LoadSprite("素材/" + pz.配置名称);
            if (pz.游戏类型 == 设备种类.VR && p.年 * 12 + p.月 <= 5)
                锁住(行, "开店6个月后解锁");
            if (pz.游戏类型 == 设备种类.全感 && p.年 <= 9)
                锁住(行, "开店10年后解锁");
            Require<Button>(行, "设备标题/按钮").AddListener(() => 购买(pz, 位置));
            Require<金钱门槛>(行, "设备标题/按钮").需要 = pz.升级花费;
        }
    }

    private void 锁住(SceneObject 行, string 原因)
    {
        Require(行, "设备标题/按钮").SetActive(false);
        Require(行, "未解锁遮挡").SetActive(true);
        Require<Text>(行, "未解锁遮挡/图标锁/Text").Value = 原因;
    }

    /// <summary>Every level-1 configuration, in catalogue order; two entries of one type give two rows.</summary>
    public List<电脑配置> 选择可选择配置()
    {
        var 列表 = new List<电脑配置>();
        foreach (电脑配置 pz in 资源.单例.配置升级列表)
        {
            if (pz.配置等级 == 1)
                列表.Add(pz);
        }
        return 列表;
    }

    /// <summary>Removes the rows; the new ones built in the same click are never stacked below them.</summary>
    public void 清理设备列表() => 设备列表容器.ClearChildren();

    private void 购买(电脑配置 pz, 设备 位置)
    {
        if (!付得起(pz.升级花费))
            return;
        资源.单例.游戏场景!.花钱(pz.升级花费, 收支项.机器);
        位置.选择设备(pz, new 配套设施(pz.游戏类型, 0));
        显示设备图片(位置, "素材/" + pz.配置名称);
        g.SetActive(false);
        面板根.SetActive(false);
    }

    /// <summary>Closes every panel of the group without buying anything: the backdrop and the list's own close control.</summary>
    public void 关闭面板()
    {
        更新换代面板.SetActive(false);
        升级设备面板.SetActive(false);
        g.SetActive(false);
        面板根.SetActive(false);
    }

    /// <summary>Refuses with the log line and the on-screen notice when the money is short of the amount.</summary>
    private static bool 付得起(int 花费)
    {
        if (玩家.单例.钱 >= 花费)
            return true;
        Log.Write("钱不够");
        资源.单例.屏幕提示?.显示("钱不够");
        return false;
    }

    /// <summary>The slot on the floor and the top bar show the change at once, not a frame later.</summary>
    private void 显示设备图片(设备 sb, string 图片)
    {
        设备外观.显示(设备对象, 图片, sb.配置);
        资源.单例.游戏场景!.更新人气();
    }
}
