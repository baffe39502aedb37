namespace NetCafe.SfxGen;

/// <summary>A seeded white-noise source in -1..1 (xorshift), so every run writes the same files.</summary>
internal sealed class Noise(uint seed)
{
    private uint _s = seed == 0 ? 1u : seed;

    public float Next()
    {
        _s ^= _s << 13;
        _s ^= _s >> 17;
        _s ^= _s << 5;
        return _s / (float)uint.MaxValue * 2f - 1f;
    }
}
