/*
 * Holds an on-off flag and shows or hides the check mark to match. Clicks and both ways of setting
 * the flag meet in Set, which updates the mark before it tells listeners.
 */
namespace SushiBelt.Engine;

/// <summary>An on-off switch: a click flips <see cref="isOn"/>; <see cref="graphic"/> (the check mark) shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool on;
    private Graphic? mark;

    public bool isOn
    {
        get => on;
        set => Set(value, notify: true);
    }

    public Graphic? graphic
    {
        get => mark;
        set
        {
            // A newly assigned mark takes on the present state at once, not at the next flip.
            mark = value;
            ShowMark();
        }
    }

    public UIEvent<bool> onValueChanged { get; } = new();

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) isOn = !on;
    }

    private void Set(bool value, bool notify)
    {
        // Setting the present value raises no event, so a handler that writes the same value back
        // does not loop.
        if (on == value) return;
        on = value;
        ShowMark();
        if (notify) onValueChanged.Invoke(value);
    }

    private void ShowMark()
    {
        if (EngineObject.IsAlive(mark)) mark!.Enabled = on;
    }
}
