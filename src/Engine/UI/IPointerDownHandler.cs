namespace SushiBelt.Engine;

/// <summary>Told when the pointer goes down over its object; the nearest object up from the topmost target that has a handler gets it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
