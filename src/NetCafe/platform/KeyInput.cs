namespace NetCafe.Platform;

/// <summary>The keyboard as the game reads it in its per-frame steps.</summary>
internal static class KeyInput
{
    /// <summary>Whether the key (a letter or digit, either case) went down since the last frame.</summary>
    public static bool WasPressed(char key) => Engine.Current.WasKeyPressed(key);
}
