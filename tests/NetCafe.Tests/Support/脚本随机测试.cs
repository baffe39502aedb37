/*
 * Checks both outcomes of a queued float in `Range`: handed out when it lies in the range,
 * rejected with an exception when it does not.
 */
namespace NetCafe.Tests.Support;

/// <summary>The scripted random source hands a queued draw only to a draw it fits.</summary>
public sealed class 脚本随机测试
{
    /// <summary>
    /// Both ends count as inside: 1 is accepted for [0, 1].
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(45f, 30f, 60f)]
    public void 排队的数落在要的范围里_照给(float 排队, float min, float max)
    {
        var r = new 脚本随机();
        r.浮点.Enqueue(排队);
        Assert.Equal(排队, r.Range(min, max));
    }

    [Theory]
    [InlineData(45f, 0f, 1f)]
    [InlineData(0.5f, 30f, 60f)]
    [InlineData(-0.01f, 0f, 1f)]
    public void 排队的数超出要的范围_拒绝并说出两者(float 排队, float min, float max)
    {
        var r = new 脚本随机();
        r.浮点.Enqueue(排队);
        var e = Assert.Throws<InvalidOperationException>(() => r.Range(min, max));
        // The message is interpolated in the current culture, so the expected number must be too:
        // -0.01 may be written with a comma.
        Assert.Contains(排队.ToString(System.Globalization.CultureInfo.CurrentCulture), e.Message);
        Assert.Contains($"[{min}, {max}]", e.Message);
    }
}
