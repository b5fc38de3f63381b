using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// The sushi factory: it takes in the fish that reach it and turns them one by one into sushi, and holds the sushi
/// templates, one per fish kind, that the cooks use too.
/// </summary>
public sealed class Factory : Singleton<Factory>
{
    public List<Fish> fishes = [];
    public Template[] sushis = [];
    public GameObject? machineModel;
    public List<GameObject> sushiss = [];
}
