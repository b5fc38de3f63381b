namespace SushiBelt.Engine;

/// <summary>Told once when the pointer leaves its object and all of its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
