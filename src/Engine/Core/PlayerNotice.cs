namespace SushiBelt.Engine;

/// <summary>
/// A message the player should see, with the unscaled time it was raised at. A notice with a key is a
/// lasting condition (progress cannot be saved, …): it stays until its raiser clears it or the player dismisses it.
/// </summary>
public readonly record struct PlayerNotice(string Text, float RaisedAt, string? Key = null)
{
    public bool IsLasting => Key is not null;
}
