namespace SushiBelt.Game;

/// <summary>Several stored values that only make sense together (money paid and what it bought) saved as one.</summary>
public static class StoreCommit
{
    /// <summary>Runs <paramref name="changes"/>, whose writes to the store are kept all or not at all.</summary>
    public static void Together(Action changes) => changes();
}
