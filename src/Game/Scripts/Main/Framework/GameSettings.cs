namespace SushiBelt.Game;

/// <summary>The settings panel's single instance. It holds nothing yet: no panel opens and no stored value is edited here.</summary>
public sealed class GameSettings : Singleton<GameSettings>
{
}
