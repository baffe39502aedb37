/*
 * Draws the café's statistics as two charts and one summary line per tab. Opening the panel or
 * picking a tab or range only changes 当前页 or 当前范围 and then goes through 重画, which clears the chart
 * area, builds a new 统计序列 from the current player and hands it to the drawing method of the tab.
 * Those methods turn the series into axes, lines and stacked bars, with the static tables naming
 * and colouring the layers and the helpers at the end summing and scaling them. OnCreate must have
 * run first, since it fills the scene references that everything else uses.
 */
using System.Globalization;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// The statistics panel: four tabs of charts over the café's daily record (money and popularity, takings
/// and spending, customers, machines), each over the last 30 game days or everything since opening.
/// The charts are drawn when a tab or a range is picked; an open panel does nothing per frame.
/// </summary>
internal class 经营统计 : Component
{
    /// <summary>
    /// The tab numbers are also the indexes into 页签底 and 页签字 and the endings of the scene names
    /// 页签/页0 to 页签/页3, so renumbering a tab means changing the scene too. Zero is what 当前页 starts
    /// at, so this tab shows first.
    /// </summary>
    public const int 钱和人气 = 0;
    public const int 收支页 = 1;
    public const int 客人页 = 2;
    public const int 机器页 = 3;
    public const int 页数 = 4;

    private static readonly Color 选中字色 = Color.ParseHtml("#543600");
    private static readonly Color 未选字色 = Color.ParseHtml("#3A4058");

    private SceneObject g = null!;
    private SceneObject 图表区 = null!;
    private Text 说明 = null!;
    private readonly Image[] 页签底 = new Image[页数];
    private readonly Text[] 页签字 = new Text[页数];
    /// <summary>
    /// Indexed by the value of 统计范围: 0 is 近30天 and 1 is 开业以来. 重画 compares the index with the cast
    /// enum, so the enum's order must match the scene's buttons.
    /// </summary>
    private readonly Image[] 范围底 = new Image[2];
    private readonly Text[] 范围字 = new Text[2];
    private Sprite? 选中图;
    private Sprite? 未选图;

    public int 当前页 { get; private set; }

    internal 统计范围 当前范围 { get; private set; }

    /// <summary>The figures the open tab charts, for whoever wants to read them again.</summary>
    internal 统计序列? 序列 { get; private set; }

    protected internal override void OnCreate()
    {
        资源.单例.经营统计 = this;
        g = SceneObject;
        图表区 = Require("图表");
        说明 = Require<Text>(g.Parent!, "说明");
        for (int i = 0; i < 页数; i++)
        {
            页签底[i] = Require<Image>("页签/页" + i);
            页签字[i] = Require<Text>("页签/页" + i + "/Text");
        }
        for (int i = 0; i < 2; i++)
        {
            范围底[i] = Require<Image>("范围/范围" + i);
            范围字[i] = Require<Text>("范围/范围" + i + "/Text");
        }
        选中图 = Assets.LoadSprite("素材/按钮/黄色按钮");
        未选图 = Assets.LoadSprite("素材/按钮/次要按钮");
        g.SetActive(false);
    }

    /// <summary>The bottom bar's 统计: the panel on the tab it was left on.</summary>
    public void 打开统计() => 打开(当前页);

    /// <summary>The panel on a tab, e.g. 收支 from the bill's "看明细".</summary>
    public void 打开(int 页)
    {
        g.Parent!.SetActive(true);
        g.SetActive(true);
        显示页(页);
    }

    public void 显示页(int 页)
    {
        // A number outside the tabs lands on the nearest one: 7 opens 机器页 and -1 opens 钱和人气.
        当前页 = Math.Clamp(页, 0, 页数 - 1);
        重画();
    }

    public void 显示范围(int 范围)
    {
        // Only 1 selects the whole record; any other number gives the last 30 days.
        当前范围 = 范围 == 1 ? 统计范围.开业以来 : 统计范围.近30天;
        重画();
    }

    private void 重画()
    {
        for (int i = 0; i < 页数; i++)
            标记(页签底[i], 页签字[i], i == 当前页);
        for (int i = 0; i < 2; i++)
            标记(范围底[i], 范围字[i], i == (int)当前范围);
        图表区.ClearChildren();
        // Building the series can change the player: with no finished day on record, or once today
        // holds a bill, its constructor calls 记下今日 before adding today.
        var s = new 统计序列(玩家.单例, 当前范围);
        序列 = s;
        switch (当前页)
        {
            case 收支页:
                画收支(s);
                break;
            case 客人页:
                画客人(s);
                break;
            case 机器页:
                画机器(s);
                break;
            default:
                画钱和人气(s);
                break;
        }
    }

    private void 标记(Image 底, Text 字, bool 选中)
    {
        底.Sprite = 选中 ? 选中图 : 未选图;
        字.OutlineColor = 选中 ? 选中字色 : 未选字色;
    }

    // The two charts of a tab share the area, one above the other.
    private const float 宽 = 900f;
    private const float 高 = 520f;
    /// <summary>
    /// Half of 宽 to the left of zero, so the two have to change together. Likewise 上 and 下 lie 530
    /// apart for a height of 520, which leaves 10 between the charts.
    /// </summary>
    private const float 左 = -450f;
    private const float 上 = -90f;
    private const float 下 = -620f;

    private 图表 新图(string 名字, float y, string 标题, 统计序列 s) =>
        new(图表区, 名字, 左, y, 宽, 高, 标题, s.点数);

    private void 画钱和人气(统计序列 s)
    {
        double[] 钱 = s.期末钱();
        // The log axis needs a lowest value above zero and a highest at least 20 times that: 500
        // to 20000 is 40 times and goes log, 5000 to 60000 is 12 times and stays linear. Testing
        // for above zero first also keeps the division from meeting a zero.
        double 最小 = 最小值(钱), 最大 = 最大值(钱);
        图表 a = 新图("钱", 上, "钱（每天结束时）", s);
        // Money grows a hundredfold over a good year: a log axis keeps the early days readable.
        a.纵轴(Math.Min(最小, 0), 最大, 对数: 最小 > 0 && 最大 / 最小 >= 20);
        a.横轴(s.标签);
        a.折线("钱线", 钱, Color.ParseHtml("#E09A1B"));
        a.图例(["钱"], [Color.ParseHtml("#E09A1B")]);

        double[] 人气 = s.人气();
        // 人气 is this figure plus the temporary part, counted as no less than zero, so this line
        // cannot rise above the other and the axis need only fit 人气.
        double[] 固定 = s.每点(i => s.末日(i).固定人气);
        图表 b = 新图("人气", 下, "人气值", s);
        b.纵轴(0, 最大值(人气));
        b.横轴(s.标签);
        b.折线("人气线", 人气, Color.ParseHtml("#E0508A"));
        b.折线("固定线", 固定, Color.ParseHtml("#8E5CE0"), 3f);
        b.图例(["人气值", "其中机器和员工"], [Color.ParseHtml("#E0508A"), Color.ParseHtml("#8E5CE0")]);

        说明.Value = string.Format("现在 钱 {0}　人气 {1}", 玩家.单例.钱, 玩家.单例.人气);
    }

    private static readonly (string 名, int 类型, Color 色)[] 机器种类 =
    [
        ("电脑", 设备种类.台式, Color.ParseHtml("#3DA5FF")),
        ("游戏机", 设备种类.单机, Color.ParseHtml("#2E9E5B")),
        ("VR", 设备种类.VR, Color.ParseHtml("#8E5CE0")),
        ("全感舱", 设备种类.全感, Color.ParseHtml("#F08A24")),
    ];

    private static readonly (string 名, 收支项[] 项, Color 色)[] 其他收入 =
    [
        ("零食", [收支项.零食], Color.ParseHtml("#E0A21B")),
        ("视频", [收支项.视频], Color.ParseHtml("#E0508A")),
        ("离线", [收支项.离线收入], Color.ParseHtml("#7A8AA8")),
        ("回收", [收支项.回收], Color.ParseHtml("#A0785A")),
    ];

    /// <summary>
    /// The items of one row are added into a single layer, as 升级 and 配套 are. An item listed in two
    /// rows would be stacked twice.
    /// </summary>
    private static readonly (string 名, 收支项[] 项, Color 色)[] 支出 =
    [
        ("房租", [收支项.房租], Color.ParseHtml("#B42318")),
        ("工资", [收支项.工资], Color.ParseHtml("#D9622B")),
        ("水电", [收支项.水电], Color.ParseHtml("#8A5A2B")),
        ("机器", [收支项.机器], Color.ParseHtml("#3D6FD9")),
        ("升级", [收支项.升级, 收支项.配套], Color.ParseHtml("#5AA0E0")),
        ("租地", [收支项.租地], Color.ParseHtml("#2E9E5B")),
        ("招聘", [收支项.招聘, 收支项.刷新应聘], Color.ParseHtml("#9A6BD6")),
        ("活动", [收支项.活动], Color.ParseHtml("#E0508A")),
    ];

    private void 画收支(统计序列 s)
    {
        var 层 = new List<double[]>();
        var 名 = new List<string>();
        var 色 = new List<Color>();
        foreach (var (n, 类型, c) in 机器种类)
            加层(层, 名, 色, s.上机收入(类型), n + "上机", c);
        foreach (var (n, 项, c) in 其他收入)
            加层(层, 名, 色, 合起来(s, 项, 1), n, c);
        图表 a = 新图("收入", 上, "收入", s);
        a.纵轴(0, 最大堆高(层, s.点数));
        a.横轴(s.标签);
        a.堆叠柱("收入柱", 层, 色);
        a.图例(名, 色);

        var 支层 = new List<double[]>();
        var 支名 = new List<string>();
        var 支色 = new List<Color>();
        foreach (var (n, 项, c) in 支出)
            加层(支层, 支名, 支色, 合起来(s, 项, -1), n, c);
        图表 b = 新图("支出", 下, "支出", s);
        b.纵轴(0, 最大堆高(支层, s.点数));
        b.横轴(s.标签);
        b.堆叠柱("支出柱", 支层, 支色);
        b.图例(支名, 支色);

        // These totals come from the record's own sums, not from the layers above, so a new 收支项
        // counted there shows in the bars only once it is also in one of the tables. Spending is
        // held as negative amounts, hence the minus.
        double 收入 = s.总计(r => r.收入合计), 花出 = -s.总计(r => r.支出合计);
        说明.Value = string.Format("{0}　收入 {1}　支出 {2}　净 {3}", 范围名(), 整数(收入), 整数(花出), 整数(收入 - 花出));
    }

    private void 画客人(统计序列 s)
    {
        var 层 = new List<double[]> { s.上座(), s.未服务(未服务原因.无匹配机器), s.未服务(未服务原因.路上耐心耗尽), s.未服务(未服务原因.等待离开) };
        var 色 = new List<Color> { Color.ParseHtml("#2E9E5B"), Color.ParseHtml("#B42318"), Color.ParseHtml("#F08A24"), Color.ParseHtml("#9A8A78") };
        图表 a = 新图("客人", 上, "客人（上座和没服务到的）", s);
        // The arrivals line is drawn over the bars and can be higher or lower than their stack, so
        // the axis takes the larger of the two.
        a.纵轴(0, Math.Max(最大堆高(层, s.点数), 最大值(s.到店())));
        a.横轴(s.标签);
        a.堆叠柱("客人柱", 层, 色);
        a.折线("到店线", s.到店(), Color.ParseHtml("#3D6FD9"), 3f);
        a.图例(["上座", "没有合适机器", "走到半路放弃", "等不及离开", "到店"], [.. 色, Color.ParseHtml("#3D6FD9")]);

        double[] 到店 = s.到店(), 上座 = s.上座();
        // A point without arrivals gives 0 instead of dividing by zero, and 12 seated out of 10
        // arrived is held to 1, the top of the axis.
        double[] 率 = s.每点(i => 到店[i] > 0 ? Math.Min(上座[i] / 到店[i], 1) : 0);
        图表 b = 新图("上座率", 下, "上座率（上座 ÷ 到店）", s);
        b.纵轴(0, 1, 格式: 图表.百分比, 整数: false);
        b.横轴(s.标签);
        b.折线("上座率线", 率, Color.ParseHtml("#2E9E5B"));
        b.图例(["上座率"], [Color.ParseHtml("#2E9E5B")]);

        double 来 = s.总计(r => r.到店), 坐 = s.总计(r => r.上座);
        double 没 = s.总计(r => r.未服务[(int)未服务原因.无匹配机器] + r.未服务[(int)未服务原因.路上耐心耗尽] + r.未服务[(int)未服务原因.等待离开]);
        说明.Value = string.Format("{0}　到店 {1}　上座 {2}　没服务到 {3}", 范围名(), 整数(来), 整数(坐), 整数(没));
    }

    private void 画机器(统计序列 s)
    {
        图表 a = 新图("使用率", 上, "使用率（有客人坐着的时间）", s);
        a.纵轴(0, 1, 格式: 图表.百分比, 整数: false);
        a.横轴(s.标签);
        var 名 = new List<string>();
        var 色 = new List<Color>();
        foreach (var (n, 类型, c) in 机器种类)
        {
            // A kind that stood idle keeps its line at zero; only a kind absent on all the days
            // shown is left out.
            if (!s.有过(类型))
                continue;
            a.折线("使用率" + 类型, s.使用率(类型), c);
            名.Add(n);
            色.Add(c);
        }
        a.图例(名, 色);

        var 层 = new List<double[]>();
        var 层名 = new List<string>();
        var 层色 = new List<Color>();
        foreach (var (n, 类型, c) in 机器种类)
            加层(层, 层名, 层色, s.每点(i => s.末日(i).机器数[类型]), n, c);
        图表 b = 新图("机器数", 下, "机器数", s);
        // The axis reaches at least 4, so a single machine fills a quarter of the height and an
        // empty café still has a scale.
        b.纵轴(0, Math.Max(最大堆高(层, s.点数), 4));
        b.横轴(s.标签);
        b.堆叠柱("机器柱", 层, 层色);
        b.图例(层名, 层色);

        // Weighted by machine time: 600 of 1000 minutes and 100 of 3000 give 700 / 4000, or 17.5%,
        // not the mean of the two shares.
        double 在用 = s.总计(r => r.在用分钟.Sum()), 总 = s.总计(r => r.机器分钟.Sum());
        // The series holds at least one point, because it adds today when the record is empty, so
        // this index is valid.
        每日记录 末 = s.末日(s.点数 - 1);
        说明.Value = string.Format("{0}　机器 {1} 台　平均使用率 {2}", 范围名(), 末.机器数.Sum(), 图表.百分比(总 > 0 ? 在用 / 总 : 0));
    }

    private string 范围名() => 当前范围 == 统计范围.开业以来 ? "开业以来" : "近30天";

    // A series that is zero on every point would only crowd the legend.
    private static void 加层(List<double[]> 层, List<string> 名, List<Color> 色, double[] 值, string n, Color c)
    {
        // One positive value admits the whole series. The three lists grow together, so a layer
        // keeps the same index as its name and colour.
        foreach (double v in 值)
        {
            if (v > 0)
            {
                层.Add(值);
                名.Add(n);
                色.Add(c);
                return;
            }
        }
    }

    /// <summary>
    /// Pass 1 for income and -1 for spending, so that both come out positive. Amounts of the other
    /// sign count as zero for each item before adding: -300 and +50 with -1 give 300, not 250.
    /// </summary>
    private static double[] 合起来(统计序列 s, 收支项[] 项, int 符号)
    {
        var 值 = new double[s.点数];
        foreach (收支项 x in 项)
        {
            double[] v = s.收支(x);
            for (int i = 0; i < 值.Length; i++)
                值[i] += Math.Max(符号 * v[i], 0);
        }
        return 值;
    }

    /// <summary>
    /// Finds the tallest stack, not the largest single value: layers of 3 and 4 at the same point
    /// need an axis of 7. Each layer must hold at least 点数 values.
    /// </summary>
    private static double 最大堆高(List<double[]> 层, int 点数)
    {
        double m = 0;
        for (int i = 0; i < 点数; i++)
        {
            double h = 0;
            foreach (double[] l in 层)
                h += Math.Max(l[i], 0);
            m = Math.Max(m, h);
        }
        return m;
    }

    /// <summary>
    /// Max throws on an empty array, so no values count as 0.
    /// </summary>
    private static double 最大值(double[] v) => v.Length == 0 ? 0 : v.Max();

    private static double 最小值(double[] v) => v.Length == 0 ? 0 : v.Min();

    private static string 整数(double v) => Math.Round(v).ToString("0", CultureInfo.InvariantCulture);
}
