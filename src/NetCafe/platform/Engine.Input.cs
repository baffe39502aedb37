using System.Numerics;

namespace NetCafe.Platform;

internal partial class Engine
{
    private PointerDispatcher? _pointer;

    /// <summary>Where hosts deliver the pointer's presses, moves, releases and wheel.</summary>
    public PointerDispatcher Pointer => _pointer ??= new PointerDispatcher(this);

    /// <summary>
    /// The front-most shown object under a screen point that the pointer can hit: the draw order walked
    /// backwards, skipping hidden subtrees, subtrees whose fade group does not block input, and points
    /// outside clipping rectangles. Nothing is drawn off the screen (a window's letterbox bars cover
    /// whatever lies there), so nothing there can be hit either.
    /// </summary>
    public SceneObject? HitTest(Vector2 point) => OnScreen(point) ? HitTest(Root, point) : null;

    // Written so that a NaN coordinate counts as off the screen.
    private static bool OnScreen(Vector2 p) => p.X >= 0f && p.X <= Screen.Width && p.Y >= 0f && p.Y <= Screen.Height;

    private SceneObject? HitTest(SceneObject o, Vector2 point)
    {
        if (!o.ActiveSelf)
            return null;
        IReadOnlyList<Component> components = o.Components;
        bool target = false;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case FadeGroup { BlocksInput: false }:
                    return null;
                case RectClip when !o.Transform.ContainsWorldPoint(point):
                    return null;
                case Graphic { RaycastTarget: true }:
                    target = true;
                    break;
                // Children arranged only for the eye are arranged now, where the pointer reaches them: it must
                // meet what a drawn frame shows. A pointer resting elsewhere (on a button) never pays for it.
                case ILayoutElement { ForDrawingOnly: true } layout:
                    LayOutForPointer(layout);
                    break;
            }
        }
        for (int i = o.ChildCount - 1; i >= 0; i--)
        {
            SceneObject? hit = HitTest(o.DrawnChild(i), point);
            if (hit is not null)
                return hit;
        }
        return target && o.Transform.ContainsWorldPoint(point) ? o : null;
    }
}
