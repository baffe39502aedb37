namespace NetCafe;

/// <summary>The four staff posts, as <c>员工.类型</c> stores them; also the index of a post's agent in <c>资源.员工列表</c>.</summary>
internal static class 岗位
{
    public const int 前台 = 0;
    public const int 保安 = 1;
    public const int 高级网管 = 2;
    public const int 清洁工 = 3;

    public const int 数量 = 4;
}
