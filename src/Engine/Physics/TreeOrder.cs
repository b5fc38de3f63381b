using Jitter2.Collision;

namespace SushiBelt.Engine;

/// <summary>
/// The order in which a walk of Jitter's tree that takes each node's right child before its left meets the leaves:
/// of two leaves, the one under the right child of the node where their paths from the root part comes first.
/// </summary>
internal static class TreeOrder
{
    /// <summary>Sorts the first <paramref name="count"/> shapes, all leaves of the tree, into walk order.</summary>
    public static void Sort(ReadOnlySpan<DynamicTree.Node> nodes, ColliderShape[] shapes, int count)
    {
        // Pairs that begin in the same step are few: an insertion sort with a climb to the root per comparison.
        for (int i = 1; i < count; i++)
        {
            ColliderShape moving = shapes[i];
            int j = i - 1;
            while (j >= 0 && ComesFirst(nodes, NodeOf(moving), NodeOf(shapes[j])))
            {
                shapes[j + 1] = shapes[j];
                j--;
            }
            shapes[j + 1] = moving;
        }
    }

    /// <summary>Whether the walk meets leaf <paramref name="a"/> before leaf <paramref name="b"/>.</summary>
    public static bool ComesFirst(ReadOnlySpan<DynamicTree.Node> nodes, int a, int b)
    {
        int depthA = Depth(nodes, a);
        int depthB = Depth(nodes, b);
        for (; depthA > depthB; depthA--) a = nodes[a].Parent;
        for (; depthB > depthA; depthB--) b = nodes[b].Parent;
        while (nodes[a].Parent != nodes[b].Parent)
        {
            a = nodes[a].Parent;
            b = nodes[b].Parent;
        }
        return nodes[nodes[a].Parent].Right == a;
    }

    private static int NodeOf(IDynamicTreeProxy leaf) => leaf.NodePtr;

    private static int Depth(ReadOnlySpan<DynamicTree.Node> nodes, int node)
    {
        int depth = 0;
        for (int at = nodes[node].Parent; at != DynamicTree.NullNode; at = nodes[at].Parent) depth++;
        return depth;
    }
}
