using Platform;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>Pointer callbacks on any scene object, each called with the listener's object; they replace the trigger's own entries.</summary>
public sealed class EventTriggerListener : EventTrigger
{
    public delegate void VoidDelegate(GameObject go);

    public VoidDelegate? onClick, onDown, onEnter, onExit, onUp, onSelect, onUpdateSelect;

    public static EventTriggerListener Get(GameObject go) => go.GetComponent<EventTriggerListener>() ?? go.AddComponent<EventTriggerListener>();

    public override void OnPointerClick(PointerEventData data) => onClick?.Invoke(GameObject);
    public override void OnPointerDown(PointerEventData data) => onDown?.Invoke(GameObject);
    public override void OnPointerEnter(PointerEventData data) => onEnter?.Invoke(GameObject);
    public override void OnPointerExit(PointerEventData data) => onExit?.Invoke(GameObject);
    public override void OnPointerUp(PointerEventData data) => onUp?.Invoke(GameObject);
    public override void OnSelect(PointerEventData? data) => onSelect?.Invoke(GameObject);

    /// <summary>The update-selected moment, raised by the selected control's owner.</summary>
    public void OnUpdateSelected() => onUpdateSelect?.Invoke(GameObject);
}
