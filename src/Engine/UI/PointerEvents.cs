namespace SushiBelt.Engine;

/// <summary>Raises <see cref="onPointerEnter"/> and <see cref="onPointerExit"/> as the pointer comes over its object and leaves it.</summary>
public sealed class PointerEvents : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public UIEvent onPointerEnter { get; } = new();

    public UIEvent onPointerExit { get; } = new();

    public void OnPointerEnter(PointerEventData eventData) => onPointerEnter.Invoke();

    public void OnPointerExit(PointerEventData eventData) => onPointerExit.Invoke();
}
