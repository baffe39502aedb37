using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// The goals panel: every goal in list order with what to do for it, the reached ones marked, the next
/// one lit. Rebuilt on every opening, so it always shows the café's progress as it stands.
/// </summary>
internal class 目标面板 : Component
{
    private static readonly Color 已完成色 = Color.ParseHtml("#2E9E5B");
    private static readonly Color 进行中色 = Color.ParseHtml("#F08A24");
    private static readonly Color 未开始色 = Color.ParseHtml("#9A8A78");

    private SceneObject g = null!;
    private SceneObject 列表 = null!;
    private SceneObject 行预制体 = null!;
    private Text 进度 = null!;
    private ScrollView 滚动 = null!;

    protected internal override void OnCreate()
    {
        g = SceneObject;
        列表 = Require("目标列表");
        行预制体 = Assets.LoadTemplate("预制体/目标");
        进度 = Require<Text>(g.Parent!, "说明");
        滚动 = Require<ScrollView>();
        g.SetActive(false);
    }

    public void 打开目标面板()
    {
        g.Parent!.SetActive(true);
        g.SetActive(true);
        列表.ClearChildren();
        玩家 p = 玩家.单例;
        目标? 下一个 = 目标追踪.下一个(p);
        int 完成 = 0;
        foreach (目标 m in 目标表.全部)
        {
            bool 达成 = p.已达成目标.Contains(m.编号);
            if (达成)
                完成++;
            SceneObject 行 = SceneObject.Instantiate(行预制体, 列表);
            行.Name = "目标" + m.编号;
            Require<Text>(行, "名称").Value = m.名称;
            Require<Text>(行, "说明").Value = m.说明;
            string 状态 = 达成 ? "已完成" : ReferenceEquals(m, 下一个) ? "进行中" : "未完成";
            Require<Text>(行, "状态").Value = 状态;
            Require<Image>(行, "状态底").Color = 达成 ? 已完成色 : ReferenceEquals(m, 下一个) ? 进行中色 : 未开始色;
        }
        进度.Value = string.Format("已完成 {0} / {1} 个目标", 完成, 目标表.全部.Length);
        // A reopened list starts at its top, where the first goals are.
        滚动.Offset = 0;
    }
}
