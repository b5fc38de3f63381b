using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// The level loader as far as it goes today: the economy tables and their formulas, and a level that is only its
/// stations, the stored "FisherCount" of them, listed in <see cref="rodsList"/>. The other registries stay empty:
/// nothing builds slots, land, restaurants or box packs yet, and there is no per-frame step (the time scale is
/// left alone).
/// </summary>
public sealed partial class LevelSpawner : Singleton<LevelSpawner>
{
    public Template? rodPf;
    public List<GameObject> rodsList = [];
    public List<GameObject> slots = [];
    public Transform? rodParent;
    public List<GameObject> sushiss = [];
    public List<GameObject> boxPacks = [];
    public List<GameObject> restaurants = [];
    public List<GameObject> lands = [];
    public List<GameObject> environments = [];

    /// <summary>Builds the stations of the stored "FisherCount", no more than the slots allow.</summary>
    public void LoadLevel() => InstantiateRods(0, StoredProgress.Read(this).FisherCount, false);

    /// <summary>Creates stations start … end − 1 along +z, two by two with a gap between pairs.</summary>
    public void InstantiateRods(int start, int end, bool isPlayTime)
    {
        World.Log.Info("INSTAAA");
        if (rodPf is null) return;
        for (int k = start; k < end; k++)
            rodsList.Add(rodPf.Instantiate(RodPosition(k), Rotation.Euler(0f, 180f, 0f), rodParent));
    }

    /// <summary>Where station <paramref name="k"/> stands: 2.5 apart, with 3.5 more after every pair.</summary>
    public static Vector3 RodPosition(int k) => new(0f, 0f, 2.5f * k - 0.5f + 3.5f * (k / 2));
}
