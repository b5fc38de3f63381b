using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// A for-sale marker carrying the unlock price of the next fishing station: it shows the price, turns green and
/// enables its button while the player can afford it, and is masked while not.
/// </summary>
public sealed class Slot : MB
{
    /// <summary>Kept for authored content; read by nothing.</summary>
    public bool isNotAvailable;

    public float price;
    public Text? priceTxt;
    public bool interactable;

    [Required]
    public Button? buyBtn;

    [Required]
    public GameObject? mask;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public bool isBought;

    public Image? dash;
    public Animator? anim;

    /// <summary>Kept for authored content; read by nothing.</summary>
    public GameObject? sushiCanv;

    private readonly SlotLook look = new();

    protected override void Start()
    {
        Transform? panel = go.Child(0);
        priceTxt = go.Child(0, 0)?.GetComponent<Text>();
        dash = panel?.Find("Dash")?.GameObject.GetComponent<Image>();
        anim = panel?.GameObject.GetComponent<Animator>();
    }

    protected override void Update()
    {
        interactable = look.Refresh(price, priceTxt, dash, buyBtn, mask);
        if (anim is not null) anim.Enabled = interactable;
    }
}
