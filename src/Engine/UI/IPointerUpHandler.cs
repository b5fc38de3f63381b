namespace SushiBelt.Engine;

/// <summary>Told when the pointer is released, on the object that got the pointer-down, wherever the pointer is then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
