using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// The counter on the collect button: the money waiting on the first boat. With no boat waiting the button rests,
/// since there is nothing to sell.
/// </summary>
public sealed class CollectBtn : MB
{
    public Text? moneyTxt;
    public Boat? currentBoat;

    private Button? button;
    private bool restingForNoBoat;
    private float shownWorth = float.NaN;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void Update()
    {
        List<GameObject> boats = BoatSpawner.Instance.boats;
        Boat? first = boats.Count > 0 && EngineObject.IsAlive(boats[0]) ? boats[0].GetComponent<Boat>() : null;
        if (first is null)
        {
            if (button is not null && button.interactable)
            {
                button.interactable = false;
                restingForNoBoat = true;
            }
            return;
        }
        if (restingForNoBoat && button is not null) button.interactable = true;
        restingForNoBoat = false;
        currentBoat = first;
        if (moneyTxt is null || first.fishesWorth.Equals(shownWorth)) return;
        shownWorth = first.fishesWorth;
        moneyTxt.text = LevelSpawner.AbbrevationUtility.AbbreviateNumber(first.fishesWorth);
    }
}
