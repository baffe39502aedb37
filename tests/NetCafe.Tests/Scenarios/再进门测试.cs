namespace NetCafe.Tests.Scenarios;

/// <summary>Leaving through the door and coming back, again and again, with staff hired through the panel.</summary>
[Collection("Engine")]
public sealed class 再进门测试 : 开店测试
{
    private static 玩家 P => 游戏会话.P;

    /// <summary>Every staff figure anywhere in the scene, the clerk on the desk included.</summary>
    private List<员工脚本> 员工们()
    {
        var 找到 = new List<员工脚本>();
        void 找(SceneObject o)
        {
            if (o.IsAlive && o.GetComponent<员工脚本>() is { } 员工)
                找到.Add(员工);
            foreach (SceneObject c in o.Children)
                找(c);
        }
        找(S.Host.Root);
        return 找到;
    }

    private void 点雇佣按钮(string 岗位名)
    {
        S.Host.Click(游戏会话.招聘);
        S.点雇佣(岗位名);
        S.Host.Click(游戏会话.招聘面板 + "/关闭");
    }

    private void 出门再进()
    {
        S.离开游戏();
        S.开始();
    }

    // The clerk stands on the desk, outside the characters' container, and piled up one more per entry.
    [Fact]
    public void 进出三次_台上只有一个前台_解雇后一个不剩()
    {
        P.钱 = 100_000;
        点雇佣按钮("前台");
        点雇佣按钮("清洁工");
        for (int i = 0; i < 3; i++)
            出门再进();
        S.Host.Frames(1);

        List<员工脚本> 员工 = 员工们();
        Assert.Single(员工, e => e.yg.类型 == 岗位.前台);
        Assert.Single(员工, e => e.yg.类型 == 岗位.清洁工);
        Assert.Single(S.角色们(), c => c.GetComponent<玩家脚本>() is not null);

        点雇佣按钮("前台");
        S.Host.Frames(1);
        Assert.DoesNotContain(员工们(), e => e.yg.类型 == 岗位.前台);
        Assert.DoesNotContain(S.槽位(6, 1).Children, c => c.GetComponent<地面角色>() is not null);
    }

    [Fact]
    public void 再进门的那一刻_上次的人物已经不在_不再走一步()
    {
        P.钱 = 100_000;
        点雇佣按钮("前台");
        点雇佣按钮("保安");
        S.走分钟(2);
        List<SceneObject> 上次的 = S.角色们();
        上次的.AddRange(员工们().Select(e => e.SceneObject));
        Assert.Contains(上次的, c => c.GetComponent<顾客>() is not null);

        S.离开游戏();
        S.开始();

        Assert.All(上次的, c => Assert.False(c.IsAlive));
        Assert.Equal(2, 员工们().Count);
        Assert.Single(S.角色们(), c => c.GetComponent<玩家脚本>() is not null);
    }

    [Fact]
    public void 员工每次进门都戴着招聘卡上的头像()
    {
        P.钱 = 100_000;
        点雇佣按钮("保安");
        点雇佣按钮("前台");
        for (int i = 0; i < 2; i++)
        {
            foreach (员工脚本 e in 员工们())
                Assert.Equal("素材/头像/tou_" + e.yg.头像, 游戏会话.图片(e.SceneObject));
            出门再进();
        }
    }
}
