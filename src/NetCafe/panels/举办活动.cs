using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// The events panel: promotional events bought for temporary popularity, one of them a spell of free
/// play; the bigger ones wait until the café has ten machines of their kind. Rebuilt on every opening.
/// </summary>
internal class 举办活动 : Component
{
    private SceneObject g = null!;
    private SceneObject 活动容器 = null!;
    private SceneObject 活动预制体 = null!;
    private ScrollView 滚动 = null!;
    private readonly string[] 活动名称;
    private readonly int[] 活动人气;
    private readonly int[] 举办活动花费;
    private readonly string[] 解锁说明;

    public 举办活动()
    {
        活动名称 = ["全场免费三天", "每位顾客小礼品", "游戏大赛", "单机solo赛", "攻略NPC大赛", "夺宝大赛"];
        活动人气 = [100, 100, 300, 200, 500, 1000];
        // The last event's cost is ours to set: the dearest, as its gain is the largest.
        举办活动花费 = [0, 2500, 1500, 4000, 6000, 12000];
        解锁说明 = ["", "", "网吧有10台主机时解锁", "网吧有10台单机时解锁", "网吧有10台VR时解锁", "网吧有10台全感时解锁"];
    }

    protected internal override void OnCreate()
    {
        资源.单例.举办活动 = this;
        g = SceneObject;
        活动容器 = Require("活动列表/Viewport/活动列表");
        活动预制体 = Assets.LoadTemplate("预制体/活动");
        滚动 = Require<ScrollView>("活动列表");
        g.SetActive(false);
    }

    public void 打开活动面板()
    {
        g.Parent!.SetActive(true);
        g.SetActive(true);
        更新活动列表();
    }

    public void 更新活动列表()
    {
        g.SetActive(true);
        清理设备列表();
        int 起点 = 玩家.单例.免费时间 > 0 ? 1 : 0;
        for (int i = 起点; i <= 5; i++)
        {
            SceneObject 行 = SceneObject.Instantiate(活动预制体, 活动容器);
            Require<Text>(行, "活动名称/Text").Value = 活动名称[i];
            Require<Text>(行, "活动人气").Value = 活动人气[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
            SceneObject 按钮 = Require(行, "活动名称/按钮");
            SceneObject 遮挡 = Require(行, "未解锁遮挡");
            遮挡.SetActive(false);
            if (i >= 2 && 机器数量(i + 1) <= 9)
            {
                按钮.SetActive(false);
                遮挡.SetActive(true);
                Require<Text>(行, "未解锁遮挡/图标锁/Text").Value = 解锁说明[i];
            }
            int 活动 = i;
            (行.GetComponent<提示来源>() ?? 行.AddComponent<提示来源>()).文字 = () => 提示(活动);
            Require<Button>(按钮).AddListener(() => 举办(活动));
            Require<金钱门槛>(按钮).需要 = 举办活动花费[i];
        }
        // A reopened list starts at its top, not where the last look left it.
        滚动.Offset = 0;
    }

    public void 清理设备列表() => 活动容器.ClearChildren();

    /// <summary>A row's tooltip: its cost and what it does, and for free play that the seats earn nothing meanwhile.</summary>
    public string 提示(int i)
    {
        string 花费 = 举办活动花费[i] == 0 ? "不花钱" : string.Format("花费 {0}", 举办活动花费[i]);
        string 效果 = string.Format("人气马上 +{0}，之后每天慢慢回落", 活动人气[i]);
        string 说明 = i == 0 ? string.Format("之后{0}个游戏小时全场免费：\n这期间所有座位都不收钱", 免费小时) : 解锁说明[i];
        return 说明.Length == 0 ? string.Format("{0}\n{1}\n{2}", 活动名称[i], 花费, 效果)
            : string.Format("{0}\n{1}\n{2}\n{3}", 活动名称[i], 花费, 效果, 说明);
    }

    /// <summary>How long "全场免费三天" lets everyone play for nothing, in game hours.</summary>
    public const int 免费小时 = 36;

    /// <summary>Slots holding a machine of kind v, locked areas included.</summary>
    public int 机器数量(int v)
    {
        int n = 0;
        foreach (地图区域 区域 in 玩家.单例.地图区域)
        {
            foreach (设备 sb in 区域.位置列表())
            {
                if (sb.配置 is { } pz && pz.游戏类型 == v)
                    n++;
            }
        }
        return n;
    }

    private void 举办(int i)
    {
        玩家 p = 玩家.单例;
        if (p.钱 < 举办活动花费[i])
        {
            Log.Write("钱不够");
            资源.单例.屏幕提示?.显示("钱不够");
            return;
        }
        资源.单例.游戏场景!.花钱(举办活动花费[i], 收支项.活动);
        p._临时人气 = Math.Max(p._临时人气, 0) + 活动人气[i];
        if (i == 0)
            p.免费时间 = 免费小时;
        目标追踪.记下(目标表.办活动);
        g.SetActive(false);
        g.Parent!.SetActive(false);
    }
}
