namespace NetCafe.Platform;

public partial class Engine
{
    // Letter and digit keys pressed since the last frame ended; a handful at most, so a list is plenty.
    private readonly List<char> _keysPressed = [];

    /// <summary>A host reports a key press (a letter or digit); the game sees it during the next frame.</summary>
    internal void PressKey(char key)
    {
        char k = char.ToUpperInvariant(key);
        Recorder?.Key(k);
        if (!_keysPressed.Contains(k))
            _keysPressed.Add(k);
    }

    internal bool WasKeyPressed(char key) => _keysPressed.Contains(char.ToUpperInvariant(key));

    private void ForgetKeys() => _keysPressed.Clear();
}
