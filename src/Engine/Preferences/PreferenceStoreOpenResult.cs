namespace SushiBelt.Engine;

/// <summary>
/// What opening the player's store gave: the store to use and, when something went wrong, a message for the
/// player. Disposing it closes the store.
/// </summary>
public sealed class PreferenceStoreOpenResult : IDisposable
{
    internal PreferenceStoreOpenResult(IPreferenceStore store, string? message, string? unreadableFileKeptAs)
    {
        Store = store;
        Message = message;
        UnreadableFileKeptAs = unreadableFileKeptAs;
    }

    /// <summary>A <see cref="SqlitePreferenceStore"/>, or an in-memory store when nothing can be saved.</summary>
    public IPreferenceStore Store { get; }

    /// <summary>What the player should be told; null when the store opened cleanly.</summary>
    public string? Message { get; }

    /// <summary>Where an unreadable store file was moved to; null when none was.</summary>
    public string? UnreadableFileKeptAs { get; }

    public bool SavesToDisk => Store is SqlitePreferenceStore;

    public void Dispose() => (Store as IDisposable)?.Dispose();
}
