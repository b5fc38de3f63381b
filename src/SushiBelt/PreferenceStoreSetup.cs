using SushiBelt.Engine;

namespace SushiBelt;

/// <summary>The one place the game's preference store is opened.</summary>
public static class PreferenceStoreSetup
{
    /// <summary>The store for <paramref name="world"/>; kept in memory for now, so progress lasts one run.</summary>
    public static IPreferenceStore Open(World world) => new InMemoryPreferenceStore();
}
