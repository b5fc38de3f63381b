namespace SushiBelt.Game;

/// <summary>A level descriptor of the template; only how many there are matters.</summary>
public sealed record Level;
