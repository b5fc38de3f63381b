/*
 * Lists the game's states; A has one shortcut testing GameController.State for each.
 */
namespace SushiBelt.Game;

public enum GameState
{
    Starting = 0,
    Playing = 1,
    Pause = 2,
    LevelCompleted = 3,
    GameOver = 4,
    Settings = 5,
    Shifting = 6,
}
