using System.Globalization;
using System.Numerics;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// One chart of the statistics panel, drawn with the game's own pieces: plain tinted rectangles for the
/// plot's face, its grid, bars and the segments of a line (each turned to its slope), and the game's
/// text for the labels. It is built once when a tab or a range is picked, never per frame.
/// </summary>
internal sealed class 图表
{
    public static readonly Color 底色 = Color.ParseHtml("#FFF7EA");
    public static readonly Color 网格色 = Color.ParseHtml("#E6D5BC");
    public static readonly Color 轴色 = Color.ParseHtml("#8A6A4A");
    public static readonly Color 字色 = Color.ParseHtml("#6B5A48");
    public static readonly Color 标题色 = Color.ParseHtml("#4A3320");

    private const float 左边距 = 110f;
    private const float 右边距 = 20f;
    private const float 上边距 = 64f;
    private const float 下边距 = 132f;

    private readonly SceneObject _根;
    private readonly float _宽;
    private readonly float _高;
    private readonly int _点数;
    private double _最小;
    private double _最大 = 1;
    private bool _对数;
    private double _步长 = 1;

    /// <param name="父">What the chart lies in; the chart takes the rectangle (x, y) to (x + 宽, y + 高) of it, from its bottom left.</param>
    public 图表(SceneObject 父, string 名字, float x, float y, float 宽, float 高, string 标题, int 点数)
    {
        _根 = new SceneObject(名字, 父);
        RectTransform t = _根.Transform;
        t.AnchorMin = t.AnchorMax = new Vector2(0.5f, 0.5f);
        t.Pivot = Vector2.Zero;
        t.AnchoredPosition = new Vector2(x, y);
        t.SizeDelta = new Vector2(宽, 高);
        _宽 = 宽;
        _高 = 高;
        _点数 = Math.Max(点数, 1);
        块("底", 0, 0, 宽, 高, 底色, "素材/界面/白色圆角");
        字("标题", 标题, 24, 高 - 上边距 + 6, 宽 - 48, 50, 34, 标题色, TextAlign.MiddleLeft);
    }

    public SceneObject 根 => _根;

    private float 图宽 => _宽 - 左边距 - 右边距;

    private float 图高 => _高 - 上边距 - 下边距;

    /// <summary>The value range of the y axis; a log axis suits money that grows a hundredfold.</summary>
    public void 纵轴(double 最小, double 最大, bool 对数 = false, Func<double, string>? 格式 = null, bool 整数 = true)
    {
        _对数 = 对数 && 最小 > 0;
        if (_对数)
        {
            _最小 = Math.Pow(10, Math.Floor(Math.Log10(最小)));
            _最大 = Math.Pow(10, Math.Ceiling(Math.Log10(Math.Max(最大, 最小 * 10))));
        }
        else
        {
            _最小 = 最小;
            (_步长, _最大) = 刻度(最大 - 最小, 整数);
            _最大 += 最小;
        }
        格式 ??= 简写;
        int 刻度数 = _对数 ? (int)Math.Round(Math.Log10(_最大 / _最小)) : (int)Math.Round((_最大 - _最小) / _步长);
        for (int k = 0; k <= 刻度数; k++)
        {
            double v = _对数 ? _最小 * Math.Pow(10, k) : _最小 + (_最大 - _最小) * k / 刻度数;
            float y = 下边距 + 图高 * k / 刻度数;
            块("网格" + k, 左边距, y - 1, 图宽, 2, k == 0 ? 轴色 : 网格色);
            字("刻度" + k, 格式(v), 0, y - 18, 左边距 - 12, 36, 24, 字色, TextAlign.MiddleRight);
        }
        块("纵轴", 左边距 - 1, 下边距, 2, 图高, 轴色);
    }

    /// <summary>Labels under the x axis: about five of them, evenly spread, the last point always named.</summary>
    public void 横轴(Func<int, string> 标签)
    {
        int 步 = Math.Max(1, (int)Math.Ceiling(_点数 / 5.0));
        for (int i = _点数 - 1; i >= 0; i -= 步)
            字("日" + i, 标签(i), X(i) - 60, 下边距 - 44, 120, 34, 24, 字色, TextAlign.MiddleCenter);
    }

    /// <summary>A line through the points; a point off a log axis (zero or less) breaks the line there.</summary>
    public void 折线(string 名字, double[] 值, Color 颜色, float 粗细 = 5f)
    {
        for (int i = 0; i + 1 < 值.Length; i++)
        {
            if (!可画(值[i]) || !可画(值[i + 1]))
                continue;
            var a = new Vector2(X(i), Y(值[i]));
            var b = new Vector2(X(i + 1), Y(值[i + 1]));
            线段(名字 + i, a, b, 粗细, 颜色);
        }
        if (值.Length == 1 && 可画(值[0]))
            块(名字 + "点", X(0) - 粗细, Y(值[0]) - 粗细, 粗细 * 2, 粗细 * 2, 颜色);
    }

    /// <summary>Bars stacked from the axis up, one stack per point, the first series at the bottom.</summary>
    public void 堆叠柱(string 名字, IReadOnlyList<double[]> 各层, IReadOnlyList<Color> 颜色)
    {
        float 柱宽 = Math.Max(4f, 图宽 / _点数 * 0.7f);
        for (int i = 0; i < _点数; i++)
        {
            double 底 = 0;
            for (int s = 0; s < 各层.Count; s++)
            {
                double v = i < 各层[s].Length ? 各层[s][i] : 0;
                if (v <= 0)
                    continue;
                float y0 = Y(底), y1 = Y(底 + v);
                块(名字 + s + "_" + i, X(i) - 柱宽 / 2, y0, 柱宽, Math.Max(y1 - y0, 1f), 颜色[s]);
                底 += v;
            }
        }
    }

    /// <summary>Coloured swatches with their names along the bottom edge, four to a row, two rows at most.</summary>
    public void 图例(IReadOnlyList<string> 名称, IReadOnlyList<Color> 颜色)
    {
        const int 每行 = 4;
        float 每个 = (_宽 - 40) / 每行;
        for (int i = 0; i < 名称.Count && i < 2 * 每行; i++)
        {
            float x = 20 + 每个 * (i % 每行);
            float y = i < 每行 ? 50 : 12;
            块("图例块" + i, x, y + 6, 24, 24, 颜色[i]);
            字("图例" + i, 名称[i], x + 32, y, 每个 - 36, 36, 26, 字色, TextAlign.MiddleLeft);
        }
    }

    private bool 可画(double v) => !_对数 || v > 0;

    private float X(int i) => 左边距 + 图宽 * (_点数 == 1 ? 0.5f : (i + 0.5f) / _点数);

    private float Y(double v)
    {
        double t = _对数 ? (Math.Log10(Math.Max(v, _最小)) - Math.Log10(_最小)) / (Math.Log10(_最大) - Math.Log10(_最小)) : (v - _最小) / (_最大 - _最小);
        return 下边距 + 图高 * (float)Math.Clamp(t, 0, 1);
    }

    private void 线段(string 名字, Vector2 a, Vector2 b, float 粗细, Color 颜色)
    {
        Vector2 d = b - a;
        SceneObject o = 块(名字, a.X, a.Y - 粗细 / 2, d.Length() + 粗细 / 2, 粗细, 颜色);
        o.Transform.Pivot = new Vector2(0f, 0.5f);
        o.Transform.AnchoredPosition = a;
        o.Transform.LocalRotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
    }

    private SceneObject 块(string 名字, float x, float y, float 宽, float 高, Color 颜色, string? 图 = null)
    {
        SceneObject o = 放(名字, x, y, 宽, 高);
        Image img = o.AddComponent<Image>();
        img.Color = 颜色;
        img.RaycastTarget = false;
        if (图 is not null)
        {
            img.Sprite = Assets.LoadSprite(图);
            img.Type = ImageType.Sliced;
            img.SliceBorder = new Vector4(22, 22, 22, 22);
        }
        return o;
    }

    /// <summary>A new child of the chart, placed by its lower left corner in the chart's own units.</summary>
    private SceneObject 放(string 名字, float x, float y, float 宽, float 高)
    {
        var o = new SceneObject(名字, _根);
        RectTransform t = o.Transform;
        t.SetAnchor(Vector2.Zero);
        t.Pivot = Vector2.Zero;
        t.AnchoredPosition = new Vector2(x, y);
        t.SizeDelta = new Vector2(宽, 高);
        return o;
    }

    private void 字(string 名字, string 内容, float x, float y, float 宽, float 高, float 字号, Color 颜色, TextAlign 对齐)
    {
        SceneObject o = 放(名字, x, y, 宽, 高);
        Text text = o.AddComponent<Text>();
        text.Value = 内容;
        text.FontSize = 字号;
        text.Color = 颜色;
        text.Alignment = 对齐;
        text.Wrap = false;
    }

    /// <summary>
    /// A step of 1, 2 or 5 (for a share also 2.5) times a power of ten that covers the span in at most four steps, and the top of
    /// the axis on a whole step: the grid lines fall on round figures. An empty span gets 0 to 4.
    /// </summary>
    public static (double 步长, double 上限) 刻度(double 跨度, bool 整数 = true)
    {
        if (跨度 <= 0)
            return 整数 ? (1, 4) : (0.25, 1);
        double 粗 = 跨度 / 4;
        double 幂 = Math.Pow(10, Math.Floor(Math.Log10(粗)));
        double 步 = 10 * 幂;
        // A share may step by a quarter; a count only by 1, 2 or 5 of a power of ten.
        foreach (double k in 整数 ? (double[])[1, 2, 5] : [1, 2, 2.5, 5])
        {
            if (k * 幂 >= 粗 * 0.999999)
            {
                步 = k * 幂;
                break;
            }
        }
        // Counts are whole: an axis of customers never steps by a half.
        if (整数)
            步 = Math.Max(步, 1);
        return (步, Math.Ceiling(跨度 / 步 - 1e-9) * 步);
    }

    /// <summary>"950", "1.2万", "35亿": figures short enough for an axis.</summary>
    public static string 简写(double v)
    {
        double a = Math.Abs(v);
        string s = a >= 1e8 ? (v / 1e8).ToString("0.#", CultureInfo.InvariantCulture) + "亿"
            : a >= 1e4 ? (v / 1e4).ToString("0.#", CultureInfo.InvariantCulture) + "万"
            : v.ToString("0.#", CultureInfo.InvariantCulture);
        return s;
    }

    public static string 百分比(double v) => (v * 100).ToString("0", CultureInfo.InvariantCulture) + "%";
}
