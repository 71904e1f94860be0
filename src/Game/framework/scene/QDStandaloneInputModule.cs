using Platform;
using Platform.Input;
using Platform.UI.Widgets;

namespace QDRuna;

/// <summary>
/// The UI input module: with multi-touch disabled only the first finger down reaches the UI, and repeated clicks
/// are throttled (0.2 s of unscaled time on the same object, 0.01 s on another). A refused click is dropped
/// silently and the release goes on as usual.
/// </summary>
public sealed class QDStandaloneInputModule : StandaloneInputModule
{
    const int NoFinger = int.MinValue;

    public bool _multiTouchEnabled = true;
    public float _singleClickInterval = 0.2f;
    public float _singleChangeClickInterval = 0.01f;

    int _lastFingerID = NoFinger;
    GameObject? _lastSingleClickObject;
    float _lastSingleClickTime;
    readonly List<Touch> frameTouches = [];

    protected override bool ProcessTouchEvents()
    {
        var input = Runtime.Input;
        frameTouches.Clear();
        for (int i = 0; i < input.TouchCount; i++) frameTouches.Add(input.GetTouch(i));
        return ProcessTouches(frameTouches);
    }

    /// <summary>One frame of touches; answers whether there was any.</summary>
    internal bool ProcessTouches(IReadOnlyList<Touch> touches)
    {
        foreach (var touch in touches)
        {
            var data = GetTouchPointerEventData(touch, out bool pressed, out bool released);
            if (pressed && _lastFingerID == NoFinger) _lastFingerID = touch.FingerId;
            bool handled = _multiTouchEnabled || touch.FingerId == _lastFingerID;
            if (handled) ProcessTouchPress(data, pressed, released);
            if (released)
            {
                if (_lastFingerID == touch.FingerId) _lastFingerID = NoFinger;
                RemovePointerData(data);
            }
            else if (handled)
            {
                ProcessMove(data);
                ProcessDrag(data);
            }
        }
        return touches.Count > 0;
    }

    protected override void ProcessTouchPress(PointerEventData data, bool pressed, bool released)
    {
        if (pressed) HandlePress(data);
        if (released) HandleRelease(data, deliverClick: TakeClick(data));
    }

    /// <summary>Whether the click the release would deliver passes the throttle; a passing click is recorded.</summary>
    bool TakeClick(PointerEventData data)
    {
        var target = data.PointerPress;
        bool wouldClick = target != null && data.EligibleForClick
            && target == ExecuteEvents.GetEventHandler<IPointerClickHandler>(data.PointerCurrentRaycast.GameObject);
        if (!wouldClick) return true;
        float now = Runtime.Time.UnscaledTime;
        bool allowed = _multiTouchEnabled || !_lastSingleClickObject
            || (target == _lastSingleClickObject ? now - _lastSingleClickTime > _singleClickInterval : now - _lastSingleClickTime > _singleChangeClickInterval);
        if (!allowed) return false;
        _lastSingleClickObject = target;
        _lastSingleClickTime = now;
        return true;
    }
}
