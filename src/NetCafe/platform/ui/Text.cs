namespace NetCafe.Platform;

/// <summary>A text drawn in the rectangle. Not hit by the pointer unless told otherwise.</summary>
internal sealed class Text : Graphic
{
    public string Value { get; set; } = "";

    /// <summary>Line height in reference units.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;

    /// <summary>Break lines at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>A coloured outline around the glyphs, or none.</summary>
    public Color? OutlineColor { get; set; }

    /// <summary>Outline thickness in reference units.</summary>
    public float OutlineWidth { get; set; } = 3f;

    public override bool RaycastTarget { get; set; }

    // A fresh copy is a blank one put back to this one's settings, so the two lists of settings can't drift.
    internal override Component CloneSettings()
    {
        var copy = new Text();
        copy.ResetFrom(this);
        return copy;
    }

    internal override bool ResetFrom(Component source)
    {
        var from = (Text)source;
        Value = from.Value;
        FontSize = from.FontSize;
        Alignment = from.Alignment;
        Wrap = from.Wrap;
        OutlineColor = from.OutlineColor;
        OutlineWidth = from.OutlineWidth;
        ResetGraphicFrom(from);
        return true;
    }
}
