using System.Numerics;
using NetCafe.Hosting;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// The autoplayer's hand on the pointer: it presses only where the element it means is really the one a
/// press would reach (not under a panel, a bubble or another figure), moves in the steps a mouse reports,
/// and releases, exactly as a player's mouse would. It never touches the café's state itself.
/// </summary>
internal sealed class 玩家之手
{
    // Points tried across an element, centre first: a figure half hidden behind another is still taken by an edge.
    private static readonly Vector2[] s_试点 =
    [
        new(0.5f, 0.5f), new(0.25f, 0.25f), new(0.75f, 0.25f), new(0.25f, 0.75f), new(0.75f, 0.75f),
        new(0.5f, 0.15f), new(0.5f, 0.85f), new(0.15f, 0.5f), new(0.85f, 0.5f),
    ];

    private readonly HeadlessHost _host;

    public 玩家之手(HeadlessHost host) => _host = host;

    private Engine E => _host.Engine;

    /// <summary>Presses made so far, clicks and drags alike.</summary>
    public int 次数 { get; private set; }

    /// <summary>Clicks the element where a press reaches it; false (and nothing pressed) when no point of it can be hit.</summary>
    public bool 点(SceneObject 目标)
    {
        if (!找点(目标, 由谁处理<IPointerClickHandler>, out Vector2 p))
            return false;
        E.Pointer.Press(p);
        E.Pointer.Release(p);
        次数++;
        return true;
    }

    /// <summary>
    /// Takes the element where a drag would start on it and lets go where <paramref name="落点"/> itself is
    /// under the pointer, passing frames on the way as a real drag does; false when either end can't be reached.
    /// </summary>
    public bool 拖(SceneObject 目标, SceneObject 落点)
    {
        if (!找点(目标, 由谁处理<IDragHandler>, out Vector2 起点) || !找点(落点, 自己, out Vector2 终点))
            return false;
        E.Pointer.Press(起点);
        // A few reported moves: past the drag threshold at once, then on to the drop.
        Vector2 d = 终点 - 起点;
        int 步 = Math.Clamp((int)(d.Length() / 200f), 1, 6);
        for (int i = 1; i <= 步; i++)
        {
            E.Pointer.Move(起点 + d * (i / (float)步));
            _host.Frames(1);
        }
        E.Pointer.Release(终点);
        次数++;
        return true;
    }

    /// <summary>Whether a press lands on the element, without pressing.</summary>
    public bool 点得到(SceneObject 目标) => 找点(目标, 由谁处理<IPointerClickHandler>, out _);

    /// <summary>A point of the element's rectangle where the test holds for what a press there hits.</summary>
    private bool 找点(SceneObject 目标, Func<SceneObject?, SceneObject?> 落到, out Vector2 p)
    {
        p = default;
        if (!SceneObject.Exists(目标) || !目标.ActiveInHierarchy)
            return false;
        E.UpdateLayout();
        RectTransform rt = 目标.Transform;
        (Vector2 min, Vector2 size) = rt.LocalRect;
        Matrix3x2 m = rt.LocalToWorld;
        foreach (Vector2 f in s_试点)
        {
            Vector2 q = Vector2.Transform(min + size * f, m);
            if (ReferenceEquals(落到(E.HitTest(q)), 目标))
            {
                p = q;
                return true;
            }
        }
        return false;
    }

    private static SceneObject? 自己(SceneObject? hit) => hit;

    /// <summary>The object whose component would take the press, as the pointer finds it: the first one of the kind up from the hit.</summary>
    private static SceneObject? 由谁处理<T>(SceneObject? hit) where T : class => hit?.FirstInParents<T>()?.SceneObject;
}
