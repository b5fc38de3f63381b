using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// The game's play state for one world: the game-wide values, the cached player and the single instances. The
/// world holds it for its whole life, so it outlives scene loads and never leaks into another world.
/// </summary>
public sealed class PlayState
{
    private static int singletonKinds;

    private Behaviour?[] singletons = new Behaviour?[16];

    public GameState State;
    public float Score;
    public float GameTime;
    public int Level;
    public int Diamond;
    public int Coin;
    public int Kills;
    public int Life;
    public int PlayerSkinIdx;
    public int AvailableChairs;
    public int BoughtLands;
    public string PlayerName = string.Empty;
    public bool IsVibration;
    public float Money;
    public float BoatPrice;

    /// <summary>The template modes' player once found; stays even after it is destroyed.</summary>
    public Player? Player;

    /// <summary>The play state of the world current on this thread.</summary>
    public static PlayState Current => World.Current.GameSlot<PlayState>();

    /// <summary>A number of its own for each single-instance type, the same in every world.</summary>
    internal static int NewSingletonSlot() => Interlocked.Increment(ref singletonKinds) - 1;

    internal Behaviour? Singleton(int slot) => slot < singletons.Length ? singletons[slot] : null;

    internal void SetSingleton(int slot, Behaviour instance)
    {
        if (slot >= singletons.Length) Array.Resize(ref singletons, Math.Max(slot + 1, singletons.Length * 2));
        singletons[slot] = instance;
    }
}
