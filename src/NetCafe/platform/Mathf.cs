using System.Numerics;

namespace NetCafe.Platform;

internal static class Mathf
{
    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;

    public static float Clamp01(float v) => Clamp(v, 0f, 1f);

    /// <summary>Moves <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxDistance"/>, never past it.</summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance)
    {
        Vector2 delta = target - current;
        float distance = delta.Length();
        if (distance <= maxDistance || distance == 0f)
            return target;
        return current + delta / distance * maxDistance;
    }
}
