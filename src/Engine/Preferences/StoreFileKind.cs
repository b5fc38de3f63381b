namespace SushiBelt.Engine;

/// <summary>What a healthy store file turned out to be.</summary>
internal enum StoreFileKind
{
    /// <summary>No file, an empty one, or a database without tables.</summary>
    New,

    /// <summary>The game's file of this version, with a checksum on every row.</summary>
    Current,

    /// <summary>The game's file from before rows had checksums; it is migrated when opened for writing.</summary>
    Previous,
}
