using System.Numerics;

namespace SushiBelt.Engine;

/// <summary>What a pointer handler is told. One instance is reused for every event: read it, do not keep it.</summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position in screen pixels, origin at the bottom left, y up (as <see cref="Input.PointerPosition"/>).</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the previous frame, in pixels.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where the pointer went down, in pixels.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>The topmost raycast target under the pointer, if any.</summary>
    public GameObject? hoveredObject { get; internal set; }

    /// <summary>The object that received the pointer-down of the current press, if any.</summary>
    public GameObject? pressedObject { get; internal set; }
}
