using System.Globalization;

namespace NetCafe.Platform;

/// <summary>A text drawn in the rectangle. Not hit by the pointer unless told otherwise.</summary>
internal sealed class Text : Graphic
{
    private string _value = "";
    private string? _format;
    private long _a, _b, _c, _d;
    private INumberTexts? _kept;

    public string Value
    {
        get
        {
            if (_format is not null)
            {
                _value = _kept is not null ? _kept.Format(_format, _a) : string.Format(CultureInfo.InvariantCulture, _format, _a, _b, _c, _d);
                _format = null;
            }
            return _value;
        }
        set
        {
            _value = value;
            _format = null;
            (_a, _b, _c, _d) = (0, 0, 0, 0);
            _kept = null;
        }
    }

    /// <summary>
    /// Shows the format filled with up to four whole numbers in plain decimal, the string made only when the
    /// text is read (to be drawn, most often): a figure that changes every game minute costs nothing in a
    /// host that draws nothing, and a window makes each value it shows once.
    /// </summary>
    public void SetFormat(string format, long a, long b = 0, long c = 0, long d = 0)
    {
        _format = format;
        (_a, _b, _c, _d) = (a, b, c, d);
        _kept = null;
    }

    /// <summary>As <see cref="SetFormat(string, long, long, long, long)"/> with one number, made by one that keeps the texts shown over and over.</summary>
    public void SetFormat(string format, long n, INumberTexts kept)
    {
        _format = format;
        (_a, _b, _c, _d) = (n, 0, 0, 0);
        _kept = kept;
    }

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

    internal override Component CloneSettings() => CopyOf(this);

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
