namespace SushiBelt.Game;

/// <summary>The checks every purchase and collection makes on an amount before it touches the store.</summary>
public static class Amounts
{
    /// <summary>A price the player can pay: a number, not negative, and no more than <paramref name="money"/>.</summary>
    public static bool CanPay(float price, float money) => float.IsFinite(price) && price >= 0f && price <= money;

    /// <summary>An amount fit to store: neither NaN nor infinite.</summary>
    public static bool IsStorable(float amount) => float.IsFinite(amount);
}
