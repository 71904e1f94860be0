using Platform.Rendering;

namespace Platform.UI.Widgets;

public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

/// <summary>The tints of a control's target graphic in each state.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled)
{
    public static readonly ColorBlock Default = new(Color.White, new(0.96f, 0.96f, 0.96f), new(0.78f, 0.78f, 0.78f), new(0.96f, 0.96f, 0.96f), new(0.78f, 0.78f, 0.78f, 0.5f));
}

/// <summary>
/// Base of the controls: interactable (unless it or a canvas group over it says otherwise), with a state (normal,
/// highlighted under the pointer, pressed, selected, disabled) shown by tinting its target graphic.
/// <see cref="DoStateTransition"/> is the hook for other looks.
/// </summary>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ISelectHandler, IDeselectHandler
{
    bool interactable = true, hovered, pressed, selected;

    public Graphic? TargetGraphic { get; set; }
    public ColorBlock Colors { get; set; } = ColorBlock.Default;
    public SelectionState CurrentState { get; private set; }

    public bool Interactable
    {
        get => interactable;
        set { interactable = value; Refresh(); }
    }

    /// <summary>Interactable, enabled and allowed by every canvas group above.</summary>
    public bool IsInteractable() => interactable && IsActiveAndEnabled && CanvasGroup.Allows(GameObject, forInput: true);

    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();
    protected override void OnEnable() => Refresh();

    public virtual void OnPointerEnter(PointerEventData data) { hovered = true; Refresh(); }
    public virtual void OnPointerExit(PointerEventData data) { hovered = false; Refresh(); }
    public virtual void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable()) return;
        pressed = true;
        EventSystem.Current?.SetSelectedGameObject(GameObject, data);
        Refresh();
    }
    public virtual void OnPointerUp(PointerEventData data) { pressed = false; Refresh(); }
    public virtual void OnSelect(PointerEventData? data) { selected = true; Refresh(); }
    public virtual void OnDeselect(PointerEventData? data) { selected = false; Refresh(); }

    void Refresh()
    {
        var state = !IsInteractable() ? SelectionState.Disabled
            : pressed ? SelectionState.Pressed
            : hovered ? SelectionState.Highlighted
            : selected ? SelectionState.Selected
            : SelectionState.Normal;
        CurrentState = state;
        DoStateTransition(state);
    }

    /// <summary>Shows a state; the default tints the target graphic with the state's colour.</summary>
    protected virtual void DoStateTransition(SelectionState state)
    {
        if (TargetGraphic == null) return;
        var c = state switch
        {
            SelectionState.Highlighted => Colors.Highlighted,
            SelectionState.Pressed => Colors.Pressed,
            SelectionState.Selected => Colors.Selected,
            SelectionState.Disabled => Colors.Disabled,
            _ => Colors.Normal,
        };
        TargetGraphic.StateTint = c;
    }
}
