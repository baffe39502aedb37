namespace NetCafe.Platform;

/// <summary>Random draws for the game, from the engine's seedable source.</summary>
internal static class Rng
{
    /// <summary>A uniform int in [min, maxExclusive).</summary>
    public static int Range(int min, int maxExclusive) => Engine.Current.Random.Range(min, maxExclusive);

    /// <summary>A uniform float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => Engine.Current.Random.Range(min, max);
}
