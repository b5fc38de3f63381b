/*
 * Keeps the text and caret of an edit and pushes both to a label, which does the measuring. Focus
 * is held by World.UI: activating or deactivating the field only asks it to change the selection,
 * and isFocused follows in OnSelected and OnDeselected. While focused, Update turns each frame's
 * input into edits, while assignments from code go through SetText. Both paths call UpdateLabel
 * before raising onValueChanged, so a handler finds the label already matching the text.
 */
namespace SushiBelt.Engine;

/// <summary>
/// A one-line text field. A press on it focuses it (and places the caret); while focused it takes typed text,
/// then Backspace, Delete, Left, Right, Home and End of the same frame, and Enter ends the edit, as does a press
/// elsewhere. <see cref="onValueChanged"/> fires once per frame in which the text changed, <see cref="onEndEdit"/>
/// when an edit ends. The text is shown by <see cref="textComponent"/>, clipped to its rectangle and scrolled to
/// keep the caret in view; <see cref="placeholder"/> shows while the text is empty.
/// </summary>
public sealed class InputField : Selectable
{
    private string content = string.Empty;
    /// <summary>
    /// Counted in UTF-16 units, so a surrogate pair uses up two.
    /// </summary>
    private int limit;
    /// <summary>
    /// Index into content, from 0 to its length, where the next typed character goes in.
    /// </summary>
    private int caret;
    private Text? label;
    private Graphic? hint;

    public string text
    {
        get => content;
        set => SetText(value, notify: true);
    }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int characterLimit
    {
        get => limit;
        set
        {
            limit = Math.Max(0, value);
            // Setting the same text again trims it to the new limit and notifies only if something
            // was cut off.
            SetText(content, notify: true);
        }
    }

    public int caretPosition
    {
        get => caret;
        set
        {
            caret = Math.Clamp(value, 0, content.Length);
            // An index between the halves of a surrogate pair moves back in front of it, so an
            // edit there cannot split the pair.
            if (caret > 0 && caret < content.Length && char.IsLowSurrogate(content[caret])) caret--;
            UpdateLabel();
        }
    }

    public bool isFocused { get; private set; }

    public Text? textComponent
    {
        get => label;
        set
        {
            label = value;
            if (label is not null)
            {
                label.richText = false;
                label.wordWrap = false;
                label.ClipToRect = true;
            }
            UpdateLabel();
        }
    }

    public Graphic? placeholder
    {
        get => hint;
        set
        {
            hint = value;
            UpdateLabel();
        }
    }

    public UIEvent<string> onValueChanged { get; } = new();

    public UIEvent<string> onEndEdit { get; } = new();

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Focuses the field as a press on it would.</summary>
    public void ActivateInputField()
    {
        if (IsInteractable()) World.UI.Select(this);
    }

    public void DeactivateInputField()
    {
        if (World.UI.Selected == this) World.UI.Select(null);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // This follows the base call because gaining focus puts the caret at the end, which the
        // pressed position must then override.
        if (isFocused && EngineObject.IsAlive(label)) caretPosition = label!.IndexAt(eventData.position);
    }

    internal override void OnSelected()
    {
        isFocused = true;
        caret = content.Length;
        UpdateLabel();
    }

    internal override void OnDeselected()
    {
        if (!isFocused) return;
        // Cleared before the event, so an onEndEdit handler sees the field as no longer focused.
        isFocused = false;
        UpdateLabel();
        onEndEdit.Invoke(content);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateLabel();
    }

    protected override void OnDisable()
    {
        // With the flag cleared first, an OnDeselected that comes later returns at its guard and
        // raises no onEndEdit.
        isFocused = false;
        base.OnDisable();
        UpdateLabel();
    }

    protected override void Update()
    {
        if (!isFocused) return;
        if (!interactable)
        {
            DeactivateInputField();
            return;
        }
        InputState input = World.Input;
        // Comparing with the text at the start of the frame means a typed character erased by
        // Backspace in the same frame raises nothing.
        string before = content;
        Insert(input.TypedText);
        if (input.IsKeyPressed(Key.Backspace) && caret > 0) Remove(caret - StepBack(caret), StepBack(caret));
        if (input.IsKeyPressed(Key.Delete) && caret < content.Length) Remove(caret, TextLayout.CharLength(content, caret));
        if (input.IsKeyPressed(Key.Left) && caret > 0) caret -= StepBack(caret);
        if (input.IsKeyPressed(Key.Right) && caret < content.Length) caret += TextLayout.CharLength(content, caret);
        if (input.IsKeyPressed(Key.Home)) caret = 0;
        if (input.IsKeyPressed(Key.End)) caret = content.Length;
        UpdateLabel();
        if (!string.Equals(before, content, StringComparison.Ordinal)) onValueChanged.Invoke(content);
        // Enter is handled last, so the frame's text change is reported before the edit ends.
        if (input.IsKeyPressed(Key.Enter)) DeactivateInputField();
    }

    private void Insert(string typed)
    {
        for (int i = 0; i < typed.Length; i += TextLayout.CharLength(typed, i))
        {
            int n = TextLayout.CharLength(typed, i);
            if (char.IsControl(typed[i]) || (n == 1 && char.IsSurrogate(typed[i]))) continue;
            // A pair is never half inserted: with a limit of 5 and 4 units held, it does not fit,
            // and the rest of the typed text is dropped too.
            if (limit > 0 && content.Length + n > limit) break;
            content = string.Concat(content.AsSpan(0, caret), typed.AsSpan(i, n), content.AsSpan(caret));
            caret += n;
        }
    }

    private void Remove(int start, int count)
    {
        content = content.Remove(start, count);
        caret = start;
    }

    /// <summary>
    /// Units taken by the character before index: 2 for a surrogate pair, otherwise 1. Callers make
    /// sure index is above 0.
    /// </summary>
    private int StepBack(int index) => index >= 2 && char.IsLowSurrogate(content[index - 1]) && char.IsHighSurrogate(content[index - 2]) ? 2 : 1;

    private void SetText(string? value, bool notify)
    {
        string next = value ?? string.Empty;
        if (limit > 0 && next.Length > limit)
        {
            int cut = limit;
            // A cut inside a pair drops the whole pair: limit 3 on two letters and a pair keeps
            // just the letters.
            if (char.IsLowSurrogate(next[cut]) && char.IsHighSurrogate(next[cut - 1])) cut--;
            next = next[..cut];
        }
        bool changed = !string.Equals(next, content, StringComparison.Ordinal);
        content = next;
        caret = Math.Min(caret, content.Length);
        UpdateLabel();
        if (changed && notify) onValueChanged.Invoke(content);
    }

    private void UpdateLabel()
    {
        if (EngineObject.IsAlive(hint)) hint!.Enabled = content.Length == 0;
        if (!EngineObject.IsAlive(label)) return;
        label!.text = content;
        label.CaretIndex = isFocused ? caret : -1;
        if (!isFocused)
        {
            label.ScrollX = 0f;
            return;
        }
        // The caret is measured next, so the layout must already reflect the text set above.
        label.RefreshLayout();
        float x = label.CaretX(caret);
        // Scrolls just far enough: in a box 100 wide, a caret at 130 gives a scroll of 30; moving
        // it back to 10 then lowers the scroll to 10.
        if (x - label.ScrollX > label.BoxWidth) label.ScrollX = x - label.BoxWidth;
        if (x - label.ScrollX < 0f) label.ScrollX = MathF.Max(0f, x);
    }
}
