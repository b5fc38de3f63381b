namespace SushiBelt.Engine;

/// <summary>Why the store could not save its latest changes.</summary>
public enum PreferenceSaveProblem
{
    None,

    /// <summary>The disk (or the file's size limit) refused more data.</summary>
    DiskFull,

    /// <summary>Another program holds the save file.</summary>
    Locked,

    /// <summary>The file or its folder cannot be written; the session was loaded but is not saved.</summary>
    ReadOnly,

    /// <summary>Any other refusal of the disk.</summary>
    Failed,
}
