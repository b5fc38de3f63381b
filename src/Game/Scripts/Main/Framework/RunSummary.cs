using System.Globalization;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>The one line a headless run ends with: "summary:" and key=value pairs, the same for the same seed.</summary>
public static class RunSummary
{
    /// <summary>With a scripted player, the game time at which each level reached had its target reached is added.</summary>
    public static string Line(World world, Autoplay.AutoPlayer? player = null)
    {
        IFormatProvider inv = CultureInfo.InvariantCulture;
        LevelSpawner? level = world.FindObjectOfType<LevelSpawner>();
        ProductionTally? tally = world.FindObjectOfType<ProductionTally>();
        return string.Create(inv, $"summary: level={GameController.Level} money={GameController.Money:0.##} " +
            $"stations={level?.rodsList.Count ?? 0} fish={tally?.fish ?? 0} sushi={tally?.sushi ?? 0} " +
            $"seconds={world.Clock.SinceStart:0.00}") + (player?.Milestones() is { Length: > 0 } reached ? " " + reached : string.Empty);
    }
}
