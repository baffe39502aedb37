using System.Numerics;

namespace NetCafe;

/// <summary>
/// The floor's geometry: an 18 × 18 grid of 70-unit cells in nine blocks of 6 × 6. Grid x runs up the
/// screen and y to the right; cell (x, y) has its reference point at (70·y + 10, 70·x + 10) in the
/// characters' container, where a figure stands with its bottom-left corner.
/// </summary>
internal static class 地面
{
    public const int 格宽 = 70;

    /// <summary>How far a cell's reference point lies inside it, on both axes.</summary>
    public const int 偏移 = 10;

    /// <summary>Cells along each side of the grid.</summary>
    public const int 边长 = 18;

    /// <summary>Cells along each side of a block.</summary>
    public const int 地块边长 = 6;

    public const int 入口x = 0;
    public const int 入口y = 2;
    public const int 出口x = 0;
    public const int 出口y = 3;
    public const int 老板起点x = 0;
    public const int 老板起点y = 4;

    public static Vector2 参考点(int x, int y) => new(格宽 * y + 偏移, 格宽 * x + 偏移);

    public static Vector2 参考点(地图格子 gz) => 参考点(gz.x, gz.y);

    /// <summary>The cell a figure at this anchored position stands on; off the grid for a position beside it.</summary>
    public static (int x, int y) 所在格(Vector2 p) => (格号(p.Y - 偏移), 格号(p.X - 偏移));

    public static bool 在网格内(int x, int y) => x >= 0 && x < 边长 && y >= 0 && y < 边长;

    /// <summary>
    /// The position itself when it stands on a cell of the grid; otherwise moved, along each axis that left
    /// the grid, onto the reference point of the nearest row or column inside.
    /// </summary>
    public static Vector2 拉回网格(Vector2 p)
    {
        (int x, int y) = 所在格(p);
        float px = y < 0 ? 参考点(0, 0).X : y >= 边长 ? 参考点(0, 边长 - 1).X : p.X;
        float py = x < 0 ? 参考点(0, 0).Y : x >= 边长 ? 参考点(边长 - 1, 0).Y : p.Y;
        return new Vector2(px, py);
    }

    /// <summary>The cells a length spans, a started one counting as whole: where a slot's corner lies.</summary>
    public static int 向上取格(float 长度) => (int)MathF.Ceiling(去噪(长度) / 格宽);

    private static int 格号(float 长度) => (int)MathF.Floor(去噪(长度) / 格宽);

    // A position on a cell line comes back from the transforms a hair off it; rounding to a hundredth of a
    // unit first keeps floor and ceil from turning that into the neighbouring cell.
    private static float 去噪(float v) => MathF.Round(v, 2);
}
