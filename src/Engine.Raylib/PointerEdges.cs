using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.WindowHost;

/// <summary>
/// Collects the primary button's presses and releases seen between two frames, in order, and hands them to the
/// world at the next frames: a release that follows a press handed over in the same frame waits for the next
/// frame, so a click shorter than a frame (a touchpad tap) is never lost and still goes down in one frame and up in
/// a later one, as a held click does. Widgets that close on a press elsewhere would otherwise see the press of the
/// very click that opened them.
/// </summary>
internal sealed class PointerEdges
{
    private readonly List<(Vector2 Position, bool Down)> edges = new(8);
    private Vector2 position;
    private bool held;

    /// <summary>What one input poll saw: the pointer position (bottom-left origin) and the button's edges.</summary>
    public void Observe(Vector2 pointerPosition, bool pressed, bool released)
    {
        position = pointerPosition;
        if (pressed) Edge(pointerPosition, down: true);
        if (released) Edge(pointerPosition, down: false);
    }

    /// <summary>The pointer moved without a button edge.</summary>
    public void Move(Vector2 pointerPosition) => position = pointerPosition;

    /// <summary>One press or release, in the order they happened; a press while held or a release while up is no edge.</summary>
    public void Edge(Vector2 at, bool down)
    {
        position = at;
        if (down == held) return;
        edges.Add((at, down));
        held = down;
    }

    /// <summary>Forgets what the mouse did, for frames whose pointer belongs to a script.</summary>
    public void Discard() => edges.Clear();

    public void Deliver(InputState input)
    {
        int delivered = 0;
        bool pressed = false;
        for (; delivered < edges.Count; delivered++)
        {
            (Vector2 at, bool down) = edges[delivered];
            if (!down && pressed) break;
            input.SetPointer(at, down);
            pressed |= down;
        }
        edges.RemoveRange(0, delivered);
        // A release still waiting keeps the button down where it was pressed until the next frame.
        if (edges.Count == 0) input.SetPointer(position, held);
    }
}
