namespace SushiBelt.Engine;

/// <summary>
/// A widget the player works: it tracks hover and press, tints its target graphic by state, and takes no
/// input while not interactable (it still covers what lies under it).
/// </summary>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool interactableValue = true;
    private Graphic? target;
    private ColorBlock colorBlock = ColorBlock.Default;

    public bool interactable
    {
        get => interactableValue;
        set
        {
            interactableValue = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic tinted by state; the first graphic on the object unless set.</summary>
    public Graphic? targetGraphic
    {
        get => EngineObject.IsAlive(target) ? target : target = GetComponent<Graphic>();
        set
        {
            if (EngineObject.IsAlive(target)) target!.Tint = Color.White;
            target = value;
            ApplyTint();
        }
    }

    public ColorBlock colors
    {
        get => colorBlock;
        set
        {
            colorBlock = value;
            ApplyTint();
        }
    }

    public bool isPointerInside { get; private set; }

    public bool isPointerDown { get; private set; }

    public SelectionState currentState =>
        !interactableValue ? SelectionState.Disabled
        : isPointerDown && isPointerInside ? SelectionState.Pressed
        : isPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Interactable, enabled and on an active object.</summary>
    public bool IsInteractable() => interactableValue && IsActiveAndEnabled;

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        isPointerInside = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isPointerInside = false;
        ApplyTint();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        isPointerDown = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        isPointerDown = false;
        ApplyTint();
    }

    /// <summary>The pointer went down on this widget: it is now the selected one.</summary>
    internal virtual void OnSelected()
    {
    }

    /// <summary>Another widget (or nothing) was selected after this one.</summary>
    internal virtual void OnDeselected()
    {
    }

    protected override void OnEnable() => ApplyTint();

    protected override void OnDisable()
    {
        isPointerInside = false;
        isPointerDown = false;
        World.UI.Forget(this);
        ApplyTint();
    }

    private void ApplyTint()
    {
        Graphic? graphic = targetGraphic;
        if (graphic is not null) graphic.Tint = colorBlock.For(currentState);
    }
}
