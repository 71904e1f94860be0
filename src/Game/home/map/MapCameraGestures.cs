using System.Numerics;
using Platform;
using Platform.Input;

namespace QDRuna.Home;

/// <summary>
/// The player's gestures on the map: one finger (the left mouse button on the desktop) drags, two fingers
/// (the mouse wheel on the desktop) zoom, and a touch that ends almost still is a tap for the map manager.
/// </summary>
public sealed partial class MapCamera
{
    void Gestures(ref float dt)
    {
        if (!_operable)
        {
            _dragAction = false;
            _scaleAction = false;
            return;
        }
        var input = Runtime.Current.Input;
        bool pinching = false;
        switch (input.TouchCount)
        {
            case 1:
                OneFinger(input.GetTouch(0), ref dt);
                break;
            case 2:
                pinching = Pinch(input.GetTouch(0), input.GetTouch(1));
                SetDragAction(false);
                break;
            default:
                SetDragAction(false);
                break;
        }
        pinching |= Wheel(input);
        SizeKeys(input);
        SetScaleAction(pinching);
    }

    void OneFinger(Touch touch, ref float dt)
    {
        if (touch.Phase == TouchPhase.Moved)
        {
            dt = Math.Max(touch.DeltaTime, dt);
            if (!_dragAction && touch.DeltaPosition.Length() <= operationAgility) return;
            float screenHeight = Math.Max(1, Runtime.Current.Screen.Height);
            float size = OrthographicSize;
            LocalPosition += new Vector3(-2 * touch.DeltaPosition.X / screenHeight * size, -2 * touch.DeltaPosition.Y / screenHeight * size, 0);
            SetDragAction(true);
            return;
        }
        if (touch.Phase == TouchPhase.Ended && touch.DeltaPosition.Length() < operationAgility && MapManager.Current is { } map)
            map.ShootingMap(new Vector3(touch.Position, 0));
        SetDragAction(false);
    }

    /// <summary>Fingers moving apart zoom in by 0.01 per pixel; true while the pinch is in progress.</summary>
    bool Pinch(Touch a, Touch b)
    {
        float d0 = Vector2.Distance(a.Position, b.Position);
        float d1 = Vector2.Distance(a.Position + a.DeltaPosition, b.Position + b.DeltaPosition);
        if (!_scaleAction && Math.Abs(d0 - d1) <= operationAgility) return false;
        OrthographicSize += (d0 - d1) * scaleMultiple;
        return true;
    }

    /// <summary>The desktop's pinch: each wheel notch away from the player zooms in as a pinch of 30 pixels would.</summary>
    bool Wheel(InputState input)
    {
        if (input.MouseWheel == 0) return false;
        OrthographicSize -= input.MouseWheel * wheelPinchPixels * scaleMultiple;
        return true;
    }

    void SizeKeys(InputState input)
    {
        if (QDRuna.App.GameBaseInit.Profile != QDRuna.App.BuildProfile.Development) return;
        if (input.GetKeyDown(Key.W)) OrthographicSize += keySizeStep;
        if (input.GetKeyDown(Key.S)) OrthographicSize -= keySizeStep;
    }

    void SetDragAction(bool dragging)
    {
        if (_dragAction == dragging) return;
        _dragAction = dragging;
        EventManager.ExecuteEvent(dragging ? DragStartEvent : DragEndEvent);
    }

    void SetScaleAction(bool scaling)
    {
        if (_scaleAction == scaling) return;
        _scaleAction = scaling;
        EventManager.ExecuteEvent(scaling ? ScaleStartEvent : ScaleEndEvent);
    }
}
