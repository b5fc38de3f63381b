using System.Globalization;
using System.Numerics;
using System.Text;
using SushiBelt.Engine;

namespace SushiBelt.Game.Autoplay;

/// <summary>
/// The scripted player of --autoplay: before each frame it takes the pointer as the mouse would, pressing on one
/// frame and releasing on the next over what <see cref="AutoPlayPolicy"/> picks, so every purchase goes through the
/// game's own tap ray and buttons. It also notes when each level's target was first reached, for the run's summary.
/// </summary>
public sealed class AutoPlayer : IInputScript
{
    private readonly AutoPlayPolicy policy = new();
    private readonly PlayTargets targets = new();
    private readonly SortedDictionary<int, float> targetReachedAt = [];
    private Vector2 pointer;
    private bool pressed;

    /// <summary>Presses made so far; a press and its release are one tap.</summary>
    public int Taps { get; private set; }

    /// <summary>The next level, keyed by its number, and the game time at which the money for it was first there.</summary>
    public IReadOnlyDictionary<int, float> TargetReachedAt => targetReachedAt;

    public void BeforeFrame(World world)
    {
        // Between scenes, or in another scene, there is nothing to play; the singletons must not be made up here.
        if (world.ActiveSceneName != Content.MainScene.Name || !targets.Refresh(world) || PlayTargets.Active(targets.Spawner) is not { } ls) return;
        NoteTarget(world, ls);
        if (pressed)
        {
            pressed = false;
            world.Input.SetPointer(pointer, false);
            return;
        }
        if (policy.TryNext(world, targets, out Vector2 at))
        {
            pointer = at;
            pressed = true;
            Taps++;
        }
        world.Input.SetPointer(pointer, pressed);
    }

    /// <summary>"level2_at=… level3_at=…" for each level reached, in game seconds; empty when none was.</summary>
    public string Milestones()
    {
        var line = new StringBuilder();
        foreach ((int level, float at) in targetReachedAt)
        {
            if (level > GameController.Level) break;
            if (line.Length > 0) line.Append(' ');
            line.Append(CultureInfo.InvariantCulture, $"level{level}_at={at:0.00}");
        }
        return line.ToString();
    }

    private void NoteTarget(World world, LevelSpawner ls)
    {
        int level = StoredRanges.Level(GameController.Level);
        if (level >= StoredRanges.MaxLevel || targetReachedAt.ContainsKey(level + 1)) return;
        if (GameController.Money >= ls.NextLevelTarget(level)) targetReachedAt[level + 1] = world.Clock.SinceStart;
    }
}
