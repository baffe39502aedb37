using System.Numerics;

namespace NetCafe.Platform;

/// <summary>
/// Hears everything from outside that steers a run: each frame's length and the pointer's and keys' events
/// as they reach the engine, so a session can be played again exactly. Events arrive between frames.
/// </summary>
internal interface ISessionRecorder
{
    /// <summary>A frame of <paramref name="realSeconds"/> begins; <paramref name="frame"/> frames have run before it.</summary>
    void Frame(long frame, float realSeconds);

    void Press(Vector2 position);

    void Move(Vector2 position);

    void Release(Vector2 position);

    void Scroll(Vector2 position, float notches);

    void Leave();

    void Key(Key key, bool down);

    /// <summary>The game failed somewhere: whatever is recorded so far should reach the disk.</summary>
    void Failed();
}
