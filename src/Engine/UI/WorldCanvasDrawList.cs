using System.Runtime.InteropServices;

namespace SushiBelt.Engine;

/// <summary>The world canvases' draw commands, one batch per canvas, far ones first. Reused from frame to frame.</summary>
public sealed class WorldCanvasDrawList
{
    private readonly List<WorldCanvasBatch> batches = new(32);

    public UIDrawList Commands { get; } = new();

    public ReadOnlySpan<WorldCanvasBatch> Batches => CollectionsMarshal.AsSpan(batches);

    internal void Clear()
    {
        Commands.Clear();
        batches.Clear();
    }

    internal void Add(in WorldCanvasBatch batch)
    {
        int i = batches.Count;
        batches.Add(batch);
        // Insertion keeps far-to-near order without sorting allocations; equal depths keep their order.
        while (i > 0 && batches[i - 1].Depth < batch.Depth)
        {
            batches[i] = batches[i - 1];
            i--;
        }
        batches[i] = batch;
    }
}
