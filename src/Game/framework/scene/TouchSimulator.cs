using System.Numerics;
using Platform;
using Platform.Input;
using Platform.Rendering;
using QDRuna.Board;

namespace QDRuna;

/// <summary>
/// Turns the screen's touches into one tracked touch with began, moved, ended and long-press callbacks, positions
/// given in this object's local space. A touch counts only while no UI window is open; a window opening ends the
/// tracked touch. A finger held still for the long-press measure (0.6 s by default) reports one long press per still period.
/// </summary>
public sealed class TouchSimulator : Behaviour
{
    float _longPressTime;
    float _longPressMeasure = 0.6f;
    Action<Vector2>? _onTouchBegan, _onTouchMoved, _onTouchEnded, _onLongPressed;
    Vector2 _lastTouchPos;
    int _lastTouchIndex = -1;
    readonly List<Touch> frameTouches = [];

    /// <summary>Stores the four callbacks (each may be empty), replacing earlier ones.</summary>
    public void RegisterEventHandler(Action<Vector2>? onTouchBegan, Action<Vector2>? onTouchMoved, Action<Vector2>? onTouchEnded, Action<Vector2>? onLongPressed)
    {
        _onTouchBegan = onTouchBegan;
        _onTouchMoved = onTouchMoved;
        _onTouchEnded = onTouchEnded;
        _onLongPressed = onLongPressed;
    }

    protected override void OnEnable() => _lastTouchIndex = -1;

    protected override void Update()
    {
        var input = Runtime.Input;
        frameTouches.Clear();
        for (int i = 0; i < input.TouchCount; i++) frameTouches.Add(input.GetTouch(i));
        DoTouchLogic(frameTouches);
    }

    /// <summary>Ends the tracked touch: the ended callback gets the last position.</summary>
    public void CancelTouch()
    {
        _lastTouchIndex = -1;
        _longPressTime = 0;
        _onTouchEnded?.Invoke(_lastTouchPos);
    }

    /// <summary>One frame of touch processing: a new touch wins over the tracked one; otherwise the tracked finger moves, rests or ends.</summary>
    public void DoTouchLogic(IReadOnlyList<Touch>? touches)
    {
        if (touches == null || touches.Count == 0) return;
        if (BeginNewTouch(touches)) return;
        foreach (var touch in touches)
        {
            if (touch.FingerId != _lastTouchIndex) continue;
            if (!ColliderTouched())
            {
                CancelTouch();
                continue;
            }
            SetTouchObjPos(touch.Position);
            FollowTrackedTouch(touch);
            return;
        }
    }

    bool BeginNewTouch(IReadOnlyList<Touch> touches)
    {
        foreach (var touch in touches)
        {
            if (touch.Phase != TouchPhase.Began || !ColliderTouched()) continue;
            if (_lastTouchIndex != -1) _onTouchEnded?.Invoke(_lastTouchPos);
            _lastTouchIndex = touch.FingerId;
            SetTouchObjPos(touch.Position);
            _onTouchBegan?.Invoke(_lastTouchPos);
            _longPressTime = 0;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Moves reset the still time; a resting finger adds the time since its previous sample (one frame of real
    /// time) until the long press is reached.
    /// </summary>
    void FollowTrackedTouch(Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Moved:
                _onTouchMoved?.Invoke(_lastTouchPos);
                _longPressTime = 0;
                break;
            case TouchPhase.Stationary:
                if (_longPressTime >= _longPressMeasure) break;
                _longPressTime += Time.UnscaledDeltaTime;
                if (_longPressTime >= _longPressMeasure) _onLongPressed?.Invoke(_lastTouchPos);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                CancelTouch();
                break;
        }
    }

    static bool ColliderTouched() => UIWindowGate.TouchesReachScene;

    /// <summary>
    /// Converts a screen point through the main camera (the board effect camera while the main camera renders into
    /// a texture) into this object's local space.
    /// </summary>
    void SetTouchObjPos(Vector2 screenPos)
    {
        var camera = Camera.Main;
        if (camera?.TargetTexture != null && EffectController.Current?.effectCamera is { } effectCamera && effectCamera) camera = effectCamera;
        if (!camera) return;
        var world = camera!.ScreenToWorldPoint(new Vector3(screenPos, 0));
        var local = Transform.InverseTransformPoint(world);
        _lastTouchPos = new Vector2(local.X, local.Y);
    }
}
