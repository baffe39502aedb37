namespace NetCafe.Platform;

/// <summary>A component that arranges its object's children after they change.</summary>
internal interface ILayoutElement
{
    /// <summary>True when something besides a change of children asks for a new layout (a size read from a child).</summary>
    bool NeedsLayout { get; }

    /// <summary>
    /// What it arranges is seen only by drawing and the pointer (where labels stand, what is drawn on top),
    /// never by the game's steps: it is laid out before a frame is drawn or hit, not at the end of every
    /// frame, so a host that draws nothing (a test, a simulation) never pays for it. Its layout must then
    /// depend on the scene as it is, not on when it last ran.
    /// </summary>
    bool ForDrawingOnly => false;

    void Layout();
}
