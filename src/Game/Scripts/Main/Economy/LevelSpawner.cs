using System.Numerics;
using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>The level loader: builds the level from the persisted counts.</summary>
public sealed class LevelSpawner : Singleton<LevelSpawner>
{
    public Template? rodPf;
    public Transform? rodParent;
    public List<GameObject> rodsList = [];

    /// <summary>Builds the level for the current <see cref="GameController.Level"/>.</summary>
    public void LoadLevel() => InstantiateRods(0, World.Preferences.GetInt("FisherCount", 0), false);

    /// <summary>Creates stations start … end − 1 along +z, two by two with a gap between pairs.</summary>
    public void InstantiateRods(int start, int end, bool isPlayTime)
    {
        World.Log.Info("INSTAAA");
        if (rodPf is null) return;
        for (int k = start; k < end; k++)
        {
            float z = 2.5f * k - 0.5f + 3.5f * (k / 2);
            rodsList.Add(rodPf.Instantiate(new Vector3(0f, 0f, z), Rotation.Euler(0f, 180f, 0f), rodParent));
        }
    }
}
