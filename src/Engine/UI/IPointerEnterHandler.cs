namespace SushiBelt.Engine;

/// <summary>Told once when the pointer comes over its object: the topmost raycast target under the pointer is the object or one of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
