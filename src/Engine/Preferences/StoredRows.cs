namespace SushiBelt.Engine;

/// <summary>The rows read from a store file: the values that can be trusted and how many could not.</summary>
internal sealed class StoredRows
{
    public PreferenceValues Values { get; } = new();

    /// <summary>Rows whose checksum did not match their content.</summary>
    public int Changed { get; set; }

    /// <summary>Rows that were not read because the file failed part-way.</summary>
    public bool Incomplete { get; set; }

    public int Total { get; set; }
}
