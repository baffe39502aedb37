using System.Numerics;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// The map's characters' container, and the one pass a frame that keeps the crowd readable: figures with
/// a bubble up are drawn after the others, and every name, hint and bubble is lifted just clear of the
/// texts below it and of the machines' level badges. The pass is a sweep, not a search: the texts go in
/// bottom first, each lifted once past the highest text already placed in the narrow columns it spans,
/// so the work grows with the number of texts and nothing is allocated once the arrays have grown.
/// </summary>
public class 角色容器脚本 : Component, ILayoutElement
{
    /// <summary>Space kept between two texts that would otherwise touch, in floor units.</summary>
    public const float 间隔 = 2f;

    private const float 列宽 = 35f;
    private const float 左边 = -140f;
    private const int 列数 = 44;
    private const float 行高 = 20f;
    private const float 底边 = -200f;
    private const int 行数 = 100;
    private const int 每列徽章 = 8;

    private 项[] _项 = new 项[256];
    private 项[] _排好 = new 项[256];
    private int _数;
    private readonly int[] _每行 = new int[行数 + 1];
    private readonly float[] _列顶 = new float[列数];
    private readonly int[] _徽章数 = new int[列数];
    private readonly float[] _徽章 = new float[列数 * 每列徽章 * 4];
    private long _排过的帧 = -1;

    private struct 项
    {
        public 头顶标签 标签;
        public float 左, 右, 底, 高;
        public bool 可横移;
    }

    // A bubble that would stand on a tall pile may go half a bubble or a bubble to either side: five tries, no more.
    private static readonly float[] 横移 = [0f, -0.6f, 0.6f, -1.2f, 1.2f];

    bool ILayoutElement.NeedsLayout => _排过的帧 != SceneObject.Engine.FrameCount;

    void ILayoutElement.Layout()
    {
        long 帧 = SceneObject.Engine.FrameCount;
        if (帧 == _排过的帧)
            return;
        _排过的帧 = 帧;
        说话的放后面();
        收集();
        按高低排();
        记下徽章();
        逐个抬起();
    }

    private static bool 在说话(SceneObject o) => o.GetComponent<地面角色>() is { 气泡在说话: true };

    /// <summary>A stable partition: trash and quiet figures first, figures with a bubble up after them, on top.</summary>
    private void 说话的放后面()
    {
        SceneObject c = SceneObject;
        int 安静的到 = 0;
        for (int i = 0; i < c.ChildCount; i++)
        {
            SceneObject o = c.GetChild(i);
            if (在说话(o))
                continue;
            if (i > 安静的到)
                o.SetSiblingIndex(安静的到);
            安静的到++;
        }
    }

    private void 收集()
    {
        _数 = 0;
        SceneObject c = SceneObject;
        for (int i = 0; i < c.ChildCount; i++)
        {
            SceneObject o = c.GetChild(i);
            if (o.DestroyPending || o.GetComponent<地面角色>() is not { } 角色 || 角色.头顶 is not { } 标签们)
                continue;
            Vector2 脚下 = o.Transform.AnchoredPosition;
            Vector2 身材 = o.Transform.SizeDelta;
            for (int k = 0; k < 标签们.Length; k++)
            {
                头顶标签 标签 = 标签们[k];
                if (!标签.显示着)
                    continue;
                if (_数 == _项.Length)
                {
                    Array.Resize(ref _项, _项.Length * 2);
                    Array.Resize(ref _排好, _项.Length);
                }
                RectTransform rt = 标签.rt;
                Vector2 尺寸 = rt.SizeDelta;
                Vector2 左下 = 脚下 + rt.AnchorMin * 身材 + 标签.原位置 - rt.Pivot * 尺寸;
                float 宽 = 标签.字宽();
                float 左 = 左下.X + (尺寸.X - 宽) * 0.5f;
                _项[_数++] = new 项 { 标签 = 标签, 左 = 左, 右 = 左 + 宽, 底 = 左下.Y, 高 = 尺寸.Y, 可横移 = 标签.可横移 };
            }
        }
    }

    /// <summary>A counting sort on rows of 20 units: bottom first, stable, and no comparison sort to allocate.</summary>
    private void 按高低排()
    {
        Array.Clear(_每行);
        for (int i = 0; i < _数; i++)
            _每行[行(_项[i].底) + 1]++;
        for (int r = 1; r <= 行数; r++)
            _每行[r] += _每行[r - 1];
        for (int i = 0; i < _数; i++)
            _排好[_每行[行(_项[i].底)]++] = _项[i];
    }

    private static int 行(float y) => Math.Clamp((int)((y - 底边) / 行高), 0, 行数 - 1);

    private static int 列(float x) => Math.Clamp((int)MathF.Floor((x - 左边) / 列宽), 0, 列数 - 1);

    /// <summary>The level badges of the machines shown, in the container's units, filed under the columns they span.</summary>
    private void 记下徽章()
    {
        Array.Clear(_徽章数);
        if (资源.单例.地图场景 is not { } 地图)
            return;
        RectTransform 容器 = SceneObject.Transform;
        Matrix3x2 到容器 = 容器.WorldToLocal;
        Vector2 原点 = 容器.LocalRect.Min;
        SceneObject 地图对象 = 地图.SceneObject;
        for (int k = 0; k < 9 && k < 地图对象.ChildCount; k++)
        {
            SceneObject? 设备 = 地图对象.GetChild(k).Find("设备");
            if (设备 is null || !设备.ActiveInHierarchy)
                continue;
            for (int n = 0; n < 设备.ChildCount; n++)
            {
                SceneObject? 徽章 = 设备.GetChild(n).Find("等级");
                if (徽章 is null || !徽章.ActiveSelf)
                    continue;
                (Vector2 min, Vector2 size) = 徽章.Transform.LocalRect;
                Matrix3x2 m = 徽章.Transform.LocalToWorld * 到容器;
                Vector2 a = Vector2.Transform(min, m) - 原点;
                Vector2 b = Vector2.Transform(min + size, m) - 原点;
                记一个徽章(MathF.Min(a.X, b.X), MathF.Max(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y));
            }
        }
    }

    private void 记一个徽章(float 左, float 右, float 底, float 顶)
    {
        for (int c = 列(左); c <= 列(右); c++)
        {
            int n = _徽章数[c];
            if (n == 每列徽章)
                continue;
            int at = (c * 每列徽章 + n) * 4;
            _徽章[at] = 左;
            _徽章[at + 1] = 右;
            _徽章[at + 2] = 底;
            _徽章[at + 3] = 顶;
            _徽章数[c] = n + 1;
        }
    }

    private void 逐个抬起()
    {
        Array.Fill(_列顶, float.NegativeInfinity);
        for (int i = 0; i < _数; i++)
        {
            ref 项 t = ref _排好[i];
            float 宽 = t.右 - t.左;
            float 最好dx = 0f, 最好y = float.PositiveInfinity;
            int 试 = t.可横移 ? 横移.Length : 1;
            for (int k = 0; k < 试; k++)
            {
                float dx = 横移[k] * 宽;
                float y = 放得下的高度(t.左 + dx, t.右 + dx, t.底, t.高);
                // The bubble's own spot wins unless a side spares more than a line of lift.
                if (y < 最好y - (k == 0 ? 0f : 行高))
                {
                    最好y = y;
                    最好dx = dx;
                }
            }
            for (int c = 列(t.左 + 最好dx); c <= 列(t.右 + 最好dx); c++)
                _列顶[c] = MathF.Max(_列顶[c], 最好y + t.高);
            t.标签.移到(最好dx, 最好y - t.底);
        }
    }

    private float 放得下的高度(float 左, float 右, float 底, float 高)
    {
        int c0 = 列(左), c1 = 列(右);
        float y = 底;
        for (int c = c0; c <= c1; c++)
            y = MathF.Max(y, _列顶[c] + 间隔);
        return 让开徽章(左, 右, 高, y, c0, c1);
    }

    /// <summary>Lifted past any badge it would cover; each lift passes one badge, so this ends within the badges of its columns.</summary>
    private float 让开徽章(float 左, float 右, float 高, float y, int c0, int c1)
    {
        for (int 轮 = 0; 轮 < 每列徽章 * 3; 轮++)
        {
            bool 挪了 = false;
            for (int c = c0; c <= c1; c++)
            {
                for (int n = 0; n < _徽章数[c]; n++)
                {
                    int at = (c * 每列徽章 + n) * 4;
                    bool 横着相交 = 左 < _徽章[at + 1] && 右 > _徽章[at];
                    bool 竖着相交 = y < _徽章[at + 3] && y + 高 > _徽章[at + 2];
                    if (横着相交 && 竖着相交)
                    {
                        y = _徽章[at + 3] + 间隔;
                        挪了 = true;
                    }
                }
            }
            if (!挪了)
                break;
        }
        return y;
    }
}

/// <summary>
/// A name, hint or bubble of a figure, as the crowd's layout sees it: where the game put it, and the lift
/// the layout last added. A position the game writes itself (a bubble moved for a catch) is the new base.
/// </summary>
public sealed class 头顶标签
{
    internal readonly RectTransform rt;
    private readonly Text? 文字;
    private readonly bool 量字宽;
    private Vector2 原位;
    private Vector2 写下的;
    private bool 写过;

    /// <param name="量字宽">The text's own width counts rather than its box (a single line, centred in a wide box).</param>
    public 头顶标签(SceneObject o, bool 量字宽)
    {
        rt = o.Transform;
        文字 = o.GetComponent<Text>();
        this.量字宽 = 量字宽 && 文字 is not null;
    }

    public bool 显示着 => rt.SceneObject.ActiveSelf;

    /// <summary>A bubble, which may stand beside its speaker; names and hints stay over or under theirs.</summary>
    internal bool 可横移 => !量字宽;

    /// <summary>Where the game put the label, before any lift.</summary>
    public Vector2 原位置
    {
        get
        {
            Vector2 现在 = rt.AnchoredPosition;
            if (!写过 || 现在 != 写下的)
                原位 = 现在;
            return 原位;
        }
    }

    /// <summary>How far the layout moved it from where the game put it (zero: in place).</summary>
    public Vector2 挪了 => 写过 && rt.AnchoredPosition == 写下的 ? 写下的 - 原位 : Vector2.Zero;

    internal void 移到(float dx, float dy)
    {
        Vector2 p = 原位 + new Vector2(dx, dy);
        写下的 = p;
        写过 = true;
        rt.AnchoredPosition = p;
    }

    /// <summary>The width the text takes: full-width characters a font size each, others a little over half, plus the outline.</summary>
    internal float 字宽()
    {
        float 框 = rt.SizeDelta.X;
        if (!量字宽)
            return 框;
        Text t = 文字!;
        float w = 0f;
        string s = t.Value;
        for (int i = 0; i < s.Length; i++)
            w += s[i] >= '\u2E80' ? 1f : 0.58f;
        w = w * t.FontSize + 2f * (t.OutlineColor is null ? 0f : t.OutlineWidth);
        return MathF.Min(w, 框);
    }
}
