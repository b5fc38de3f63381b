using SushiBelt.Engine;

namespace SushiBelt.Game;

/// <summary>What an upgrade panel changes at its top level, found once: the children of its child 0 and the button at (0, 1).</summary>
internal readonly record struct MaxPanel(GameObject? Money, GameObject? CostTxt, GameObject? MaxTxt, Button? Button)
{
    public static MaxPanel Of(GameObject panel)
    {
        Transform? body = panel.Child(0);
        if (body is null) return default;
        return new MaxPanel(
            body.Find("Money")?.GameObject,
            body.Find("CostTxt")?.GameObject,
            body.Find("MaxTxt")?.GameObject,
            body.ChildCount > 1 ? body.GetChild(1).GameObject.GetComponent<Button>() : null);
    }
}
