namespace NetCafe.Platform;

/// <summary>The keyboard as the game reads it in its per-frame steps.</summary>
internal static class KeyInput
{
    /// <summary>Whether the key (a letter or digit, either case) went down since the last frame.</summary>
    public static bool WasPressed(char key) => Engine.Current.WasKeyPressed((Key)key);

    public static bool WasPressed(Key key) => Engine.Current.WasKeyPressed(key);

    /// <summary>Whether the key is down now (it went down and has not come up).</summary>
    public static bool IsHeld(Key key) => Engine.Current.IsKeyHeld(key);

    /// <summary>Answers a press, so a later step in the same frame does not answer it too.</summary>
    public static void Consume(Key key) => Engine.Current.ConsumeKey(key);
}
