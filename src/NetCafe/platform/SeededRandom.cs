namespace NetCafe.Platform;

/// <summary>
/// The one random source of a run. A seeded <see cref="System.Random"/> keeps the same sequence across
/// .NET versions, which is what makes a pinned seed reproduce a whole session.
/// </summary>
internal sealed class SeededRandom : IRandomSource
{
    // 2^24 steps: every step is exactly representable in a float, so both ends can be drawn.
    private const int FloatSteps = 1 << 24;
    private readonly Random _random;

    public SeededRandom(int seed) => _random = new Random(seed);

    public SeededRandom() => _random = new Random();

    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    public float Range(float min, float max)
    {
        float t = _random.Next(0, FloatSteps + 1) / (float)FloatSteps;
        return min + (max - min) * t;
    }
}
