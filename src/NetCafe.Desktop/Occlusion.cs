using XRectangle = Microsoft.Xna.Framework.Rectangle;

namespace NetCafe.Desktop;

/// <summary>
/// Marks the items of a frame that something drawn later covers whole with opaque pixels, so the
/// rasteriser never fills what nobody sees: the floor under an open panel, the café under the title.
/// Walks the frame front to back keeping the largest covers met so far; an item counts as hidden only
/// inside one of them, never across a seam between two, which keeps the test cheap and sure.
/// </summary>
internal sealed class Occlusion
{
    /// <summary>How many covers are kept at once; a small one pushed out merely hides less.</summary>
    public const int MostCovers = 16;

    private readonly XRectangle[] _covers = new XRectangle[MostCovers];
    private readonly long[] _areas = new long[MostCovers];

    /// <summary>Sets each item's <see cref="DrawItem.Hidden"/>; returns how many are hidden.</summary>
    public int Hide(Span<DrawItem> items)
    {
        int count = 0, hidden = 0;
        for (int i = items.Length - 1; i >= 0; i--)
        {
            ref DrawItem item = ref items[i];
            item.Hidden = false;
            for (int k = 0; k < count; k++)
            {
                if (_covers[k].Contains(item.Reach))
                {
                    item.Hidden = true;
                    hidden++;
                    break;
                }
            }
            // A hidden item's cover lies inside the one hiding it and adds nothing.
            if (item.Hidden || item.Cover.Width <= 0 || item.Cover.Height <= 0)
                continue;
            long area = (long)item.Cover.Width * item.Cover.Height;
            int slot = count;
            if (count < MostCovers)
                count++;
            else if (_areas[slot = Smallest()] >= area)
                continue;
            _covers[slot] = item.Cover;
            _areas[slot] = area;
        }
        return hidden;
    }

    private int Smallest()
    {
        int smallest = 0;
        for (int k = 1; k < MostCovers; k++)
        {
            if (_areas[k] < _areas[smallest])
                smallest = k;
        }
        return smallest;
    }
}
