namespace Platform.UI.Widgets;

/// <summary>
/// Marks the option row of a dropdown's template and holds its toggle, label and image, so every copy of the
/// template knows its own. A click on an open list's row (after its toggle flipped) chooses the row's option.
/// </summary>
public sealed class DropdownItem : Behaviour, IPointerClickHandler
{
    public Toggle? Toggle { get; set; }
    public Text? Text { get; set; }
    public Image? Image { get; set; }
    /// <summary>The dropdown whose open list shows this row (none on the template's row).</summary>
    public Dropdown? Owner { get; internal set; }

    public RectTransform RectTransform => (RectTransform)Transform;

    public void OnPointerClick(PointerEventData data)
    {
        if (Toggle is { } t && !t.IsInteractable()) return;
        Owner?.OnSelectItem(this);
    }
}
