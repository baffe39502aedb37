namespace NetCafe;

/// <summary>This hour's customer arrivals, derived from the café's popularity: one arrival an hour per 500.</summary>
[Serializable]
internal class 店铺规则
{
    public int 当前小时可进店人数;
    public float 顾客进店时间间隔;
    public float 下一个顾客进店倒计时;

    public 店铺规则() => 重置();

    public void 重置()
    {
        int p = 玩家.单例.人气;
        当前小时可进店人数 = p / 500;
        下一个顾客进店倒计时 = 0;
        // With no arrivals this is infinity; it is then never used.
        顾客进店时间间隔 = 60f / 当前小时可进店人数;
    }
}
