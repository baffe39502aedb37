using NetCafe.Platform;

namespace NetCafe;

/// <summary>The registry: the loaded catalogues, the running flag and the hired staff's agents.</summary>
internal class 资源 : 单例模式<资源>
{
    // The scene components register here in their creation steps.
    public 首页? 首页;
    public 游戏场景? 游戏场景;
    public 地图场景? 地图场景;
    public 时间? 时间;
    public 购买设备? 购买设备;
    public 举办活动? 举办活动;
    /// <summary>The short refusal line ("钱不够") every panel shows through.</summary>
    public 屏幕提示? 屏幕提示;
    public 存档提示? 存档提示;
    public 确认框? 确认框;
    public 目标追踪? 目标追踪;
    public 经营统计? 经营统计;
    /// <summary>The rewarded video, whose reward a save takes over before it writes.</summary>
    public 广告? 广告;

    /// <summary>The owner on the floor, whom the clicks on trash, customers and broken machines send.</summary>
    public 玩家脚本? 玩家;

    public List<游戏> 游戏列表 = new();
    public bool 游戏运行状态;
    public List<电脑配置> 配置升级列表 = new();
    public List<配套设施> 设施升级列表 = new();

    /// <summary>The hired employees' agents by post 0 to 3; the map lays out a new array each time it shows the floor.</summary>
    public SceneObject?[] 员工列表 = new SceneObject?[岗位.数量];
}
