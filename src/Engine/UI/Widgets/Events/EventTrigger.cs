namespace Platform.UI.Widgets;

public enum EventTriggerType { PointerEnter, PointerExit, PointerDown, PointerUp, PointerClick, InitializePotentialDrag, BeginDrag, Drag, EndDrag, Drop, Scroll, Select, Deselect }

/// <summary>
/// Hands the UI events of its object to callbacks: any object a raycaster hits (a graphic, or a world object with a
/// collider under a physics raycaster) can take clicks, presses, releases and drags without a control. Each entry
/// of <see cref="Triggers"/> hears one event type; subclasses override the handler methods instead. A drag reports
/// its start and every move (<see cref="PointerEventData.Delta"/> holds the move in screen pixels).
/// </summary>
public class EventTrigger : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler,
    IScrollHandler, ISelectHandler, IDeselectHandler
{
    public sealed record Entry(EventTriggerType EventId, UIEvent<PointerEventData?> Callback)
    {
        public Entry(EventTriggerType eventId) : this(eventId, new UIEvent<PointerEventData?>()) { }
    }

    public List<Entry> Triggers { get; } = [];

    /// <summary>Adds a callback for one event type.</summary>
    public void Add(EventTriggerType type, Action<PointerEventData?> callback)
    {
        var entry = Triggers.Find(e => e.EventId == type);
        if (entry == null) Triggers.Add(entry = new Entry(type));
        entry.Callback.AddListener(callback);
    }

    void Raise(EventTriggerType type, PointerEventData? data)
    {
        foreach (var entry in Triggers.ToArray())
            if (entry.EventId == type) entry.Callback.Invoke(data);
    }

    public virtual void OnPointerEnter(PointerEventData data) => Raise(EventTriggerType.PointerEnter, data);
    public virtual void OnPointerExit(PointerEventData data) => Raise(EventTriggerType.PointerExit, data);
    public virtual void OnPointerDown(PointerEventData data) => Raise(EventTriggerType.PointerDown, data);
    public virtual void OnPointerUp(PointerEventData data) => Raise(EventTriggerType.PointerUp, data);
    public virtual void OnPointerClick(PointerEventData data) => Raise(EventTriggerType.PointerClick, data);
    public virtual void OnInitializePotentialDrag(PointerEventData data) => Raise(EventTriggerType.InitializePotentialDrag, data);
    public virtual void OnBeginDrag(PointerEventData data) => Raise(EventTriggerType.BeginDrag, data);
    public virtual void OnDrag(PointerEventData data) => Raise(EventTriggerType.Drag, data);
    public virtual void OnEndDrag(PointerEventData data) => Raise(EventTriggerType.EndDrag, data);
    public virtual void OnDrop(PointerEventData data) => Raise(EventTriggerType.Drop, data);
    public virtual void OnScroll(PointerEventData data) => Raise(EventTriggerType.Scroll, data);
    public virtual void OnSelect(PointerEventData? data) => Raise(EventTriggerType.Select, data);
    public virtual void OnDeselect(PointerEventData? data) => Raise(EventTriggerType.Deselect, data);
}
