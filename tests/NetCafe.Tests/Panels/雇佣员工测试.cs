/*
 * Plays the hiring panel and checks that its rows agree with the two lists in P, applicants and
 * hired staff. One button on each row both hires and dismisses, so S.点雇佣 serves for either and the
 * person's present state decides which happens. Hiring moves a person from one list to the other,
 * takes the wage and puts a figure on the floor, held by post in 资源.单例.员工列表. Tests that are not
 * about lack of money first set P.钱 high enough for several wages and refreshes.
 */
namespace NetCafe.Tests.Panels;

/// <summary>The hiring panel as the player opens it from the bottom bar and hires, dismisses and refreshes by its buttons.</summary>
[Collection("Engine")]
public sealed class 雇佣员工测试 : 开店测试
{
    private const string 招聘 = 游戏会话.招聘;
    private const string 面板 = 游戏会话.招聘面板;
    private const string 容器 = 游戏会话.员工列表;

    private static 玩家 P => 游戏会话.P;

    private List<SceneObject> 行们() => S.行们(容器);

    private static string 字(SceneObject 行, string 元素) => 游戏会话.文字(行.Find(元素)!);

    private SceneObject 行(string 岗位名) => S.员工行(岗位名);

    /// <summary>
    /// Label, refresh button, row picture and outline colour are checked together, so a row
    /// restyled only in part counts as neither an applicant nor a hire.
    /// </summary>
    private static bool 是应聘行(SceneObject 行) =>
        字(行, "员工名称/按钮/Text") == "雇佣" && 行.Find("刷新按钮")!.ActiveSelf && 游戏会话.图片(行) == "素材/按钮/选择条"
        && 行.Find("员工名称/按钮/Text")!.GetComponent<Text>()!.OutlineColor == Color.ParseHtml("#543600");

    private static bool 是已招募行(SceneObject 行) =>
        字(行, "员工名称/按钮/Text") == "解雇" && !行.Find("刷新按钮")!.ActiveSelf && 游戏会话.图片(行) == "素材/按钮/员工条"
        && 行.Find("员工名称/按钮/Text")!.GetComponent<Text>()!.OutlineColor == Color.ParseHtml("#841029");

    private void 打开()
    {
        S.Host.Click(招聘);
        Assert.True(S.Host.IsShown(容器));
    }

    private void 点刷新(SceneObject 行) => S.点(行.Find("刷新按钮")!);

    [Fact]
    public void 新店四个应聘者按岗位排_都能雇佣和刷新_没有已招募()
    {
        打开();
        List<SceneObject> 行 = 行们();
        Assert.Equal(["前台", "保安", "高级网管", "清洁工"], 行.Select(r => 字(r, "员工名称/Text")));
        Assert.All(行, r => Assert.True(是应聘行(r)));
        // In a new shop the rows and the applicant list run in the same order, so one index serves
        // both.
        for (int i = 0; i < 4; i++)
        {
            员工 yg = P.应聘员工列表[i];
            Assert.Equal($"人气 {yg.人气}\n工资 {yg.工资}/月\n{yg.介绍}", 字(行[i], "员工介绍"));
            Assert.Equal("素材/头像/tou_" + yg.头像, 游戏会话.图片(行[i].Find("员工名称/头像")!));
        }
    }

    [Fact]
    public void 钱不够工资也雇得成_钱变负_这一行移到最上面变成解雇()
    {
        P.钱 = 100;
        打开();
        // Indexing the applicants by post works only before the first hire, because a hire removes
        // its entry and a dismissal appends one at the end.
        员工 保安 = P.应聘员工列表[岗位.保安];
        S.点雇佣(行("保安"));

        // The whole wage is paid on hiring and may take the money below zero, unlike a refresh,
        // which needs its full price.
        Assert.Equal(100 - 保安.工资, P.钱);
        Assert.True(P.钱 < 0);
        Assert.Equal([保安], P.已招募员工列表);
        Assert.DoesNotContain(保安, P.应聘员工列表);
        SceneObject 首行 = 行们()[0];
        Assert.Equal("保安", 字(首行, "员工名称/Text"));
        Assert.True(是已招募行(首行));
        // The money label is read after a frame has brought it up to date.
        S.Host.Frames(1);
        Assert.Equal((100 - 保安.工资).ToString(), S.Host.Text(游戏会话.金钱));
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(99, false)]
    public void 刷新要一百块_换来同岗位的新人(int 钱, bool 换了)
    {
        P.钱 = 钱;
        打开();
        员工 旧 = P.应聘员工列表[岗位.高级网管];
        // At 99 the button looks disabled and the click must change nothing; at exactly 100 it
        // works and leaves 0.
        Assert.Equal(!换了, 行("高级网管").Find("刷新按钮")!.GetComponent<Button>()!.LooksDisabled);
        点刷新(行("高级网管"));

        员工 现在 = P.应聘员工列表[岗位.高级网管];
        Assert.Equal(换了 ? 0 : 钱, P.钱);
        Assert.Equal(换了, !ReferenceEquals(旧, 现在));
        Assert.Equal(岗位.高级网管, 现在.类型);
        Assert.Equal(4, P.应聘员工列表.Count);
        Assert.Equal($"人气 {现在.人气}\n工资 {现在.工资}/月\n{现在.介绍}", 字(行("高级网管"), "员工介绍"));
    }

    [Fact]
    public void 雇了又解雇的一行变回应聘者_再刷新只换掉这一个人()
    {
        P.钱 = 100_000;
        打开();
        // The row object is kept through hire, dismissal and refresh, so the panel has to restyle
        // and move this row, not replace it.
        SceneObject 这行 = 行("前台");
        员工 前台 = P.应聘员工列表[岗位.前台];
        S.点雇佣(这行);
        S.点雇佣(这行);

        Assert.True(是应聘行(这行));
        Assert.Empty(P.已招募员工列表);
        // The same person returns, at the end of the list, which leaves the three others in front
        // for the comparison after the refresh.
        Assert.Same(前台, P.应聘员工列表[^1]);
        List<员工> 别人 = P.应聘员工列表.Take(3).ToList();

        点刷新(这行);
        员工 新人 = P.应聘员工列表[^1];
        Assert.NotSame(前台, 新人);
        Assert.Equal(岗位.前台, 新人.类型);
        Assert.Equal(别人, P.应聘员工列表.Take(3));
        // Counted over both lists together, a post has exactly one person.
        Assert.Single(P.应聘员工列表.Concat(P.已招募员工列表), yg => yg.类型 == 岗位.前台);
        Assert.Equal($"人气 {新人.人气}\n工资 {新人.工资}/月\n{新人.介绍}", 字(这行, "员工介绍"));
    }

    [Fact]
    public void 四个都雇了只剩四行解雇_重开时已招募按雇佣先后排在前面()
    {
        P.钱 = 100_000;
        打开();
        // This order differs from the order of posts, so the check after reopening can tell the
        // two apart.
        foreach (string 名 in new[] { "清洁工", "前台", "高级网管", "保安" })
            S.点雇佣(行(名));
        Assert.All(行们(), r => Assert.True(是已招募行(r)));
        Assert.Empty(P.应聘员工列表);

        S.Host.Click(面板 + "/关闭");
        Assert.False(S.Host.IsShown(面板));
        打开();
        // A destroyed object stays in the tree until its frame ends, so a frame passes before the
        // raw child count is read.
        S.Host.Frames(1);
        Assert.Equal(4, S.Host.Find(容器).ChildCount);
        Assert.Equal(["清洁工", "前台", "高级网管", "保安"], 行们().Select(r => 字(r, "员工名称/Text")));

        S.点雇佣(行("前台"));
        S.Host.Click(面板 + "/关闭");
        打开();
        // The dismissed 前台 leaves second place and comes after the three still hired.
        Assert.Equal(["清洁工", "高级网管", "保安", "前台"], 行们().Select(r => 字(r, "员工名称/Text")));
        Assert.True(是应聘行(行们()[^1]));
    }

    // A hire used to jump to the top while a reopening sorted by hiring order, so row 1's 解雇 fired someone else.
    [Theory]
    [InlineData("清洁工,前台")]
    [InlineData("保安,清洁工,前台")]
    [InlineData("清洁工,前台,-清洁工")]
    [InlineData("保安,高级网管,-保安,保安")]
    [InlineData("前台,保安,高级网管,清洁工,-高级网管,-前台")]
    [InlineData("高级网管,-高级网管,前台,-前台,清洁工")]
    public void 雇了或解雇之后的行序_和关掉再打开的一样(string 步骤)
    {
        P.钱 = 100_000;
        打开();
        foreach (string 步 in 步骤.Split(','))
        {
            // The minus only tells the reader that the step dismisses; it is trimmed and the same
            // button is clicked. In 清洁工,前台,-清洁工 the last step leaves 前台 as the only hire.
            S.点雇佣(行(步.TrimStart('-')));
            List<string> 点完 = 行们().Select(r => 字(r, "员工名称/Text")).ToList();
            员工 首行的人 = 首行的员工();

            S.Host.Click(面板 + "/关闭");
            打开();
            Assert.Equal(点完, 行们().Select(r => 字(r, "员工名称/Text")));
            // Compares the person and not just the name, taken before closing and again after
            // reopening.
            Assert.Same(首行的人, 首行的员工());
        }
    }

    private 员工 首行的员工()
    {
        string 名 = 字(行们()[0], "员工名称/Text");
        // Looks through both lists, as the top row is an applicant when nobody is hired; Single
        // fails if two people share the name.
        return P.已招募员工列表.Concat(P.应聘员工列表).Single(yg => yg.名称 == 名);
    }

    [Theory]
    [InlineData("保安", 岗位.保安)]
    [InlineData("前台", 岗位.前台)]
    public void 雇佣放人上地面_解雇当场带走_再雇换一个新的人(string 岗位名, int 类型)
    {
        P.钱 = 100_000;
        打开();
        SceneObject 这行 = 行(岗位名);
        S.点雇佣(这行);
        SceneObject 人 = Assert.IsType<SceneObject>(资源.单例.员工列表[类型]);
        Assert.Equal(岗位名, 人.GetComponent<员工脚本>()!.yg.名称);
        Assert.True(游戏会话.显示着(人));

        S.点雇佣(这行);
        // The post's entry is cleared at once, but the figure itself dies only when the frame
        // ends, hence the frame before the next checks.
        Assert.Null(资源.单例.员工列表[类型]);
        S.Host.Frames(1);
        Assert.False(人.IsAlive);
        Assert.DoesNotContain(S.角色们(), c => c.GetComponent<员工脚本>() is not null);

        S.点雇佣(这行);
        SceneObject 新人 = Assert.IsType<SceneObject>(资源.单例.员工列表[类型]);
        Assert.NotSame(人, 新人);
        Assert.True(新人.IsAlive);
    }
}
