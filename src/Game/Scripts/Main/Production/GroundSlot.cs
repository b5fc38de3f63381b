using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// The for-sale marker of a piece of land where a second restaurant can be bought: it shows the land price, turns
/// green and enables its button while the player can afford it, and is masked while not.
/// </summary>
public sealed class GroundSlot : Singleton<GroundSlot>
{
    /// <summary>Kept for authored content; read by nothing.</summary>
    public bool isNotAvailable;

    public float price;
    public Text? priceTxt;
    public bool interactable;
    public Button? buyBtn;
    public GameObject? mask;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public bool isBought;

    public Image? dash;

    [Required]
    public Template? restaurantPf;

    private readonly SlotLook look = new();

    protected override void Start()
    {
        Transform? panel = go.Child(0);
        priceTxt = go.Child(0, 0)?.GetComponent<Text>();
        Transform? dashTf = panel?.Find("Dash");
        dash = dashTf?.GameObject.GetComponent<Image>();
        buyBtn = dashTf?.GameObject.GetComponent<Button>();
        mask = panel?.Find("Mask")?.GameObject;
    }

    protected override void Update() => interactable = look.Refresh(price, priceTxt, dash, buyBtn, mask);
}
