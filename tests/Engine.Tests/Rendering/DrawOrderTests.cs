/*
 * Checks the comparison that `DrawList.Order` gives to `List.Sort` for draw items. `Item` builds
 * items that differ just in queue, distance and sequence, and the material name identifies them
 * after sorting.
 */
using System.Numerics;
using SushiBelt.WindowHost;

namespace SushiBelt.Engine.Tests.Rendering;

public class DrawOrderTests
{
    /// <summary>
    /// Queue decides first. Within 2000 the distances rise (2, then 50), and within 3000 they fall
    /// (30, then 1), so transparent surfaces blend over what lies behind them.
    /// </summary>
    [Fact]
    public void Opaque_queues_draw_first_near_to_far_then_transparent_ones_far_to_near()
    {
        List<DrawItem> items =
        [
            Item("glass near", 3000, 1f, 0),
            Item("ground far", 2000, 50f, 1),
            Item("glass far", 3000, 30f, 2),
            Item("cutout", 2450, 1f, 3),
            Item("cube near", 2000, 2f, 4),
            Item("overlay", 4000, 99f, 5),
        ];

        items.Sort(DrawList.Order);

        Assert.Equal(["cube near", "ground far", "cutout", "glass far", "glass near", "overlay"], items.Select(i => i.Material.Name));
    }

    /// <summary>
    /// `List.Sort` is unstable, so equal queue and distance need the sequence number as the last
    /// key. Items go in with sequences 19 down to 0 and must come out as m0 to m19.
    /// </summary>
    [Fact]
    public void Draws_that_tie_keep_the_order_they_were_listed_in()
    {
        List<DrawItem> items = [.. Enumerable.Range(0, 20).Select(i => Item($"m{19 - i}", 3000, 5f, 19 - i))];

        items.Sort(DrawList.Order);

        Assert.Equal(Enumerable.Range(0, 20).Select(i => $"m{i}"), items.Select(i => i.Material.Name));
    }

    private static DrawItem Item(string name, int queue, float distance, int sequence) =>
        new(null!, new Material(Shader.Standard, name), Matrix4x4.Identity, queue, distance, sequence);
}
