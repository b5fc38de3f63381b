namespace SushiBelt.Game;

/// <summary>The settings panel over persisted values.</summary>
public sealed class GameSettings : Singleton<GameSettings>
{
}
