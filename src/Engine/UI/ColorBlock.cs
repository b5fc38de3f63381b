namespace SushiBelt.Engine;

/// <summary>The tint a selectable gives its target graphic in each state; it multiplies the graphic's own colour.</summary>
public record struct ColorBlock(Color normalColor, Color highlightedColor, Color pressedColor, Color disabledColor)
{
    public static ColorBlock Default => new(
        Color.White,
        new Color(0.9607843f, 0.9607843f, 0.9607843f),
        new Color(0.78431374f, 0.78431374f, 0.78431374f),
        new Color(0.78431374f, 0.78431374f, 0.78431374f, 0.5f));

    public readonly Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => highlightedColor,
        SelectionState.Pressed => pressedColor,
        SelectionState.Disabled => disabledColor,
        _ => normalColor,
    };
}
