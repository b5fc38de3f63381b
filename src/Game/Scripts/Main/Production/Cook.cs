using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// The cook of a fishing station: he stacks the fish handed to him on his table, cooks them one at a time, and turns
/// each into sushi priced at the station's income per fish.
/// </summary>
public sealed class Cook : MB
{
    public List<GameObject> fishes = [];
    public float cookTime;
    public float t;
    private List<GameObject> canCookFishes = [];
    public GameObject? canvas;
    public Image? fillImg;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public int idx;
}
