using System.Numerics;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// The map's characters' container, and the one pass that keeps the crowd readable: figures with a bubble
/// up are drawn after the others, and every name, hint and bubble is lifted just clear of the texts below
/// it and of the machines' level badges. The pass is a sweep, not a search: the texts go in bottom first,
/// each lifted once past the highest text already placed in the narrow columns it spans, so the work grows
/// with the number of texts and nothing is allocated once the arrays have grown. It runs before a frame
/// is drawn or the pointer looks at the floor, never for frames nobody sees (a simulation's), so what it
/// writes depends only on the floor as it is: the drawing order is its own, the quiet figures in the
/// children's order and then the speakers, and the children themselves, which the game walks, never move.
/// The figures stand over the floor, so the wheel over one of them zooms the floor as it would beside them.
/// </summary>
internal class 角色容器脚本 : Component, ILayoutElement, IScrollHandler
{
    public void OnScroll(PointerEventData e) => 资源.单例.地图场景?.OnScroll(e);

    /// <summary>Space kept between two texts that would otherwise touch, in floor units.</summary>
    public const float 间隔 = 2f;

    private const float 列宽 = 地面.格宽;
    private const float 左边 = -140f;
    private const int 列数 = 22;
    private const float 行高 = 20f;
    private const float 底边 = -200f;
    private const int 行数 = 100;
    private const int 每列徽章 = 12;
    private const int 每列身体 = 48;
    private const float 地板宽 = 地面.边长 * 地面.格宽;

    private 项[] _项 = new 项[256];
    private int[] _排好 = new int[256];
    private int _数;
    private SceneObject?[] _子 = new SceneObject?[128];
    private 地面角色?[] _子的角色 = new 地面角色?[128];
    private readonly int[] _每行 = new int[行数 + 1];
    private readonly float[] _列顶 = new float[列数];
    private readonly int[] _徽章数 = new int[列数];
    private readonly float[] _列徽章底 = new float[列数];
    private readonly float[] _列徽章顶 = new float[列数];
    private readonly float[] _徽章 = new float[列数 * 每列徽章 * 4];
    private readonly ushort[] _徽章行 = new ushort[列数 * 行数];
    private SceneObject[] _画序 = new SceneObject[128];
    private SceneObject[] _说话的 = new SceneObject[64];
    private SceneObject?[]? _徽章对象;
    private readonly Vector2[] _徽章槽大小 = new Vector2[9 * 4];
    private readonly Vector4[] _徽章框 = new Vector4[9 * 4];
    private ulong _上次亮着;
    private ulong _指纹;

    // The figures' bodies this frame: no text may lie on another's face. Filed by column, lowest first.
    private Vector4[] _身体 = new Vector4[128];
    private int _身体数;
    private readonly int[] _身体按高低 = new int[512];
    private readonly int[] _列身体数 = new int[列数];
    private readonly float[] _列身体顶 = new float[列数];
    private readonly float[] _列身体最高 = new float[列数];
    private readonly int[] _列身体 = new int[列数 * 每列身体];

    private struct 项
    {
        public 头顶标签 标签;
        public float 左, 右, 底, 高;
        public bool 可横移;
        public int 行, 列0, 列1;
    }

    // A bubble that would stand on a tall pile may go most of a bubble to either side: three tries, no more.
    private static readonly float[] 横移 = [0f, -0.8f, 0.8f];

    bool ILayoutElement.ForDrawingOnly => true;

    // Asked before every drawn frame and hit test; the pass itself finds out at once when nothing changed.
    bool ILayoutElement.NeedsLayout => true;

    void ILayoutElement.Layout()
    {
        ulong 上回 = _指纹;
        收集();
        bool 徽章变了 = 记下徽章();
        // Nobody moved, spoke or fell silent since the last pass: every text is still where it belongs.
        if (_指纹 == 上回 && !徽章变了)
            return;
        按高低排();
        身体归列();
        逐个抬起();
    }

    /// <summary>
    /// One look at each child: figures with a bubble up are drawn after the quiet ones and the trash (so they
    /// are on top and take the click), and the texts shown are gathered.
    /// </summary>
    private void 收集()
    {
        _数 = 0;
        _身体数 = 0;
        ulong 指纹 = 14695981039346656037UL;
        SceneObject c = SceneObject;
        if (_画序.Length < c.ChildCount)
            _画序 = new SceneObject[c.ChildCount * 2];
        int 安静数 = 0, 说话数 = 0;
        for (int i = 0; i < c.ChildCount; i++)
        {
            SceneObject o = c.GetChild(i);
            地面角色? 角色 = 角色在(i, o);
            if (角色 is not { 气泡在说话: true })
                _画序[安静数++] = o;
            else
            {
                if (说话数 == _说话的.Length)
                    Array.Resize(ref _说话的, _说话的.Length * 2);
                _说话的[说话数++] = o;
            }
            if (角色?.头顶 is not { } 标签们 || o.DestroyPending)
                continue;
            Vector2 脚下 = o.Transform.AnchoredPosition;
            Vector2 身材 = o.Transform.SizeDelta;
            if (_身体数 == _身体.Length)
                Array.Resize(ref _身体, _身体.Length * 2);
            _身体[_身体数++] = new Vector4(脚下.X, 脚下.X + 身材.X, 脚下.Y, 脚下.Y + 身材.Y);
            指纹 = (指纹 ^ BitConverter.SingleToUInt32Bits(脚下.X)) * 1099511628211UL;
            指纹 = (指纹 ^ BitConverter.SingleToUInt32Bits(脚下.Y)) * 1099511628211UL;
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
                _项[_数++] = new 项 { 标签 = 标签, 左 = 左, 右 = 左 + 宽, 底 = 左下.Y, 高 = 尺寸.Y, 可横移 = 标签.可横移, 列0 = 列(左), 列1 = 列(左 + 宽) };
                指纹 = (指纹 ^ BitConverter.SingleToUInt32Bits(左)) * 1099511628211UL;
                指纹 = (指纹 ^ BitConverter.SingleToUInt32Bits(左下.Y)) * 1099511628211UL;
                指纹 = (指纹 ^ BitConverter.SingleToUInt32Bits(宽)) * 1099511628211UL;
                指纹 = (指纹 ^ (uint)k) * 1099511628211UL;
            }
        }
        _指纹 = (指纹 ^ (uint)_数) * 1099511628211UL;
        低的说话人在后(说话数);
        _说话的.AsSpan(0, 说话数).CopyTo(_画序.AsSpan(安静数));
        c.SetDrawOrder(_画序.AsSpan(0, 安静数 + 说话数));
    }

    /// <summary>
    /// The figure on a child, remembered by its place: the children keep their order from pass to pass
    /// (the layout never moves them), and a figure keeps its component for life (pooled ones too).
    /// </summary>
    private 地面角色? 角色在(int i, SceneObject o)
    {
        if (i >= _子.Length)
        {
            Array.Resize(ref _子, _子.Length * 2);
            Array.Resize(ref _子的角色, _子.Length);
        }
        if (ReferenceEquals(_子[i], o))
            return _子的角色[i];
        地面角色? 角色 = o.GetComponent<地面角色>();
        // Anything else (the trash) is looked at again: it holds no figure now, but nothing says it never will.
        _子[i] = 角色 is null ? null : o;
        _子的角色[i] = 角色;
        return 角色;
    }

    /// <summary>
    /// Among the figures with a bubble up, the lower ones are drawn later, so a bubble, which rises from its
    /// speaker, lies over the faces above it rather than under them; at the same height, in the children's
    /// order. A stable insertion sort of the few speakers there are, taken from the children each time.
    /// </summary>
    private void 低的说话人在后(int 数)
    {
        SceneObject[] a = _说话的;
        for (int i = 1; i < 数; i++)
        {
            SceneObject o = a[i];
            float y = o.Transform.AnchoredPosition.Y;
            int j = i;
            while (j > 0 && a[j - 1].Transform.AnchoredPosition.Y < y)
            {
                a[j] = a[j - 1];
                j--;
            }
            a[j] = o;
        }
    }

    /// <summary>A counting sort on rows of 20 units: bottom first, stable, and no comparison sort to allocate.</summary>
    private void 按高低排()
    {
        Array.Clear(_每行);
        for (int i = 0; i < _数; i++)
        {
            int r = 行(_项[i].底);
            _项[i].行 = r;
            _每行[r + 1]++;
        }
        for (int r = 1; r <= 行数; r++)
            _每行[r] += _每行[r - 1];
        for (int i = 0; i < _数; i++)
            _排好[_每行[_项[i].行]++] = i;
    }

    /// <summary>The bodies filed under the columns they span, each column lowest first (a counting sort again).</summary>
    private void 身体归列()
    {
        Array.Clear(_每行);
        int n = Math.Min(_身体数, _身体按高低.Length);
        for (int i = 0; i < n; i++)
            _每行[行(_身体[i].Z) + 1]++;
        for (int r = 1; r <= 行数; r++)
            _每行[r] += _每行[r - 1];
        for (int i = 0; i < n; i++)
            _身体按高低[_每行[行(_身体[i].Z)]++] = i;
        Array.Clear(_列身体数);
        Array.Clear(_列身体最高);
        Array.Fill(_列身体顶, float.NegativeInfinity);
        for (int k = 0; k < n; k++)
        {
            int i = _身体按高低[k];
            Vector4 b = _身体[i];
            for (int c = 列(b.X), c1 = 列(b.Y); c <= c1; c++)
            {
                int m = _列身体数[c];
                if (m == 每列身体)
                    continue;
                _列身体[c * 每列身体 + m] = i;
                _列身体数[c] = m + 1;
                _列身体顶[c] = MathF.Max(_列身体顶[c], b.W);
                _列身体最高[c] = MathF.Max(_列身体最高[c], b.W - b.Z);
            }
        }
    }

    private static int 行(float y) => Math.Clamp((int)((y - 底边) / 行高), 0, 行数 - 1);

    private static int 列(float x) => Math.Clamp((int)MathF.Floor((x - 左边) / 列宽), 0, 列数 - 1);

    /// <summary>
    /// The level badges of the machines shown, in the container's units, filed under the columns they span.
    /// A badge's place follows its slot's size, so it is measured again only when that or the set of
    /// badges shown changes; the rest of the time this is a look at 36 flags.
    /// </summary>
    private bool 记下徽章()
    {
        if (_徽章对象 is null && !找徽章())
            return false;
        SceneObject?[] 徽章们 = _徽章对象!;
        ulong 亮着 = 0;
        bool 变了 = false;
        for (int i = 0; i < 徽章们.Length; i++)
        {
            SceneObject? 徽章 = 徽章们[i];
            // A locked block hides its slots' group; the blocks and the floor themselves stay up.
            if (徽章 is null || !徽章.ActiveSelf || !徽章.Parent!.Parent!.ActiveSelf)
                continue;
            亮着 |= 1UL << i;
            Vector2 槽大小 = 徽章.Parent!.Transform.SizeDelta;
            if ((_上次亮着 & (1UL << i)) == 0 || 槽大小 != _徽章槽大小[i])
            {
                _徽章槽大小[i] = 槽大小;
                量徽章(徽章, i);
                变了 = true;
            }
        }
        if (!变了 && 亮着 == _上次亮着)
            return false;
        _上次亮着 = 亮着;
        Array.Clear(_徽章数);
        Array.Clear(_徽章行);
        for (int i = 0; i < 徽章们.Length; i++)
        {
            if ((亮着 & (1UL << i)) != 0)
                记一个徽章(_徽章框[i].X, _徽章框[i].Y, _徽章框[i].Z, _徽章框[i].W);
        }
        return true;
    }

    private bool 找徽章()
    {
        if (资源.单例.地图场景 is not { } 地图 || 地图.SceneObject.ChildCount < 9)
            return false;
        _徽章对象 = new SceneObject?[9 * 4];
        for (int k = 0; k < 9; k++)
        {
            for (int n = 0; n < 4; n++)
                _徽章对象[k * 4 + n] = 地图.SceneObject.GetChild(k).Find("设备/设备" + (n + 1) + "/等级");
        }
        return true;
    }

    private void 量徽章(SceneObject 徽章, int i)
    {
        RectTransform 容器 = SceneObject.Transform;
        (Vector2 min, Vector2 size) = 徽章.Transform.LocalRect;
        Matrix3x2 m = 徽章.Transform.LocalToWorld * 容器.WorldToLocal;
        Vector2 原点 = 容器.LocalRect.Min;
        Vector2 a = Vector2.Transform(min, m) - 原点;
        Vector2 b = Vector2.Transform(min + size, m) - 原点;
        _徽章框[i] = new Vector4(MathF.Min(a.X, b.X), MathF.Max(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y));
    }

    private void 记一个徽章(float 左, float 右, float 底, float 顶)
    {
        for (int c = 列(左), c1 = 列(右); c <= c1; c++)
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
            for (int r = 行(底); r <= 行(顶); r++)
                _徽章行[c * 行数 + r] |= (ushort)(1 << n);
            _列徽章底[c] = n == 0 ? 底 : MathF.Min(_列徽章底[c], 底);
            _列徽章顶[c] = n == 0 ? 顶 : MathF.Max(_列徽章顶[c], 顶);
        }
    }

    private void 逐个抬起()
    {
        Array.Fill(_列顶, float.NegativeInfinity);
        for (int i = 0; i < _数; i++)
        {
            ref 项 t = ref _项[_排好[i]];
            float 宽 = t.右 - t.左;
            float 最好dx = 0f;
            float 最好y = 放得下的高度(t.左, t.右, t.底, t.高, t.可横移, t.列0, t.列1);
            // Only a bubble that would stand more than its own height above its spot looks to the sides.
            int 试 = t.可横移 && 最好y - t.底 > t.高 ? 横移.Length : 1;
            for (int k = 1; k < 试; k++)
            {
                // A side spot stays over the floor, where the view can show it.
                float dx = MathF.Max(-t.左, MathF.Min(地板宽 - t.右, 横移[k] * 宽));
                if (MathF.Abs(dx) < 1f)
                    continue;
                int s0 = 列(t.左 + dx), s1 = 列(t.右 + dx);
                // The texts already over that side hold it at least this high; if that spares no line, it can't win.
                if (起码的高度(t.底, s0, s1) >= 最好y - 行高)
                    continue;
                float y = 放得下的高度(t.左 + dx, t.右 + dx, t.底, t.高, t.可横移, s0, s1, 最好y - 行高);
                // The bubble's own spot wins unless a side spares more than a line of lift.
                if (y < 最好y - 行高)
                {
                    最好y = y;
                    最好dx = dx;
                }
            }
            int c0 = t.列0, c1 = t.列1;
            if (最好dx != 0f)
                (c0, c1) = (列(t.左 + 最好dx), 列(t.右 + 最好dx));
            for (int c = c0; c <= c1; c++)
                _列顶[c] = MathF.Max(_列顶[c], 最好y + t.高);
            t.标签.移到(最好dx, 最好y - t.底);
        }
    }

    /// <param name="气泡">
    /// A bubble steps around faces only while that keeps it near its speaker; past that it stands over them,
    /// drawn on top (speakers are drawn after the quiet figures, and lower speakers after higher ones).
    /// </param>
    /// <param name="够了">A height past which the answer no longer matters: once it is sure to be at least that, any such height will do.</param>
    private float 放得下的高度(float 左, float 右, float 底, float 高, bool 气泡, int c0, int c1, float 够了 = float.PositiveInfinity)
    {
        float y = 起码的高度(底, c0, c1);
        bool 稳 = false;
        float 只让徽章 = 气泡 ? 让开徽章(左, 右, 高, y, c0, c1, out 稳) : 0f;
        // Badges and bodies never move out of the way: lifted past each it would cover, until it covers none.
        for (int 轮 = 0; 轮 < 8; 轮++)
        {
            float 之前 = y;
            // A settled look at the badges from the same height finds the same: it is not taken twice.
            float 过了徽章 = 轮 == 0 && 气泡 && 稳 ? 只让徽章 : 让开徽章(左, 右, 高, y, c0, c1, out 稳);
            y = 让开身体(左, 右, 高, 过了徽章, c0, c1);
            // No face in the way where the badges settled it: another round would find both as they are.
            if (y == 之前 || (y == 过了徽章 && 稳))
                break;
            // It only climbs from here: a bubble already too far off its speaker stays where the badges put it,
            // and a text already past the height that matters stays past it.
            if (气泡 && y - 只让徽章 > 高 * 气泡绕脸倍数)
                return 只让徽章;
            if (y >= 够了 && (!气泡 || 只让徽章 >= 够了))
                return y;
        }
        return 气泡 && y - 只让徽章 > 高 * 气泡绕脸倍数 ? 只让徽章 : y;
    }

    /// <summary>Clear of the texts placed so far in its columns: no badge or face brings it lower than this.</summary>
    private float 起码的高度(float 底, int c0, int c1)
    {
        float y = 底;
        for (int c = c0; c <= c1; c++)
            y = MathF.Max(y, _列顶[c] + 间隔);
        return y;
    }

    /// <summary>How many of its own heights a bubble may climb to keep off faces.</summary>
    public const float 气泡绕脸倍数 = 1.5f;

    /// <summary>Lifted past the faces it would cover; a column's bodies come lowest first, so one look along it does.</summary>
    private float 让开身体(float 左, float 右, float 高, float y, int c0, int c1)
    {
        for (int c = c0; c <= c1; c++)
        {
            if (y >= _列身体顶[c])
                continue;
            int 起 = c * 每列身体;
            // Faces wholly below y can't be covered: a halving search finds the first one that may reach it.
            float 够得着 = y - _列身体最高[c];
            int lo = 0, hi = _列身体数[c];
            while (lo < hi)
            {
                int mid = (lo + hi) >> 1;
                if (_身体[_列身体[起 + mid]].Z <= 够得着)
                    lo = mid + 1;
                else
                    hi = mid;
            }
            for (int n = lo; n < _列身体数[c]; n++)
            {
                Vector4 b = _身体[_列身体[起 + n]];
                if (b.Z >= y + 高)
                    break;
                if (b.W > y && 左 < b.Y && 右 > b.X)
                    y = b.W + 间隔;
            }
        }
        return y;
    }

    /// <summary>Lifted past any badge it would cover; each lift passes one badge, so this ends within the badges of its columns.</summary>
    /// <param name="稳">The last look moved it past nothing: a look from where it ends finds nothing either.</param>
    private float 让开徽章(float 左, float 右, float 高, float y, int c0, int c1, out bool 稳)
    {
        稳 = false;
        for (int 轮 = 0; 轮 < 每列徽章 * 3; 轮++)
        {
            bool 挪了 = false;
            for (int c = c0; c <= c1; c++)
            {
                if (_徽章数[c] == 0 || y >= _列徽章顶[c] || y + 高 <= _列徽章底[c])
                    continue;
                // Only the badges in the rows the text spans can meet it; the others are passed over in
                // the same order a look at each would take, so the lift is the same.
                uint 候选 = 行里的徽章(c, y, 高);
                while (候选 != 0)
                {
                    int n = System.Numerics.BitOperations.TrailingZeroCount(候选);
                    int at = (c * 每列徽章 + n) * 4;
                    bool 横着相交 = 左 < _徽章[at + 1] && 右 > _徽章[at];
                    bool 竖着相交 = y < _徽章[at + 3] && y + 高 > _徽章[at + 2];
                    if (横着相交 && 竖着相交)
                    {
                        y = _徽章[at + 3] + 间隔;
                        挪了 = true;
                        候选 = 行里的徽章(c, y, 高) & ~((2u << n) - 1);
                    }
                    else
                        候选 &= 候选 - 1;
                }
            }
            if (!挪了)
            {
                稳 = true;
                break;
            }
        }
        return y;
    }

    /// <summary>The badges of a column (a bit each, in the order they were filed) that reach a row from y to y + 高.</summary>
    private uint 行里的徽章(int c, float y, float 高)
    {
        uint m = 0;
        int r1 = 行(y + 高);
        for (int r = 行(y); r <= r1; r++)
            m |= _徽章行[c * 行数 + r];
        return m;
    }
}

/// <summary>
/// A name, hint or bubble of a figure, as the crowd's layout sees it: where the game put it, and the lift
/// the layout last added. A position the game writes itself (a bubble moved for a catch) is the new base.
/// </summary>
internal sealed class 头顶标签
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

    /// <summary>As a fresh figure's: nothing lifted, nothing measured (a figure taken again from the pool).</summary>
    internal void 重置()
    {
        原位 = default;
        写下的 = default;
        写过 = false;
        量过的字 = null;
        量过的框 = 0f;
        量过的宽 = 0f;
    }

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
        string s = t.Value;
        // Texts change now and then, not every frame: the same string measures the same.
        if (ReferenceEquals(s, 量过的字) && 框 == 量过的框)
            return 量过的宽;
        float w = 0f;
        for (int i = 0; i < s.Length; i++)
            w += s[i] >= '\u2E80' ? 1f : 0.58f;
        w = w * t.FontSize + 2f * (t.OutlineColor is null ? 0f : t.OutlineWidth);
        量过的字 = s;
        量过的框 = 框;
        量过的宽 = MathF.Min(w, 框);
        return 量过的宽;
    }

    private string? 量过的字;
    private float 量过的框;
    private float 量过的宽;
}
