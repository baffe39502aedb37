namespace NetCafe.Platform;

internal interface IRandomSource
{
    /// <summary>A uniform int in [min, maxExclusive); returns min when the range is empty.</summary>
    int Range(int min, int maxExclusive);

    /// <summary>A uniform float in [min, max], both ends included.</summary>
    float Range(float min, float max);
}
