using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.WindowHost;

/// <summary>
/// Collects the primary button's presses and releases seen between two frames, in order, and hands them to the
/// world at the next frame: a press and release that both fell between frames arrive as a tap, so short clicks
/// are never lost.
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
        for (int i = 0; i < edges.Count; i++)
        {
            (Vector2 at, bool down) = edges[i];
            if (down && i + 1 < edges.Count && !edges[i + 1].Down)
            {
                input.Tap(at);
                i++;
                continue;
            }
            input.SetPointer(at, down);
        }
        edges.Clear();
        input.SetPointer(position, held);
    }
}
