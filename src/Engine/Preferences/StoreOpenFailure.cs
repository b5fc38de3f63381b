namespace SushiBelt.Engine;

/// <summary>Why a store file was not used as it is.</summary>
internal enum StoreOpenFailure
{
    /// <summary>Damaged, cut short, or not a database at all.</summary>
    Damaged,

    /// <summary>A healthy database that is not one of the game's.</summary>
    Foreign,
}
