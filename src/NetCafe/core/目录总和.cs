namespace NetCafe;

/// <summary>
/// What one slot can come to when every level of its type is bought, added up as the catalogue is read: a
/// slot keeps its worth, its price and its popularity as 32-bit sums, and the café adds up the popularity of
/// all its slots. A catalogue whose sums would not fit is refused at the record that makes them overflow,
/// rather than a café saved on it wrapping below zero and being refused as damaged at the next start.
/// </summary>
internal sealed class 目录总和
{
    private const int 位置数 = 9 * 4;

    // The highest popularity a hired hand is drawn with, for each of the four posts.
    private const int 员工最高人气 = 500;

    /// <summary>
    /// The popularity one slot may reach, so that all of them and a full staff fit in half the range: the
    /// other half is left to the temporary popularity, which events and picked-up trash add to.
    /// </summary>
    public const long 单台人气上限 = (int.MaxValue / 2 - 岗位.数量 * 员工最高人气) / 位置数;

    private readonly long[] 花费 = new long[设备种类.全感 - 设备种类.台式 + 1];
    private readonly long[] 收入 = new long[设备种类.全感 - 设备种类.台式 + 1];
    private readonly long[] 人气 = new long[设备种类.全感 - 设备种类.台式 + 1];

    public void 加(电脑配置 pz)
    {
        int i = pz.游戏类型 - 设备种类.台式;
        花费[i] += pz.升级花费;
        收入[i] += pz.上机价格提升;
        人气[i] += pz.人气提升;
        查(pz.游戏类型);
    }

    public void 加(配套设施 ss)
    {
        int i = ss.游戏类型 - 设备种类.台式;
        花费[i] += ss.升级花费;
        人气[i] += ss.人气提升;
        查(ss.游戏类型);
    }

    /// <summary>A title adds one point to every machine of its type that runs it.</summary>
    public void 加(游戏 yx)
    {
        人气[yx.游戏类型 - 设备种类.台式] += 1;
        查(yx.游戏类型);
    }

    private void 查(int 类型)
    {
        int i = 类型 - 设备种类.台式;
        if (花费[i] > int.MaxValue)
            throw new 目录错误(
                $"类型 {类型} 的各级花费加起来超过 {int.MaxValue}，一台机器的总价存不下",
                $"the costs of type {类型} add up to more than {int.MaxValue}, more than a machine's worth can hold");
        if (收入[i] > int.MaxValue)
            throw new 目录错误(
                $"类型 {类型} 的各级收入加起来超过 {int.MaxValue}，一台机器的价格存不下",
                $"the price gains of type {类型} add up to more than {int.MaxValue}, more than a machine's price can hold");
        if (人气[i] > 单台人气上限)
            throw new 目录错误(
                $"类型 {类型} 的各级人气加起来超过 {单台人气上限}，整店的人气存不下",
                $"the popularity gains of type {类型} add up to more than {单台人气上限}, more than a full café's popularity can hold");
    }
}
