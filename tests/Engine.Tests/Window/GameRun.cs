namespace SushiBelt.Engine.Tests.Window;

/// <summary>How a run of the game's executable ended and what it printed.</summary>
public sealed record GameRun(int ExitCode, string Output, string Errors);
