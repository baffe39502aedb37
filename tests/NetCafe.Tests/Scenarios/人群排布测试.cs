using System.Numerics;
using NetCafe.Hosting;

namespace NetCafe.Tests.Scenarios;

/// <summary>
/// A crowded floor stays readable: no name, hint or bubble covers another's text, face or a machine's badge, the
/// figures with a bubble up are drawn over the others, the money floats keep a line apart, and a caught
/// cracker's bubble goes once it has been read.
/// </summary>
[Collection("Engine")]
public sealed class 人群排布测试 : IDisposable
{
    private const string 容器路径 = 游戏会话.角色容器;
    private readonly HeadlessHost _host = new(new HeadlessOptions { FrameTime = 1f / 60f });

    public void Dispose() => _host.Dispose();

    private SceneObject 容器 => _host.Find(容器路径);

    private readonly record struct 框(string 什么, float 左, float 右, float 底, float 顶, SceneObject? 谁 = null)
    {
        public bool 相交(框 o) => 左 < o.右 - 0.5f && 右 > o.左 + 0.5f && 底 < o.顶 - 0.5f && 顶 > o.底 + 0.5f;
    }

    private 框 在容器里(RectTransform rt, string 什么, float? 字宽 = null)
    {
        RectTransform c = 容器.Transform;
        Vector2 原点 = c.LocalRect.Min;
        (Vector2 min, Vector2 size) = rt.LocalRect;
        Matrix3x2 m = rt.LocalToWorld * c.WorldToLocal;
        Vector2 a = Vector2.Transform(min, m) - 原点, b = Vector2.Transform(min + size, m) - 原点;
        float 左 = MathF.Min(a.X, b.X), 右 = MathF.Max(a.X, b.X);
        if (字宽 is float w)
        {
            float 中 = (左 + 右) / 2;
            (左, 右) = (中 - w / 2, 中 + w / 2);
        }
        return new 框(什么, 左, 右, MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y));
    }

    /// <summary>Every text shown over or under a figure on the floor, by the width its text takes.</summary>
    private List<框> 字们()
    {
        _host.Engine.UpdateLayout();
        var 框们 = new List<框>();
        foreach (SceneObject o in 容器.Children)
        {
            if (o.GetComponent<地面角色>() is not { 头顶: { } 标签们 })
                continue;
            foreach (头顶标签 l in 标签们)
            {
                if (!l.显示着)
                    continue;
                string 写的 = l.rt.SceneObject.GetComponent<Text>()?.Value ?? l.rt.SceneObject.Find("Text")!.GetComponent<Text>()!.Value;
                框们.Add(在容器里(l.rt, $"{o.Name}/{l.rt.SceneObject.Name} '{写的}'", l.字宽()) with { 谁 = o });
            }
        }
        return 框们;
    }

    private List<框> 徽章们()
    {
        var 框们 = new List<框>();
        for (int k = 0; k < 9; k++)
        {
            for (int n = 1; n <= 4; n++)
            {
                if (游戏会话.槽位(_host, k, n).Find("等级") is { ActiveInHierarchy: true } 徽章)
                    框们.Add(在容器里(徽章.Transform, "徽章"));
            }
        }
        return 框们;
    }

    /// <summary>The figures' faces, which must not be drawn over another's text.</summary>
    private List<框> 脸们() =>
        容器.Children.Where(o => o.GetComponent<地面角色>() is not null && !o.DestroyPending)
            .Select(o => 在容器里(o.Transform, "脸 " + o.Name) with { 谁 = o }).ToList();

    /// <summary>The figures as they are drawn, the last on top (the children themselves keep the game's order).</summary>
    private List<SceneObject> 画序()
    {
        _host.Engine.UpdateLayout();
        return Enumerable.Range(0, 容器.ChildCount).Select(容器.DrawnChild).ToList();
    }

    private void 一个都不挡()
    {
        List<框> 字 = 字们();
        List<SceneObject> 画的 = 画序();
        List<框> 徽章 = 徽章们();
        List<框> 脸 = 脸们();
        for (int i = 0; i < 字.Count; i++)
        {
            for (int j = i + 1; j < 字.Count; j++)
                Assert.False(字[i].相交(字[j]), $"{字[i]} covers {字[j]}");
            foreach (框 b in 徽章)
                Assert.False(字[i].相交(b), $"{字[i]} covers a badge at {b}");
            // Over a face is fine when the text is drawn after it; under one it can't be read.
            foreach (框 b in 脸)
                Assert.False(b.谁 != 字[i].谁 && 字[i].相交(b) && 画的.IndexOf(b.谁!) > 画的.IndexOf(字[i].谁!), $"{字[i]} lies under the face at {b}");
        }
    }

    // Wish bubbles and name labels lay over each other ("清洁工网管"), and floats over the badges.
    [Fact]
    public void 满店来客高峰_名字提示和气泡互不遮挡_也不挡机器的徽章()
    {
        满店.开张(_host);
        游戏会话.八倍速(_host);
        int 查过 = 0, 气泡最多 = 0;
        for (int 次 = 0; 次 < 40; 次++)
        {
            _host.Frames(23);
            一个都不挡();
            气泡最多 = Math.Max(气泡最多, 字们().Count(b => b.什么.Contains("/气泡")));
            查过++;
        }
        Assert.Equal(40, 查过);
        Assert.True(气泡最多 >= 8, $"only {气泡最多} bubbles up at once: not a crowd");
    }

    [Fact]
    public void 并排站着的员工_名字不叠成一串()
    {
        满店.布置(_host);
        // The staff side by side on one row, as they meet on a walkway.
        int k = 0;
        foreach (SceneObject o in 容器.Children.Where(c => c.GetComponent<地面角色>() is not null && c.GetComponent<顾客>() is null))
        {
            o.Transform.AnchoredPosition = 地面.参考点(3, 1 + k);
            k++;
        }
        Assert.True(k >= 4);
        _host.Frames(1);
        一个都不挡();
        Assert.Contains(字们(), b => b.什么.Contains("'高级网管'"));
    }

    [Fact]
    public void 有气泡的人画在最上面_点到的也是他()
    {
        满店.开张(_host);
        游戏会话.八倍速(_host);
        for (int 次 = 0; 次 < 20; 次++)
        {
            _host.Frames(31);
            bool 见过说话的 = false;
            foreach (SceneObject o in 画序())
            {
                if (o.GetComponent<地面角色>() is not { } r)
                    continue;
                if (r.气泡在说话)
                    见过说话的 = true;
                else
                    Assert.False(见过说话的, $"a quiet figure is drawn over one with a bubble ({o.Name})");
            }
        }
    }

    [Fact]
    public void 满店一群人举着气泡站着_每帧排布不分配内存()
    {
        满店.布置(_host);
        地图场景 地图 = 资源.单例.地图场景!;
        for (int i = 0; i < 40; i++)
            地图.顾客进店();
        List<顾客> 客人 = 容器.Children.Select(c => c.GetComponent<顾客>()).OfType<顾客>().ToList();
        for (int i = 0; i < 客人.Count; i++)
        {
            // Held where they stand, bubbles up, spread over the entrance rows: the layout has work every frame.
            客人[i].被拖拽 = true;
            客人[i].Transform.AnchoredPosition = 地面.参考点(i % 3, 1 + i % 8);
        }
        // Two game minutes first, so that every minute's work has run once.
        _host.Frames(150);
        Assert.True(字们().Count(b => b.什么.Contains("/气泡")) >= 30);

        var 哪帧 = new List<(int, long)>(700);
        for (int f = 0; f < 600; f++)
        {
            long d = 游戏会话.帧分配(_host, 1);
            if (d != 0)
                哪帧.Add((f, d));
        }
        Assert.True(哪帧.Count == 0, string.Join(",", 哪帧) + " " + 玩家.单例.分);
        一个都不挡();
    }
    /// <summary>
    /// The layout runs only for frames that are drawn or pointed at, so a window, which draws every frame,
    /// and a replay or simulation, which draws none, must end with the same café and the same floor on
    /// screen: the game never sees the drawing order, and what the pointer meets is laid out as it is then.
    /// The pointer rests over the crowd (its hover asks what is under it inside the frame) and drags
    /// customers onto machines, where the figure in front is the one taken.
    /// </summary>
    [Fact]
    public void 每帧都画和一帧不画_店和最后看到的一模一样()
    {
        static (string 摘要, string 看到的) 玩(bool 每帧都画)
        {
            using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 1f / 60f });
            满店.开张(host);
            游戏会话.八倍速(host);
            SceneObject 容器 = host.Find(容器路径);
            int 拖了 = 0;
            for (int 次 = 0; 次 < 24; 次++)
            {
                host.MovePointer(HeadlessHost.Center(容器) + new Vector2(次 % 5 * 60, 次 % 3 * 60));
                for (int f = 0; f < 45; f++)
                {
                    host.Frames(1);
                    if (每帧都画)
                        host.Engine.UpdateLayout();
                }
                // Over a customer not yet seated that the game's own order names, where others may stand in
                // front: the front-most figure under the point is the one taken, dragged onto a machine's slot.
                if (容器.Children.FirstOrDefault(c => c.GetComponent<顾客>() is { IsGone: false, 状态: not 顾客状态.上机 }) is not { } 那个)
                    continue;
                Vector2 那里 = HeadlessHost.Center(那个);
                if (谁的(host.Engine.HitTest(那里), 容器) is { } 点到的 && 点到的.GetComponent<顾客>() is not null)
                {
                    host.DragFrom(那里, HeadlessHost.Center(游戏会话.槽位(host, 1 + 次 % 8, 1 + 次 % 4)));
                    拖了++;
                }
            }
            Assert.True(拖了 >= 4, $"only {拖了} customers dragged");
            host.Engine.UpdateLayout();
            var b = new System.Text.StringBuilder();
            for (int i = 0; i < 容器.ChildCount; i++)
            {
                SceneObject o = 容器.DrawnChild(i);
                b.Append(o.Name).Append('@').Append(o.Transform.AnchoredPosition);
                if (o.GetComponent<地面角色>() is { 头顶: { } 标签们 })
                {
                    // A hidden label keeps whatever lift it last had: nobody sees it, and it is laid out again when shown.
                    foreach (头顶标签 l in 标签们)
                        b.Append(' ').Append(l.显示着 ? l.rt.AnchoredPosition.ToString() : "-");
                }
                b.Append('\n');
            }
            return (StateDigest.Of(host.Engine), b.ToString());
        }

        static SceneObject? 谁的(SceneObject? o, SceneObject 容器)
        {
            while (o is not null && o.Parent != 容器)
                o = o.Parent;
            return o;
        }

        _host.Dispose();
        (string 摘要, string 看到的) 画了 = 玩(每帧都画: true);
        (string 摘要, string 看到的) 没画 = 玩(每帧都画: false);
        Assert.Equal(画了.看到的, 没画.看到的);
        Assert.Equal(画了.摘要, 没画.摘要);
    }

    /// <summary>
    /// What the layout wrote, frame by frame, over six game hours of a busy café at 8×: whether each label
    /// shows and where the shown ones stand, and the figures' drawing order, folded into one running hash. The value
    /// was taken from the plain sweep that lays every text out again each frame; any shortcut the layout
    /// takes must write exactly the same. A change to the game's rules or catalogue that moves the customers
    /// changes it too: check the other crowd tests still pass, then take the new value from the message.
    /// </summary>
    [Fact]
    public void 忙店六个小时_每帧的标签位置和画的次序与逐个重排一模一样()
    {
        满店.开张(_host);
        玩家 p = 玩家.单例;
        (p.日, p.时, p.垃圾) = (1, 9, 0);
        游戏会话.八倍速(_host);
        店铺规则 规则 = p.开店规则;
        var 编号 = new Dictionary<SceneObject, int>();
        ulong h = 14695981039346656037UL;
        void 加(uint v) => h = (h ^ v) * 1099511628211UL;
        int 帧 = 0, 标签最多 = 0;
        for (int 小时 = 0; 小时 < 6; 小时++)
        {
            规则.当前小时可进店人数 = 60;
            规则.顾客进店时间间隔 = 1f;
            规则.下一个顾客进店倒计时 = 0;
            int 时 = p.时;
            while (p.时 == 时)
            {
                _host.Frames(1);
                帧++;
                int 标签数 = 0;
                // As a drawn frame sees it.
                foreach (SceneObject o in 画序())
                {
                    if (!编号.TryGetValue(o, out int id))
                        编号[o] = id = 编号.Count;
                    加((uint)id);
                    if (o.GetComponent<地面角色>() is not { 头顶: { } 标签们 })
                        continue;
                    foreach (头顶标签 l in 标签们)
                    {
                        加(l.显示着 ? 1u : 0u);
                        // A hidden label keeps whatever lift it had when last laid out: nobody sees where.
                        if (!l.显示着)
                            continue;
                        Vector2 at = l.rt.AnchoredPosition;
                        加(BitConverter.SingleToUInt32Bits(at.X));
                        加(BitConverter.SingleToUInt32Bits(at.Y));
                        标签数++;
                    }
                }
                标签最多 = Math.Max(标签最多, 标签数);
            }
        }
        Assert.True(帧 > 3000 && 标签最多 >= 100, $"{帧} frames, at most {标签最多} labels: not a busy café");
        Assert.True(h == 13020385141453251823UL, $"labels or drawing order differ from the plain sweep's: hash {h}UL after {帧} frames");
    }
}
