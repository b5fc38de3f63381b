/*
 * Acts as a probe for pointer tests: each handler appends one line to a list, so probes given the
 * same list record the order of events across objects.
 */
namespace SushiBelt.Engine.Tests.UI;

/// <summary>Writes every pointer event its object gets into a shared journal as "name.Event".</summary>
internal sealed class PointerLog : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>
    /// Private to the probe until a test assigns its own list.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public void OnPointerEnter(PointerEventData eventData) => Journal.Add($"{Name}.Enter");

    public void OnPointerExit(PointerEventData eventData) => Journal.Add($"{Name}.Exit");

    public void OnPointerDown(PointerEventData eventData) => Journal.Add($"{Name}.Down");

    public void OnPointerUp(PointerEventData eventData) => Journal.Add($"{Name}.Up");

    public void OnPointerClick(PointerEventData eventData) => Journal.Add($"{Name}.Click");
}
