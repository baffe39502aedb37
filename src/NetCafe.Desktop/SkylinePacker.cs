namespace NetCafe.Desktop;

/// <summary>
/// Places rectangles in a fixed-width area, each as low as it fits and then as far left: the area's
/// top outline is kept as a row of segments, and a rectangle rests on the highest segment under it.
/// Tallest-first input packs tightly; nothing placed ever moves.
/// </summary>
internal sealed class SkylinePacker
{
    private readonly List<Segment> _skyline = [];

    public SkylinePacker(int width, int height)
    {
        Width = width;
        Height = height;
        _skyline.Add(new Segment(0, 0, width));
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The lowest row no placed rectangle reaches.</summary>
    public int UsedHeight { get; private set; }

    /// <summary>Finds room for a <paramref name="width"/> × <paramref name="height"/> rectangle; false when there is none.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width <= 0 || height <= 0 || width > Width)
            return false;
        int best = -1, bestY = int.MaxValue;
        for (int i = 0; i < _skyline.Count; i++)
        {
            int left = _skyline[i].X;
            if (left + width > Width)
                break;
            int top = RestingHeight(i, width);
            if (top + height <= Height && top < bestY)
            {
                best = i;
                bestY = top;
            }
        }
        if (best < 0)
            return false;
        x = _skyline[best].X;
        y = bestY;
        Raise(best, x, width, y + height);
        UsedHeight = Math.Max(UsedHeight, y + height);
        return true;
    }

    /// <summary>The highest segment under the span starting at segment <paramref name="first"/>.</summary>
    private int RestingHeight(int first, int width)
    {
        int end = _skyline[first].X + width;
        int top = 0;
        for (int i = first; i < _skyline.Count && _skyline[i].X < end; i++)
            top = Math.Max(top, _skyline[i].Y);
        return top;
    }

    /// <summary>Replaces the outline under the new rectangle with its top, keeping whatever sticks out to its right.</summary>
    private void Raise(int first, int x, int width, int top)
    {
        int end = x + width;
        int i = first;
        while (i < _skyline.Count && _skyline[i].X < end)
        {
            Segment s = _skyline[i];
            int segmentEnd = s.X + s.Width;
            if (segmentEnd > end)
            {
                _skyline[i] = new Segment(end, s.Y, segmentEnd - end);
                break;
            }
            _skyline.RemoveAt(i);
        }
        _skyline.Insert(first, new Segment(x, top, width));
        // Neighbours of one height are one segment, so later searches have fewer to look at.
        for (int j = _skyline.Count - 1; j > 0; j--)
        {
            if (_skyline[j].Y == _skyline[j - 1].Y)
            {
                _skyline[j - 1] = _skyline[j - 1] with { Width = _skyline[j - 1].Width + _skyline[j].Width };
                _skyline.RemoveAt(j);
            }
        }
    }

    private readonly record struct Segment(int X, int Y, int Width);
}
