namespace SushiBelt.Engine;

/// <summary>
/// The parked trees of one pooled template. A destroyed tree waits until the world has dropped it from its lists
/// and a physics step has sent the exits of its contacts; only then can it come back as a new copy.
/// </summary>
internal sealed class TemplatePool
{
    private readonly Stack<PooledTree> ready = new();
    private World? owner;

    public int ReadyCount => ready.Count;

    /// <summary>The world whose trees this pool keeps: the first that built with it. Others build without it.</summary>
    public bool Serves(World world)
    {
        owner ??= world;
        return owner == world;
    }

    public bool TryTake(out PooledTree tree) => ready.TryPop(out tree!);

    public void MakeReady(PooledTree tree) => ready.Push(tree);
}
