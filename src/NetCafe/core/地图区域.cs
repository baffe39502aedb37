namespace NetCafe;

/// <summary>One 6 × 6 area of the floor with its four device slots, rented separately.</summary>
[Serializable]
internal class 地图区域
{
    public int 索引;
    public bool 已解锁;
    public bool 可解锁;
    public int 解锁价格;
    public int 每月租金;
    public 设备 位置1;
    public 设备 位置2;
    public 设备 位置3;
    public 设备 位置4;
    public int[] 价格;
    public int[] 租金;
    public int[] 对应地图x;
    public int[] 对应地图y;
    public int 对应x;
    public int 对应y;

    /// <summary>The tables and four empty slots; also what the save reader starts from.</summary>
    public 地图区域()
    {
        价格 = [0, 500, 2000, 6000, 18000, 50000, 150000, 450000, 2000000];
        租金 = [0, 200, 500, 1000, 2000, 4000, 6000, 8000, 10000];
        对应地图x = [12, 12, 12, 6, 6, 6, 0, 0, 0];
        对应地图y = [0, 6, 12, 0, 6, 12, 0, 6, 12];
        位置1 = new 设备(设备种类.空地);
        位置2 = new 设备(设备种类.空地);
        位置3 = new 设备(设备种类.空地);
        位置4 = new 设备(设备种类.空地);
    }

    /// <summary>i: position in the unlock order (sets price and rent); v: place on the floor (sets the grid origin).</summary>
    public 地图区域(int i, int v) : this()
    {
        索引 = v;
        解锁价格 = 价格[i];
        每月租金 = 租金[i];
        对应x = 对应地图x[v];
        对应y = 对应地图y[v];
    }

    /// <summary>The four slots, 位置1 first.</summary>
    public 设备[] 位置列表() => [位置1, 位置2, 位置3, 位置4];

    /// <summary>Slot i of 1 to 4, without making a list: for the checks that walk every slot often.</summary>
    public 设备 位置(int i) => i switch
    {
        1 => 位置1,
        2 => 位置2,
        3 => 位置3,
        _ => 位置4,
    };
}
