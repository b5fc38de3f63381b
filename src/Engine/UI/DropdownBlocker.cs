namespace SushiBelt.Engine;

/// <summary>Covers the screen behind an open drop-down list: a press outside the list closes it and goes no further.</summary>
internal sealed class DropdownBlocker : Behaviour, IPointerDownHandler
{
    public Dropdown? Owner { get; set; }

    public void OnPointerDown(PointerEventData eventData) => Owner?.Hide();
}
