namespace NetCafe.Tests.Support;

/// <summary>Seeded draws, except that queued floats come out first (each within the range asked for) and int draws can be pinned to an end of their range.</summary>
internal sealed class 脚本随机(int seed = 7) : IRandomSource
{
    private readonly SeededRandom _其余 = new(seed);
    public readonly Queue<float> 浮点 = new();
    public readonly List<(int Min, int MaxExclusive)> 整数调用 = new();

    /// <summary>null: seeded; false: always the lowest; true: always the highest.</summary>
    public bool? 整数取最大;

    public int Range(int min, int maxExclusive)
    {
        整数调用.Add((min, maxExclusive));
        return 整数取最大 switch
        {
            false => min,
            true => maxExclusive - 1,
            null => _其余.Range(min, maxExclusive),
        };
    }

    /// <summary>
    /// The next queued float, which must lie in the range asked for: a queued value meant for another draw
    /// (the draws came in another order than the test expects) stops the test instead of passing silently.
    /// </summary>
    public float Range(float min, float max)
    {
        if (浮点.Count == 0)
            return _其余.Range(min, max);
        float v = 浮点.Dequeue();
        if (v < min || v > max)
            throw new InvalidOperationException($"the queued draw {v} is outside the range [{min}, {max}] asked for: the draws came in another order than the test queued them");
        return v;
    }
}
