using System.Globalization;
using NetCafe.Platform;

namespace NetCafe;

// The upgrade panel of an installed machine, the confirmation of a generation replacement or a facility
// upgrade, and recycling. The same buttons serve every machine: each opening clears what the last one bound.
internal partial class 购买设备
{
    private Image 详情设备图片 = null!;
    private Button 回收按钮 = null!;
    private Text 回收文字 = null!;
    private Text 价格文字 = null!;
    private Text 收入文字 = null!;
    private Text 配置等级文字 = null!;
    private Text 人气文字 = null!;
    private Text 额外人气文字 = null!;
    private Button 换代按钮 = null!;
    private Text 换代花费 = null!;
    private Button 设施按钮 = null!;
    private Text 设施花费 = null!;

    private Text 确认标题 = null!;
    private Text 确认配置 = null!;
    private Text 确认新配置 = null!;
    private SceneObject 确认收入行 = null!;
    private Text 确认收入 = null!;
    private Text 确认新收入 = null!;
    private SceneObject 确认人气行 = null!;
    private Text 确认人气 = null!;
    private Text 确认新人气 = null!;
    private Text 确认花费 = null!;
    private Button 取消按钮 = null!;
    private Button 确定按钮 = null!;

    private void 创建升级面板()
    {
        SceneObject u = 升级设备面板;
        详情设备图片 = Require<Image>(u, "详情/左侧/设备");
        回收按钮 = Require<Button>(u, "详情/左侧/按钮");
        回收文字 = Require<Text>(u, "详情/左侧/按钮/Text");
        价格文字 = Require<Text>(u, "详情/右侧/价格");
        收入文字 = Require<Text>(u, "详情/右侧/收入");
        配置等级文字 = Require<Text>(u, "详情/右侧/配置等级");
        人气文字 = Require<Text>(u, "详情/右侧/人气");
        额外人气文字 = Require<Text>(u, "详情/右侧/额外人气");
        换代按钮 = Require<Button>(u, "升级/换代");
        换代花费 = Require<Text>(u, "升级/换代/花费");
        设施按钮 = Require<Button>(u, "升级/设施");
        设施花费 = Require<Text>(u, "升级/设施/花费");

        SceneObject c = 更新换代面板;
        确认标题 = Require<Text>(c, "面板/标题");
        确认配置 = Require<Text>(c, "面板/面板/配置/配置");
        确认新配置 = Require<Text>(c, "面板/面板/配置/新配置");
        确认收入行 = Require(c, "面板/面板/收入");
        确认收入 = Require<Text>(c, "面板/面板/收入/收入");
        确认新收入 = Require<Text>(c, "面板/面板/收入/新收入");
        确认人气行 = Require(c, "面板/面板/人气");
        确认人气 = Require<Text>(c, "面板/面板/人气/人气");
        确认新人气 = Require<Text>(c, "面板/面板/人气/新人气");
        确认花费 = Require<Text>(c, "面板/花费/花费金额");
        取消按钮 = Require<Button>(c, "面板/取消按钮");
        确定按钮 = Require<Button>(c, "面板/确定按钮");
    }

    public void 升级配置(设备 sb)
    {
        升级设备面板.SetActive(true);
        详情设备图片.Sprite = Assets.LoadSprite("素材/" + sb.配置!.配置名称);
        // The recycle control is bound in the scene file, so clearing what was added at run time leaves it working.
        回收按钮.RemoveRuntimeListeners();
        更新升级配置右侧面板(sb);
        更新升级面板(sb);
    }

    public void 更新升级配置右侧面板(设备 sb)
    {
        价格文字.Value = string.Format("价格 {0}", sb.设备总价);
        收入文字.Value = string.Format("收入 {0}", sb.上机价格);
        配置等级文字.Value = string.Format("配置等级 {0}", sb.配置!.配置等级);
        人气文字.Value = string.Format("人气 {0}", sb.人气);
        额外人气文字.Value = sb.额外人气介绍;
        回收文字.Value = string.Format("回收 +{0}", sb.设备总价 / 2);
    }

    public void 更新升级面板(设备 sb)
    {
        绑定升级按钮(换代按钮, 换代花费, sb.下一等级配置?.升级花费, () => 打开更新换代面板(sb, 0));
        绑定升级按钮(设施按钮, 设施花费, sb.下一等级设施?.升级花费, () => 打开更新换代面板(sb, 1));
    }

    /// <summary>One handler for the machine of this opening; at the top level ("已满级", no cost) none, and the button greys out.</summary>
    private void 绑定升级按钮(Button 按钮, Text 花费文字, int? 花费, Action 打开)
    {
        按钮.RemoveRuntimeListeners();
        if (花费 is int v)
        {
            花费文字.Value = 数字(v);
            按钮.AddListener(打开);
        }
        else
        {
            花费文字.Value = "已满级";
        }
        设置可点(按钮, 花费 is not null);
        Require<金钱门槛>(按钮.SceneObject).需要 = 花费 ?? 0;
    }

    public void 打开更新换代面板(设备 sb, int v)
    {
        更新换代面板.SetActive(true);
        确认标题.Value = v != 0 ? "升级配套" : "更新换代";
        确认收入行.SetActive(v == 0);
        确认人气行.SetActive(v == 0);
        if (v == 0)
        {
            电脑配置 下一级 = sb.下一等级配置!;
            确认配置.Value = string.Format("配置 {0}", sb.配置!.配置等级);
            确认新配置.Value = string.Format("配置 {0}", 下一级.配置等级);
            确认收入.Value = string.Format("收入 {0}", sb.上机价格);
            确认新收入.Value = string.Format("收入 {0}", sb.上机价格 + 下一级.上机价格提升);
            确认人气.Value = string.Format("人气 {0}", sb.人气);
            确认新人气.Value = string.Format("人气 {0}", sb.换代后人气);
        }
        else
        {
            确认配置.Value = string.Format("人气 {0}", sb.人气);
            确认新配置.Value = string.Format("人气 {0}", sb.人气 + sb.下一等级设施!.人气提升);
        }
        int 花费 = 升级花费(sb, v);
        确认花费.Value = 数字(花费);

        取消按钮.RemoveRuntimeListeners();
        取消按钮.AddListener(() => 更新换代面板.SetActive(false));
        确定按钮.RemoveRuntimeListeners();
        设置可点(确定按钮, 玩家.单例.钱 >= 花费);
        确定按钮.AddListener(() => 确认升级(sb, v));
    }

    /// <summary>The confirmation's backdrop and close control: back to the upgrade panel, nothing paid.</summary>
    public void 关闭确认面板() => 更新换代面板.SetActive(false);

    /// <summary>Esc: the upgrade's confirmation when it is up, else the whole group.</summary>
    public void 按Esc()
    {
        if (更新换代面板.ActiveSelf)
            关闭确认面板();
        else
            关闭面板();
    }

    /// <summary>Enter: the upgrade's confirmation answers yes when it is up, as its button would (refused when short of money).</summary>
    public void 按Enter()
    {
        if (更新换代面板.ActiveInHierarchy)
            确定按钮.Invoke();
    }

    private void 确认升级(设备 sb, int v)
    {
        // The button was enabled when the panel opened; money spent since must not carry the café below zero.
        int 花费 = 升级花费(sb, v);
        if (!付得起(花费))
            return;
        资源.单例.游戏场景!.花钱(花费, v != 0 ? 收支项.配套 : 收支项.升级);
        if (v != 0)
            sb.更新设施();
        else
            sb.更新配置();
        显示设备图片(sb, "素材/" + sb.配置!.配置名称);
        更新升级配置右侧面板(sb);
        更新升级面板(sb);
        更新换代面板.SetActive(false);
        g.SetActive(false);
    }

    /// <summary>The recycle button: asks first, with the refund on the card, since a sold machine can't be had back.</summary>
    public void 回收设备()
    {
        设备 sb = 设备实例;
        string 名称 = 设备种类.是机器(sb.设备类型) ? 设备种类.全名(sb.设备类型) : sb.设备名称;
        string 说明 = string.Format("卖掉这台{0}，退回{1}（花费的一半）。\n正在玩的顾客会离开，这里变回空地。", 名称, sb.设备总价 / 2);
        资源.单例.确认框!.询问("回收这台机器？", 说明, "回收", 确认回收);
    }

    /// <summary>Sells the machine of the slot last opened for half of everything spent on it; the slot is empty floor again.</summary>
    public void 确认回收()
    {
        int 退款 = 设备实例.设备总价 / 2;
        资源.单例.游戏场景!.花钱(-退款, 收支项.回收);
        设备实例.回收();
        请起坐在上面的顾客(设备实例);
        显示设备图片(设备实例, "素材/" + 设备实例.设备名称);
        升级设备面板.SetActive(false);
        面板根.SetActive(false);
    }

    // Whoever plays on the machine sold back gets up and leaves, rather than playing on at an empty slot.
    private static void 请起坐在上面的顾客(设备 sb) => 资源.单例.地图场景!.坐在上面的顾客(sb)?.强制下机();

    private static int 升级花费(设备 sb, int v) => v != 0 ? sb.下一等级设施!.升级花费 : sb.下一等级配置!.升级花费;

    private static string 数字(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>A button that can't be used looks greyed out (the engine's look for it), so the player sees why a click does nothing.</summary>
    private static void 设置可点(Button 按钮, bool 可点) => 按钮.Interactable = 可点;
}
