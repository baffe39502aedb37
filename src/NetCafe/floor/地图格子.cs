namespace NetCafe;

/// <summary>
/// One cell of the 18 × 18 shop grid. Cell (x, y) has its reference point at (70·y + 10, 70·x + 10) on
/// the floor: x runs up the screen, y to the right. The last four fields are the path finder's scratch.
/// </summary>
[Serializable]
internal class 地图格子
{
    public bool 可移动;
    public int x;
    public int y;
    public float 寻路消耗;
    public float 距离起点距离;
    public float 距离终点距离;
    public 地图格子? 寻路父级格子;

    /// <summary>For the save reader.</summary>
    public 地图格子()
    {
    }

    public 地图格子(bool b, int x, int y)
    {
        可移动 = b;
        this.x = x;
        this.y = y;
    }
}
