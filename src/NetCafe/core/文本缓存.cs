using System.Globalization;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// The short texts the floor shows over and over (a price paid, a snack's price, a wish, an avatar's path):
/// each made once and kept, so that showing it again builds no string. Only texts from a small set belong
/// here; past a couple of thousand the rest are made as before and not kept. The tables start at that size,
/// so keeping a new text never grows them in the middle of play.
/// </summary>
internal class 文本缓存 : 单例模式<文本缓存>, INumberTexts
{
    private const int 上限 = 2048;
    private readonly Dictionary<(string, long), string> 数字 = new(上限);
    private readonly Dictionary<(string, string), string> 词 = new();
    private readonly Dictionary<(string, string), string> 连 = new();

    /// <summary>string.Format(格式串, n) in plain decimal.</summary>
    public string 格式(string 格式串, long n)
    {
        if (数字.TryGetValue((格式串, n), out string? s))
            return s;
        s = string.Format(CultureInfo.InvariantCulture, 格式串, n);
        if (数字.Count < 上限)
            数字[(格式串, n)] = s;
        return s;
    }

    string INumberTexts.Format(string format, long n) => 格式(format, n);

    /// <summary>string.Format(格式串, 填入).</summary>
    public string 格式(string 格式串, string 填入)
    {
        if (词.TryGetValue((格式串, 填入), out string? s))
            return s;
        s = string.Format(CultureInfo.InvariantCulture, 格式串, 填入);
        if (词.Count < 上限)
            词[(格式串, 填入)] = s;
        return s;
    }

    /// <summary>前 followed by 后.</summary>
    public string 连接(string 前, string 后)
    {
        if (连.TryGetValue((前, 后), out string? s))
            return s;
        s = 前 + 后;
        if (连.Count < 上限)
            连[(前, 后)] = s;
        return s;
    }
}
