namespace SushiBelt.Engine;

/// <summary>Receives pointer movement while the press that started on its object is held.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
