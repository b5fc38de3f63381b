namespace SushiBelt.Engine;

/// <summary>Raises <see cref="onClick"/> when pressed and released over it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) onClick.Invoke();
    }
}
