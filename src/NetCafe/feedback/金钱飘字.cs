using System.Globalization;
using System.Numerics;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// Every change of the money floats for a moment under the money display, green when it came in and red
/// when it went out, so no change passes unseen. The labels drift down, away from the top bar and the goal
/// line under it, so a burst of changes never covers the money, the date or the next goal. A few labels are made once and reused; a change
/// arriving while all are in the air takes the oldest. They count real seconds, so they read the same at
/// every game speed.
/// </summary>
internal class 金钱飘字 : Component
{
    public const int 标签数 = 4;

    /// <summary>How long a label stays, in real seconds.</summary>
    public const float 停留 = 1.4f;

    private const float 上升 = 70f;

    /// <summary>The least distance between two labels in the air: one line of them.</summary>
    public const float 行距 = 48f;

    public static readonly Color 收入色 = Color.ParseHtml("#5BE37D");
    public static readonly Color 支出色 = Color.ParseHtml("#FF6B6B");

    private readonly Text[] 标签 = new Text[标签数];
    private readonly float[] 年龄 = new float[标签数];
    // How far a label was pushed on by the ones that started after it; they all drift alike, so it holds.
    private readonly float[] 抬高 = new float[标签数];
    private int 下一个;

    protected internal override void OnCreate()
    {
        for (int i = 0; i < 标签数; i++)
        {
            var o = new SceneObject("飘字" + (i + 1), SceneObject);
            o.Transform.AnchorMin = o.Transform.AnchorMax = new Vector2(0f, 0.5f);
            o.Transform.Pivot = new Vector2(0f, 0.5f);
            o.Transform.SizeDelta = new Vector2(300f, 56f);
            Text t = o.AddComponent<Text>();
            t.FontSize = 40f;
            t.Alignment = TextAlign.MiddleLeft;
            t.Wrap = false;
            t.OutlineColor = Color.ParseHtml("#1A1420");
            t.OutlineWidth = 3f;
            o.SetActive(false);
            标签[i] = t;
        }
    }

    protected internal override void OnUpdate()
    {
        float dt = Time.UnscaledDeltaTime;
        for (int i = 0; i < 标签数; i++)
        {
            Text t = 标签[i];
            if (!t.SceneObject.ActiveSelf)
                continue;
            年龄[i] += dt;
            if (年龄[i] >= 停留)
            {
                t.SceneObject.SetActive(false);
                continue;
            }
            放好(i);
        }
    }

    /// <summary>Floats the change: "+15" or "-1700".</summary>
    public void 飘(long 变化)
    {
        if (变化 == 0)
            return;
        int i = 下一个;
        下一个 = (下一个 + 1) % 标签数;
        Text t = 标签[i];
        if (变化 > 0)
            t.SetFormat("+{0}", 变化, 文本缓存.单例);
        else
            t.SetFormat("-{0}", -变化, 文本缓存.单例);
        t.Color = 变化 > 0 ? 收入色 : 支出色;
        年龄[i] = 0f;
        抬高[i] = 0f;
        t.SceneObject.SetActive(true);
        t.SceneObject.SetAsLastSibling();
        让出一行(i);
        放好(i);
    }

    /// <summary>Changes close together start on one spot: the labels already in the air move on to keep a line apart.</summary>
    private void 让出一行(int 新的)
    {
        float 下面的 = 0f;
        for (int k = 1; k < 标签数; k++)
        {
            // Newest first: the label started just before this one, then the one before it.
            int j = (新的 - k + 标签数) % 标签数;
            if (!标签[j].SceneObject.ActiveSelf)
                continue;
            float y = 高度(j);
            if (y < 下面的 + 行距)
                抬高[j] += 下面的 + 行距 - y;
            下面的 = 高度(j);
        }
    }

    private float 高度(int i) => 上升 * (年龄[i] / 停留) + 抬高[i];

    /// <summary>The labels in the air now, oldest first.</summary>
    public IEnumerable<Text> 飘着的()
    {
        for (int k = 0; k < 标签数; k++)
        {
            Text t = 标签[(下一个 + k) % 标签数];
            if (t.SceneObject.ActiveSelf)
                yield return t;
        }
    }

    private void 放好(int i)
    {
        float s = 年龄[i] / 停留;
        标签[i].Transform.AnchoredPosition = new Vector2(0f, -高度(i));
        // Full for the first half, then fading out.
        float a = s < 0.5f ? 1f : 1f - (s - 0.5f) * 2f;
        标签[i].Color = 标签[i].Color.WithAlpha(a);
    }
}
