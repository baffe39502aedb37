namespace NetCafe.Platform;

internal partial class Engine
{
    // Keys pressed since the last frame ended, and keys held now; a handful at most, so lists are plenty.
    private readonly List<Key> _keysPressed = [];
    private readonly List<Key> _keysHeld = [];

    /// <summary>
    /// The one way keys reach the game, from every host: a key went down or came up. The game sees a press
    /// during the next frame, and a held key until it comes up. A letter or digit is its upper-case character.
    /// </summary>
    public void KeyChanged(Key key, bool down)
    {
        key = Normalise(key);
        if (key == Key.None)
            return;
        Recorder?.Key(key, down);
        if (!down)
        {
            _keysHeld.Remove(key);
            return;
        }
        if (!_keysHeld.Contains(key))
            _keysHeld.Add(key);
        if (!_keysPressed.Contains(key))
            _keysPressed.Add(key);
    }

    /// <summary>A key pressed and let go before the next frame (a letter or digit as a character).</summary>
    internal void PressKey(char key) => PressKey((Key)key);

    internal void PressKey(Key key)
    {
        KeyChanged(key, down: true);
        KeyChanged(key, down: false);
    }

    internal bool WasKeyPressed(Key key) => _keysPressed.Contains(Normalise(key));

    internal bool IsKeyHeld(Key key) => _keysHeld.Contains(Normalise(key));

    /// <summary>A press the game has answered: nothing else this frame answers it again.</summary>
    internal void ConsumeKey(Key key) => _keysPressed.Remove(Normalise(key));

    private static Key Normalise(Key key) =>
        key is >= (Key)'a' and <= (Key)'z' ? (Key)char.ToUpperInvariant((char)key) : key;

    private void ForgetKeys() => _keysPressed.Clear();
}
