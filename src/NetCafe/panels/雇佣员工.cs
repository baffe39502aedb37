using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// The hiring panel: the hired staff first, in hiring order, then the applicants, one record per post across
/// both lists; a hire or a dismissal puts its row where the next opening will show it.
/// Hiring pays the first month's wage at once and puts the figure on the floor; dismissing takes the
/// figure off the floor at once; refreshing an applicant costs 100 and draws a new one for the same post.
/// </summary>
internal class 雇佣员工 : Component
{
    public const int 刷新花费 = 100;

    private SceneObject g = null!;
    private SceneObject 员工容器 = null!;
    private SceneObject 员工预制体 = null!;
    private readonly Sprite?[] 底板图 = new Sprite?[2];
    private readonly Sprite?[] 按钮图 = new Sprite?[2];
    private readonly string[] 按钮文字;
    private readonly Color[] 按钮描边;
    private ScrollView 滚动 = null!;

    public 雇佣员工()
    {
        按钮文字 = ["解雇", "雇佣"];
        按钮描边 = [Color.ParseHtml("#841029"), Color.ParseHtml("#543600")];
    }

    protected internal override void OnCreate()
    {
        g = SceneObject;
        员工容器 = Require("员工列表");
        员工预制体 = Assets.LoadTemplate("预制体/员工");
        底板图[0] = Assets.LoadSprite("素材/按钮/员工条");
        底板图[1] = Assets.LoadSprite("素材/按钮/选择条");
        按钮图[0] = Assets.LoadSprite("素材/按钮/红色按钮");
        按钮图[1] = Assets.LoadSprite("素材/按钮/黄色按钮");
        滚动 = Require<ScrollView>();
        g.SetActive(false);
    }

    public void 打开雇佣员工面板()
    {
        g.Parent!.SetActive(true);
        g.SetActive(true);
        初始化员工列表();
    }

    public void 初始化员工列表()
    {
        员工容器.ClearChildren();
        List<员工> 已招募 = 玩家.单例.已招募员工列表;
        for (int i = 0; i < 已招募.Count; i++)
            初始化员工(0, 已招募[i], i);
        List<员工> 应聘 = 玩家.单例.应聘员工列表;
        for (int i = 0; i < 应聘.Count; i++)
            初始化员工(1, 应聘[i], i);
        滚动.Offset = 0;
    }

    public void 初始化员工(int v, 员工 yg, int 索引)
    {
        SceneObject y = SceneObject.Instantiate(员工预制体, 员工容器);
        更新员工(y, v, yg, 索引);
    }

    /// <summary>Fills the row and binds both its buttons afresh, so a row always acts on what it shows.</summary>
    public void 更新员工(SceneObject y, int v, 员工 yg, int 索引)
    {
        Require<Image>(y).Sprite = 底板图[v];
        Require<Image>(y, "员工名称/头像").Sprite = Assets.LoadSprite("素材/头像/tou_" + yg.头像);
        Require<Text>(y, "员工名称/Text").Value = yg.名称;
        Require<Image>(y, "员工名称/按钮").Sprite = 按钮图[v];
        Text 按钮文本 = Require<Text>(y, "员工名称/按钮/Text");
        按钮文本.Value = 按钮文字[v];
        按钮文本.OutlineColor = 按钮描边[v];
        Require<Text>(y, "员工介绍").Value = string.Format("人气 {0}\n工资 {1}/月\n{2}", yg.人气, yg.工资, yg.介绍);

        (y.GetComponent<提示来源>() ?? y.AddComponent<提示来源>()).文字 = () => 提示(v, yg);
        Button 按钮 = Require<Button>(y, "员工名称/按钮");
        按钮.RemoveRuntimeListeners();
        按钮.AddListener(() => 雇佣或解雇(v, yg, y, 索引));

        SceneObject 刷新 = Require(y, "刷新按钮");
        刷新.SetActive(v == 1);
        Button 刷新按钮 = Require<Button>(刷新);
        刷新按钮.RemoveRuntimeListeners();
        刷新按钮.AddListener(() => 刷新员工(v, yg, y, 索引));
        Require<金钱门槛>(刷新).需要 = 刷新花费;
    }

    private void 雇佣或解雇(int v, 员工 yg, SceneObject y, int 索引)
    {
        玩家 p = 玩家.单例;
        if (v == 1)
        {
            p.已招募员工列表.Add(yg);
            p.应聘员工列表.Remove(yg);
            排到(y, p.已招募员工列表.Count - 1);
            更新员工(y, 0, yg, 索引);
            // The first month's wage, paid whatever the money: hiring never fails.
            p.花钱(yg.工资, 收支项.招聘);
            资源.单例.地图场景!.生成员工(yg);
        }
        else
        {
            string 说明 = string.Format("{0}马上离开，没人再{1}；\n网吧人气 -{2}。再雇一位要先付一个月工资。", yg.名称, yg.介绍.Replace("自动", ""), yg.人气);
            资源.单例.确认框!.询问(string.Format("解雇{0}？", yg.名称), 说明, "解雇", () => 解雇(yg, y, 索引));
        }
    }

    private void 解雇(员工 yg, SceneObject y, int 索引)
    {
        玩家 p = 玩家.单例;
        // The row may have been rebuilt while the card asked; the choice stands for the person it named.
        if (!p.已招募员工列表.Contains(yg))
            return;
        p.已招募员工列表.Remove(yg);
        p.应聘员工列表.Add(yg);
        if (y.IsAlive && !y.DestroyPending)
        {
            排到(y, p.已招募员工列表.Count + p.应聘员工列表.Count - 1);
            更新员工(y, 1, yg, 索引);
        }
        else if (g.ActiveInHierarchy)
            初始化员工列表();
        离岗(yg);
    }

    /// <summary>
    /// Puts the row where reopening the panel would build it (hired in hiring order, then applicants in
    /// list order), so the row under the pointer is the same one before and after a reopening.
    /// </summary>
    private void 排到(SceneObject y, int 第几行)
    {
        // Rows of a rebuild in this same frame are still there until the frame ends, all before the new ones.
        int 旧行 = 0;
        while (旧行 < 员工容器.ChildCount && 员工容器.GetChild(旧行).DestroyPending)
            旧行++;
        y.SetSiblingIndex(旧行 + 第几行);
    }

    private static readonly string[] 岗位职责 =
    [
        "给进门的客人安排合适的空机器",
        "抓住破解机器、白玩不付钱的客人",
        "修理坏掉的机器，给客人送零食",
        "捡起地上的垃圾",
    ];

    /// <summary>A row's tooltip: what the post does and what the person costs and brings.</summary>
    public static string 提示(int v, 员工 yg) => string.Format(
        v == 1 ? "{0}：{1}\n工资 {2}/月，雇佣时先付一个月\n人气 +{3}" : "{0}：{1}\n工资 {2}/月，每月底随账单付\n人气 +{3}",
        yg.名称, 岗位职责[yg.类型], yg.工资, yg.人气);

    /// <summary>The dismissed employee leaves the floor at once, and the jobs it held go with it.</summary>
    private static void 离岗(员工 yg)
    {
        SceneObject?[] 在岗 = 资源.单例.员工列表;
        SceneObject.Destroy(在岗[yg.类型]);
        在岗[yg.类型] = null;
    }

    private void 刷新员工(int v, 员工 yg, SceneObject y, int 索引)
    {
        玩家 p = 玩家.单例;
        if (p.钱 < 刷新花费)
            return;
        p.花钱(刷新花费, 收支项.刷新应聘);
        var 新人 = new 员工(yg.类型);
        p.应聘员工列表[p.应聘员工列表.IndexOf(yg)] = 新人;
        更新员工(y, v, 新人, 索引);
    }
}
