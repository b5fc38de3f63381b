/*
 * Wraps a text component in a canvas rect, with defaults set in the constructor so that an object
 * initialiser, which runs afterwards, can override them.
 */
using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>A text rect, white and centred unless told otherwise, that lets the pointer through.</summary>
public class UiText : UiNode
{
    public UiText(string name, string text)
        : base(name)
    {
        Text = GameObject.AddComponent<Text>();
        Text.text = text;
        Text.color = Palette.Text;
        Text.alignment = TextAnchor.MiddleCenter;
        Text.raycastTarget = false;
    }

    public Text Text { get; }

    public int FontSize
    {
        get => Text.fontSize;
        set => Text.fontSize = value;
    }

    public Font Font
    {
        get => Text.font;
        set => Text.font = value;
    }

    public Color Color
    {
        get => Text.color;
        set => Text.color = value;
    }

    public TextAnchor Align
    {
        get => Text.alignment;
        set => Text.alignment = value;
    }

    /// <summary>Adds a drop shadow under the text.</summary>
    public TextShadow Shadow
    {
        // Each assignment adds another Shadow component instead of changing the earlier one, so
        // set it once per text. There is no getter; later changes have to go through the component
        // itself.
        set
        {
            var shadow = GameObject.AddComponent<Shadow>();
            shadow.effectColor = value.Color;
            shadow.effectDistance = value.Distance;
        }
    }
}
