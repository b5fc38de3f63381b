/*
 * Passes the new best score to its number field, if set.
 */
namespace SushiBelt.Game;

/// <summary>The new-best-score result screen.</summary>
public sealed class NewBest : MB
{
    public FormatTxt? score;

    public void Data(float score, int level, List<LeaderBoardData> datas) => this.score?.Data(score);
}
