using SushiBelt.Engine;

namespace SushiBelt.Game.Content;

/// <summary>A coloured (or sprite) rect that lets the pointer through unless <see cref="RaycastTarget"/> is set.</summary>
public sealed class UiPanel : UiNode
{
    public UiPanel(string name)
        : base(name)
    {
        Image = GameObject.AddComponent<Image>();
        Image.raycastTarget = false;
    }

    public Image Image { get; }

    public Color Color
    {
        get => Image.color;
        set => Image.color = value;
    }

    public Sprite? Sprite
    {
        get => Image.sprite;
        set => Image.sprite = value;
    }

    public bool RaycastTarget
    {
        get => Image.raycastTarget;
        set => Image.raycastTarget = value;
    }
}
