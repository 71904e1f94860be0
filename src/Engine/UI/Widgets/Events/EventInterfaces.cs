/*
 * Gives each UI event its own interface, so a component opts in by implementing it. ExecuteEvents
 * finds enabled components by interface type and calls the method; the marker base constrains
 * those generic calls.
 */
namespace Platform.UI.Widgets;

/// <summary>Marks components that take UI events; the event system calls the interfaces below.</summary>
public interface IEventSystemHandler;

/// <summary>
/// Entering a child also enters its ancestors, outermost first; those already hovered are not told
/// again.
/// </summary>
public interface IPointerEnterHandler : IEventSystemHandler { void OnPointerEnter(PointerEventData data); }
public interface IPointerExitHandler : IEventSystemHandler { void OnPointerExit(PointerEventData data); }
public interface IPointerDownHandler : IEventSystemHandler { void OnPointerDown(PointerEventData data); }
public interface IPointerUpHandler : IEventSystemHandler { void OnPointerUp(PointerEventData data); }
public interface IPointerClickHandler : IEventSystemHandler { void OnPointerClick(PointerEventData data); }
/// <summary>Told when a press may turn into a drag (scroll views stop gliding here).</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler { void OnInitializePotentialDrag(PointerEventData data); }
public interface IBeginDragHandler : IEventSystemHandler { void OnBeginDrag(PointerEventData data); }
public interface IDragHandler : IEventSystemHandler { void OnDrag(PointerEventData data); }
public interface IEndDragHandler : IEventSystemHandler { void OnEndDrag(PointerEventData data); }
public interface IDropHandler : IEventSystemHandler { void OnDrop(PointerEventData data); }
public interface IScrollHandler : IEventSystemHandler { void OnScroll(PointerEventData data); }
/// <summary>
/// DeselectIfSelectionChanged looks for this interface from the pressed object upwards, and keeps
/// the selection only if it finds the selected object. Data is null when SetSelectedGameObject gets
/// none.
/// </summary>
public interface ISelectHandler : IEventSystemHandler { void OnSelect(PointerEventData? data); }
/// <summary>
/// Runs before the new object's OnSelect, when CurrentSelectedGameObject already names the new
/// target.
/// </summary>
public interface IDeselectHandler : IEventSystemHandler { void OnDeselect(PointerEventData? data); }
