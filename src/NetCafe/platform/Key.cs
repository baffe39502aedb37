namespace NetCafe.Platform;

// Public: tests take keys as a theory's cases, and xunit calls those from outside the game.
/// <summary>
/// A key as the game hears it. Letters and digits are their own upper-case characters (<c>(Key)'M'</c>);
/// the few other keys the game answers have names above the character range.
/// </summary>
public enum Key
{
    None = 0,
    Escape = 0x1000,
    Space,
    Enter,
    Plus,
    Minus,
    Up,
    Down,
    Left,
    Right,
    F11,
    F12,
}
