using System.Numerics;
using Platform.Input;

namespace Platform.UI.Widgets;

/// <summary>
/// The standard input module: each touch (the desktop's mouse-made finger) raycasts, presses, clicks, drags and
/// drops; without a touch the mouse pointer hovers and its wheel scrolls. A click goes to the object that took
/// the press when the release is over it again; presses on the same object within 0.3 s of unscaled time count
/// up. Subclasses change the press handling by overriding <see cref="ProcessTouchPress"/> with
/// <see cref="HandlePress"/> and <see cref="HandleRelease"/>.
/// </summary>
public class StandaloneInputModule : BaseInputModule
{
    const float DoubleClickTime = 0.3f;
    const int MousePointerId = -1;
    readonly Dictionary<int, PointerEventData> pointers = [];
    /// <summary>The last press of each finger, kept past the release so that quick taps count up.</summary>
    readonly Dictionary<int, (GameObject? Press, float Time, int Count)> lastPresses = [];
    readonly List<RaycastResult> hits = [];

    public override void Process()
    {
        if (!ProcessTouchEvents()) ProcessMouseHover();
    }

    /// <summary>Processes every touch of the frame; answers whether there was one.</summary>
    protected virtual bool ProcessTouchEvents()
    {
        var input = Runtime.Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            var data = GetTouchPointerEventData(touch, out bool pressed, out bool released);
            ProcessTouchPress(data, pressed, released);
            if (released) RemovePointerData(data);
            else
            {
                ProcessMove(data);
                ProcessDrag(data);
            }
        }
        return input.TouchCount > 0;
    }

    /// <summary>The pointer data of a touch, brought up to date: position, movement and what lies under it.</summary>
    protected PointerEventData GetTouchPointerEventData(Touch touch, out bool pressed, out bool released)
    {
        pressed = touch.Phase == TouchPhase.Began;
        released = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        if (!pointers.TryGetValue(touch.FingerId, out var data))
        {
            data = new PointerEventData { PointerId = touch.FingerId, Position = touch.Position };
            if (lastPresses.TryGetValue(touch.FingerId, out var last)) (data.LastPress, data.ClickTime, data.ClickCount) = last;
            pointers[touch.FingerId] = data;
            pressed = true;
        }
        data.Reset();
        data.Delta = pressed ? Vector2.Zero : touch.Position - data.Position;
        data.Position = touch.Position;
        Raycast(data);
        return data;
    }

    void Raycast(PointerEventData data)
    {
        EventSystem?.RaycastAll(data, hits);
        data.PointerCurrentRaycast = hits.Count > 0 ? hits[0] : default;
    }

    protected void RemovePointerData(PointerEventData data)
    {
        lastPresses[data.PointerId] = (data.LastPress, data.ClickTime, data.ClickCount);
        pointers.Remove(data.PointerId);
    }

    /// <summary>The press and release of a touch, as the standard module handles them.</summary>
    protected virtual void ProcessTouchPress(PointerEventData data, bool pressed, bool released)
    {
        if (pressed) HandlePress(data);
        if (released) HandleRelease(data, deliverClick: true);
    }

    /// <summary>A press: pointer down through the hierarchy, the click count, and a possible drag.</summary>
    protected void HandlePress(PointerEventData data)
    {
        var over = data.PointerCurrentRaycast.GameObject;
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;
        DeselectIfSelectionChanged(over, data);
        if (data.PointerEnter != over) HandlePointerExitAndEnter(data, over);
        var pressedObject = ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.PointerDown)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        float now = Runtime.Time.UnscaledTime;
        data.ClickCount = pressedObject != null && pressedObject == data.LastPress && now - data.ClickTime < DoubleClickTime ? data.ClickCount + 1 : 1;
        data.ClickTime = now;
        data.PointerPress = pressedObject;
        data.RawPointerPress = over;
        data.LastPress = pressedObject;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.InitializePotentialDrag);
    }

    /// <summary>A release: pointer up, then the click (when <paramref name="deliverClick"/>) or the drop, the end of a drag, and the exit.</summary>
    protected void HandleRelease(PointerEventData data, bool deliverClick)
    {
        var over = data.PointerCurrentRaycast.GameObject;
        ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (data.PointerPress != null && data.PointerPress == clickHandler && data.EligibleForClick)
        {
            if (deliverClick) ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerClick);
        }
        else if (data.PointerDrag != null && data.Dragging) ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.Drop);
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        if (data.PointerDrag != null && data.Dragging) ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDrag);
        data.Dragging = false;
        data.PointerDrag = null;
        HandlePointerExitAndEnter(data, null);
    }

    protected void ProcessMove(PointerEventData data) => HandlePointerExitAndEnter(data, data.PointerCurrentRaycast.GameObject);

    /// <summary>Starts a drag once the pointer moved past the threshold, then drags; a drag cancels the press's click.</summary>
    protected void ProcessDrag(PointerEventData data)
    {
        if (!data.IsPointerMoving || data.PointerDrag == null) return;
        if (!data.Dragging && (!data.UseDragThreshold || Vector2.Distance(data.PressPosition, data.Position) >= (EventSystem?.PixelDragThreshold ?? 10)))
        {
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.BeginDrag);
            data.Dragging = true;
        }
        if (!data.Dragging) return;
        if (data.PointerPress != data.PointerDrag)
        {
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.Drag);
    }

    /// <summary>Without a touch, the mouse pointer enters and exits objects and its wheel scrolls them.</summary>
    protected void ProcessMouseHover()
    {
        var input = Runtime.Input;
        if (!pointers.TryGetValue(MousePointerId, out var data)) pointers[MousePointerId] = data = new PointerEventData { PointerId = MousePointerId, Position = input.MousePosition };
        data.Reset();
        data.Delta = input.MousePosition - data.Position;
        data.Position = input.MousePosition;
        Raycast(data);
        ProcessMove(data);
        if (input.MouseWheel == 0) return;
        data.ScrollDelta = new Vector2(0, input.MouseWheel);
        ExecuteEvents.ExecuteHierarchy(data.PointerCurrentRaycast.GameObject, data, ExecuteEvents.Scroll);
    }
}
