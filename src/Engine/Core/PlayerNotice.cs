namespace SushiBelt.Engine;

/// <summary>A message the player should see, with the unscaled time it was raised at.</summary>
public readonly record struct PlayerNotice(string Text, float RaisedAt);
