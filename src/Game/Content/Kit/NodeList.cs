/*
 * Hangs each added node's transform under one fixed parent transform and remembers the nodes in
 * order.
 */
using System.Collections;
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>The children of a <see cref="Node"/>, written as a collection initialiser.</summary>
public sealed class NodeList : IEnumerable<Node>
{
    private readonly Transform parent;
    /// <summary>
    /// Lists only what came through Add; an object parented to the transform directly does not
    /// appear.
    /// </summary>
    private readonly List<Node> nodes = [];

    internal NodeList(Transform parent) => this.parent = parent;

    public void Add(Node child)
    {
        child.Transform.SetParent(parent, worldPositionStays: false);
        nodes.Add(child);
    }

    public IEnumerator<Node> GetEnumerator() => nodes.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
