/*
 * Tests how a 设备 changes as a machine is chosen, upgraded and recycled, and how it counts the
 * unlocked titles it can run. The constructor runs before each test and puts a small catalogue
 * into the shared 资源 object, where a 设备 looks up its next levels; several tests compare against
 * entries of these lists by index. The titles come from P.已解锁游戏, which a test sets itself when it
 * needs them.
 */
namespace NetCafe.Tests.Core;

[Collection("Engine")]
public sealed class 设备测试 : 引擎测试
{
    public 设备测试()
    {
        // The type 4 record sits between levels 2 and 3 of type 3, so the next level must be found
        // by type and level, not by taking the following entry.
        资源.单例.配置升级列表 = [配置(3, 1, 800, 150, 8), 配置(3, 2, 240, 50, 4), 配置(4, 1, 600, 180, 6), 配置(3, 3, 360, 70, 6)];
        资源.单例.设施升级列表 = [设施(3, 1, 100, 80), 设施(3, 2, 200, 120)];
    }

    private static 设备 台式一级()
    {
        var sb = new 设备(0);
        sb.选择设备(资源.单例.配置升级列表[0], new 配套设施(3, 0));
        return sb;
    }

    /// <summary>The named code of each kind is the one whose name the slot shows, and only the four machines count as machines.</summary>
    [Theory]
    [InlineData(0, "空地", true, false)]
    [InlineData(1, "前台", false, false)]
    [InlineData(2, "货架", false, false)]
    [InlineData(3, "台式", true, true)]
    [InlineData(4, "单机", true, true)]
    [InlineData(5, "VR", true, true)]
    [InlineData(6, "全感", true, true)]
    public void 名称可点击和是不是机器随类型(int 类型, string 名称, bool 可点击, bool 机器)
    {
        var sb = new 设备(类型);
        Assert.Equal((名称, 可点击, 机器), (sb.设备名称, sb.可点击, 设备种类.是机器(类型)));
        Assert.Equal(类型, typeof(设备种类).GetField(名称)!.GetValue(null));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(设备种类.数量)]
    public void 表外的代码不是机器(int 类型) => Assert.False(设备种类.是机器(类型));

    [Fact]
    public void 新位置是空地()
    {
        var sb = new 设备(0);
        Assert.Equal((0, true, false, false), (sb.人气, sb.可建造, sb.可上机, sb.损坏));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void 前台和货架没有额外人气(int 类型)
    {
        // One title for each machine type, so the zero cannot come from an empty list.
        P.已解锁游戏 = [游戏("甲", 3), 游戏("乙", 4), 游戏("丙", 5), 游戏("丁", 6)];
        var sb = new 设备(类型);
        Assert.Equal(0, sb.额外人气);
        Assert.Equal("本机支持近期火爆的等游戏 人气额外+0", sb.额外人气介绍);
    }

    [Fact]
    public void 安装升级两次再回收回到零()
    {
        var sb = 台式一级();
        Assert.Equal((3, false, true, 800, 8, 150), (sb.设备类型, sb.可建造, sb.可上机, sb.设备总价, sb.上机价格, sb._人气));
        Assert.Same(资源.单例.配置升级列表[1], sb.下一等级配置);
        Assert.Same(资源.单例.设施升级列表[0], sb.下一等级设施);

        sb.更新配置();
        // Records hold increases, which are added up: 800 + 240 = 1040, 8 + 4 = 12, 150 + 50 =
        // 200.
        Assert.Equal((2, 1040, 12, 200), (sb.配置!.配置等级, sb.设备总价, sb.上机价格, sb._人气));
        Assert.Same(资源.单例.配置升级列表[3], sb.下一等级配置);

        sb.更新设施();
        Assert.Equal((1, 1140, 12, 280), (sb.设施!.设施等级, sb.设备总价, sb.上机价格, sb._人气));
        Assert.Same(资源.单例.设施升级列表[1], sb.下一等级设施);

        sb.损坏 = true;
        sb.回收();
        Assert.Equal((0, 0, 0, 0, true), (sb.设备类型, sb.设备总价, sb.上机价格, sb._人气, sb.可建造));
        Assert.True(sb.配置 is null && sb.下一等级配置 is null && sb.设施 is null && sb.下一等级设施 is null);
        Assert.True(sb.可上机 && sb.损坏, "recycling leaves usable and broken as they were");
    }

    [Fact]
    public void 顶级没有下一级且升级不改变什么()
    {
        var sb = 台式一级();
        sb.更新配置();
        Assert.Equal(3, sb.下一等级配置!.配置等级);
        sb.更新配置();
        Assert.Null(sb.下一等级配置);

        var 之前 = (sb.配置, sb.设备总价, sb.上机价格, sb._人气);
        sb.更新配置();
        Assert.Equal(之前, (sb.配置, sb.设备总价, sb.上机价格, sb._人气));
    }

    [Fact]
    public void 同类型同等级取文件中靠前的那条()
    {
        电脑配置 前 = 配置(3, 2, 1), 后 = 配置(3, 2, 2);
        资源.单例.配置升级列表 = [配置(3, 1), 配置(4, 2), 前, 后];
        var sb = new 设备(0);
        sb.选择设备(资源.单例.配置升级列表[0], new 配套设施(3, 0));
        Assert.Same(前, sb.下一等级配置);
    }

    [Fact]
    public void 读档后的副本也找得到下一级()
    {
        var sb = new 设备(0);
        // This record is not in the list, only equal in type and level, so a search by reference
        // would find no next level.
        sb.选择设备(配置(3, 1), new 配套设施(3, 0));
        Assert.Same(资源.单例.配置升级列表[1], sb.下一等级配置);
        Assert.Same(资源.单例.设施升级列表[0], sb.下一等级设施);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void 额外人气数本机能跑的本周游戏(int 等级, int 个数)
    {
        // At level 2 only 一 and 二 count: 三 and 五 ask for more, and 四 is for another machine type.
        P.已解锁游戏 = [游戏("一", 3, 1), 游戏("二", 3, 2), 游戏("三", 3, 3), 游戏("四", 4, 1), 游戏("五", 3, 9)];
        var sb = new 设备(0);
        sb.选择设备(配置(3, 等级, 人气: 100), new 配套设施(3, 0));
        Assert.Equal(个数, sb.额外人气);
        Assert.Equal(100 + 个数, sb.人气);

        P.地图区域 = [new 地图区域(0, 6)];
        P.地图区域[0].位置3 = sb;
        Assert.Equal(100 + 个数, P.固定人气);
    }

    /// <summary>The counts are kept between frames: a title added to the list, or a new week's list, must show at once.</summary>
    [Fact]
    public void 额外人气跟上新出的游戏和新一周的榜单()
    {
        P.已解锁游戏 = [游戏("一", 3, 1)];
        var sb = new 设备(0);
        sb.选择设备(配置(3, 2), new 配套设施(3, 0));
        Assert.Equal(1, sb.额外人气);
        // Changes the same list object, so a count kept only by list reference would stay at 1.
        P.已解锁游戏.Add(游戏("二", 3, 2));
        Assert.Equal(2, sb.额外人气);
        sb.更新配置();
        Assert.Equal(2, sb.额外人气);
        // A new list of the same length, so comparing lengths alone would miss it. The machine is
        // now level 3: 三 counts and 四, asking for 4, does not.
        P.已解锁游戏 = [游戏("三", 3, 3), 游戏("四", 3, 4)];
        Assert.Equal(1, sb.额外人气);
    }

    [Fact]
    public void 额外人气介绍点名五个并数全部()
    {
        // Six of the eight fit: 别家 is for type 4 and 太高 asks for level 5. The text names the first
        // five but counts six.
        P.已解锁游戏 = [游戏("一", 3), 游戏("别家", 4), 游戏("二", 3), 游戏("太高", 3, 5), 游戏("三", 3), 游戏("四", 3), 游戏("五", 3), 游戏("六", 3)];
        var sb = 台式一级();
        Assert.Equal("本机支持近期火爆的《一》 《二》 《三》 《四》 《五》 等游戏 人气额外+6", sb.额外人气介绍);
        Assert.Equal(6, sb.额外人气);
    }
}
