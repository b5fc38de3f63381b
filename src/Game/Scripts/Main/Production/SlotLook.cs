using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>
/// What both for-sale markers show every frame: the price, a green outline, a live button and no mask while the
/// player can pay it. The price text is only rebuilt when the price changes, so an idle marker allocates nothing.
/// </summary>
internal sealed class SlotLook
{
    public static readonly Color Affordable = new(0f, 1f, 0f, 1f);
    public static readonly Color Unaffordable = new(1f, 1f, 1f, 1f);

    private float shownPrice = float.NaN;

    /// <summary>Refreshes the marker's parts and says whether it can be bought.</summary>
    public bool Refresh(float price, Text? priceTxt, Image? dash, Button? buyBtn, GameObject? mask)
    {
        if (priceTxt is not null && !price.Equals(shownPrice))
        {
            priceTxt.text = LevelSpawner.AbbrevationUtility.AbbreviateNumber(price);
            shownPrice = price;
        }
        bool interactable = price <= GameController.Money;
        if (dash is not null) dash.color = interactable ? Affordable : Unaffordable;
        if (buyBtn is not null) buyBtn.interactable = interactable;
        if (mask is not null && mask.ActiveSelf == interactable) mask.SetActive(!interactable);
        return interactable;
    }
}
