namespace NetCafe.Platform;

/// <summary>A component that arranges its object's children after they change.</summary>
internal interface ILayoutElement
{
    /// <summary>True when something besides a change of children asks for a new layout (a size read from a child).</summary>
    bool NeedsLayout { get; }

    void Layout();
}
