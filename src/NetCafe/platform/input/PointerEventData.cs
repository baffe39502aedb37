using System.Numerics;

namespace NetCafe.Platform;

/// <summary>What a pointer handler is told. Positions are in the 1080 × 2160 reference space, y up.</summary>
internal sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous pointer event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The front-most hittable object under the pointer now (at drag end: where it was released).</summary>
    public SceneObject? ObjectUnderPointer { get; internal set; }

    /// <summary>The object first hit when the button went down.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>Wheel movement in notches, positive away from the user.</summary>
    public float ScrollDelta { get; internal set; }
}
