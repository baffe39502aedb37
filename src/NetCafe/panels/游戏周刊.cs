using NetCafe.Platform;

namespace NetCafe;

/// <summary>The game weekly: this week's chart, one row per title in chart order, rebuilt on every opening.</summary>
internal class 游戏周刊 : Component
{
    private SceneObject g = null!;
    private SceneObject 排行榜容器 = null!;
    private SceneObject 排行榜预制体 = null!;
    private ScrollView 滚动 = null!;

    protected internal override void OnCreate()
    {
        g = SceneObject;
        排行榜容器 = Require("排行榜");
        排行榜预制体 = Assets.LoadTemplate("预制体/排行榜游戏");
        滚动 = Require<ScrollView>();
        g.SetActive(false);
    }

    public void 打开游戏周刊()
    {
        g.Parent!.SetActive(true);
        g.SetActive(true);
        初始化排行榜();
    }

    private void 初始化排行榜()
    {
        清理旧排行榜();
        int 排名 = 1;
        foreach (游戏 yx in 玩家.单例.本周上榜游戏)
        {
            SceneObject 行 = SceneObject.Instantiate(排行榜预制体, 排行榜容器);
            Require<Text>(行, "游戏排名").Value = string.Format("第{0}", 排名);
            Require<Text>(行, "游戏名称和类型").Value = string.Format("《{0}》 {1}", yx.游戏名称, yx.游戏类型名称);
            Require<Text>(行, "配置要求").Value = string.Format("配置要求 {0}", yx.配置要求);
            排名++;
        }
        // A reopened chart starts at its top, not where the last look left it.
        滚动.Offset = 0;
    }

    private void 清理旧排行榜() => 排行榜容器.ClearChildren();
}
