using System.Numerics;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>Something on the screen that can say more about itself when the pointer rests on it.</summary>
internal interface 有提示
{
    /// <summary>The card's text, built when the card opens; null when there is nothing to say now.</summary>
    string? 提示();

    /// <summary>
    /// A cheap stamp of what the text would say, read every frame while the card is open: when it changes
    /// (a machine breaks or is mended under the pointer, a customer sits down) the card is written anew. A
    /// source whose words don't change while it is looked at keeps 0.
    /// </summary>
    int 提示版本 => 0;
}

/// <summary>A tooltip's words for an element that has no component of its own to give them (a list row, the top bar).</summary>
internal class 提示来源 : Component, 有提示
{
    public Func<string?>? 文字;

    public string? 提示() => 文字?.Invoke();
}

/// <summary>
/// The tooltip: when the pointer has rested half a second on something that can say more about itself (a
/// machine, a customer, a row of a panel, the money), a small card in the game's style says it beside the
/// pointer. It hides when the pointer moves to something else, is pressed or leaves the window. The text is
/// built when the card opens and again only when its source's stamp changes, so a steady hover costs one hit
/// test and one stamp a frame and allocates nothing.
/// </summary>
internal class 悬停提示 : Component
{
    /// <summary>Real seconds the pointer rests before the card opens.</summary>
    public const float 延迟 = 0.5f;

    private const float 宽 = 760f;
    private const float 行高 = 48f;
    private const float 边距 = 64f;
    private const float 离指针 = 36f;

    private Text 文本 = null!;
    private RectTransform 卡 = null!;
    private 有提示? 当前;
    private float 停留;
    private bool 显示中;
    private int 版本;
    private Vector2 开在;

    protected internal override void OnCreate()
    {
        卡 = Require("卡").Transform;
        文本 = Require<Text>("卡/Text");
        卡.SceneObject.SetActive(false);
    }

    /// <summary>What the card says now; null while it is closed.</summary>
    public string? 显示的文字 => 显示中 ? 文本.Value : null;

    protected internal override void OnUpdate()
    {
        PointerDispatcher pointer = Engine.Current.Pointer;
        if (pointer.Position is not { } p || pointer.IsPressed || !资源.单例.游戏运行状态)
        {
            换成(null);
            return;
        }
        有提示? 来源 = 找(Engine.Current.HitTest(p));
        if (!ReferenceEquals(来源, 当前))
        {
            换成(来源);
            return;
        }
        if (来源 is null)
            return;
        if (显示中)
        {
            // What the card says must still be so: it is written anew, where it stands, when its source changed.
            if (来源.提示版本 != 版本)
                打开(来源, 开在);
            return;
        }
        停留 += Time.UnscaledDeltaTime;
        if (停留 >= 延迟)
            打开(来源, p);
    }

    private void 换成(有提示? 来源)
    {
        当前 = 来源;
        停留 = 0f;
        if (!显示中)
            return;
        显示中 = false;
        卡.SceneObject.SetActive(false);
    }

    private void 打开(有提示 来源, Vector2 p)
    {
        版本 = 来源.提示版本;
        开在 = p;
        if (来源.提示() is not { Length: > 0 } 文字)
        {
            // Nothing to say here: stay closed until the pointer moves on.
            停留 = float.NegativeInfinity;
            显示中 = false;
            卡.SceneObject.SetActive(false);
            return;
        }
        文本.Value = 文字;
        int 行数 = 1;
        foreach (char c in 文字)
        {
            if (c == '\n')
                行数++;
        }
        float 高 = 行数 * 行高 + 边距;
        卡.SizeDelta = new Vector2(宽, 高);
        // Beside the pointer, above and to the right, turned to the other side near the screen's edges, and
        // always whole on the screen.
        float x = p.X + 离指针 + 宽 <= Screen.Width ? p.X + 离指针 : p.X - 离指针 - 宽;
        float y = p.Y + 离指针 + 高 <= Screen.Height ? p.Y + 离指针 : p.Y - 离指针 - 高;
        卡.AnchoredPosition = new Vector2(Math.Clamp(x, 0f, Screen.Width - 宽), Math.Clamp(y, 0f, Math.Max(Screen.Height - 高, 0f)));
        卡.SceneObject.SetActive(true);
        显示中 = true;
    }

    private static 有提示? 找(SceneObject? o) => o is { IsAlive: true } ? o.FirstInParents<有提示>() as 有提示 : null;
}
