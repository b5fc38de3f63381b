/*
 * Hands the final and best scores to their number fields, skipping a field that is null.
 */
namespace SushiBelt.Game;

/// <summary>A game-over result screen.</summary>
public sealed class GameOver : MB
{
    public FormatTxt? score;
    public FormatTxt? best;

    public void Data(float score, float best, int level, List<LeaderBoardData> datas)
    {
        this.score?.Data(score);
        this.best?.Data(best);
    }
}
