using System.Numerics;

namespace Platform.Input;

/// <summary>
/// The input of the current frame. One touch (finger 0) is made from the primary button: it begins on
/// the press, moves while the pointer moves, is stationary while it rests and ends on the release.
/// Input is edge-triggered: a key or click pressed and released between two frames is held for one frame and
/// released in the next, so a quick tap still reads as a press and then a release.
/// </summary>
public sealed class InputState
{
    InputSnapshot now = NewSnapshot();
    InputSnapshot before = NewSnapshot();
    readonly Touch[] touches = new Touch[1];
    int touchCount;
    double lastTouchChange;

    public IInputSource Source { get; set; }

    internal InputState(IInputSource source) => Source = source;

    internal void Update(double unscaledTime)
    {
        (before, now) = (now, before);
        Array.Clear(now.Keys);
        Array.Clear(now.KeysPressed);
        now.PrimaryPressed = false;
        Source.Poll(ref now);
        HoldTaps();
        BuildTouch(unscaledTime);
    }

    static InputSnapshot NewSnapshot() => new() { Keys = new bool[(int)Key.Count], KeysPressed = new bool[(int)Key.Count], TypedText = "" };

    /// <summary>A press the device has already let go of counts as held this frame; the next poll releases it.</summary>
    void HoldTaps()
    {
        if (now.KeysPressed.AsSpan().Contains(true))
            for (int i = 0; i < now.Keys.Length; i++)
                if (now.KeysPressed[i] && !before.Keys[i]) now.Keys[i] = true;
        if (now.PrimaryPressed && !before.PrimaryButton) now.PrimaryButton = true;
    }

    void BuildTouch(double unscaledTime)
    {
        bool down = now.PrimaryButton, wasDown = before.PrimaryButton;
        touchCount = 0;
        if (!down && !wasDown) return;
        var delta = wasDown ? now.PointerPosition - before.PointerPosition : Vector2.Zero;
        TouchPhase phase = !wasDown ? TouchPhase.Began : !down ? TouchPhase.Ended : delta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
        float dt = phase == TouchPhase.Began ? 0 : (float)(unscaledTime - lastTouchChange);
        if (phase != TouchPhase.Stationary) lastTouchChange = unscaledTime;
        touches[0] = new Touch(0, phase, now.PointerPosition, delta, dt);
        touchCount = 1;
    }

    readonly HashSet<object> modals = [];

    /// <summary>A modal dialog is open: it alone reads the touches, the mouse buttons, the keys, the typed text and the wheel.</summary>
    public bool IsModal => modals.Count > 0;

    /// <summary>Opens a modal dialog: from now on the game sees no touch, button, key, typed text or wheel until it ends.</summary>
    public void BeginModal(object owner) => modals.Add(owner);

    public void EndModal(object owner) => modals.Remove(owner);

    public int TouchCount => IsModal ? 0 : touchCount;
    public Touch GetTouch(int index) => index < TouchCount ? touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The touches as the device reports them, modal or not: for the modal dialog itself.</summary>
    public int DeviceTouchCount => touchCount;
    public Touch GetDeviceTouch(int index) => index < touchCount ? touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public Vector2 MousePosition => now.PointerPosition;
    public float MouseWheel => IsModal ? 0 : now.Wheel;
    public string TypedText => IsModal ? "" : now.TypedText;

    /// <summary>The wheel and the typed text as the device reports them, modal or not: for the modal dialog itself.</summary>
    public float DeviceMouseWheel => now.Wheel;
    public string DeviceTypedText => now.TypedText;

    /// <summary>Held (0 primary, 1 secondary).</summary>
    public bool GetMouseButton(int button) => !IsModal && (button == 0 ? now.PrimaryButton : now.SecondaryButton);
    public bool GetMouseButtonDown(int button) => !IsModal && (button == 0 ? now.PrimaryButton && !before.PrimaryButton : now.SecondaryButton && !before.SecondaryButton);
    public bool GetMouseButtonUp(int button) => !IsModal && (button == 0 ? !now.PrimaryButton && before.PrimaryButton : !now.SecondaryButton && before.SecondaryButton);

    public bool GetKey(Key key) => !IsModal && GetDeviceKey(key);
    public bool GetKeyDown(Key key) => !IsModal && GetDeviceKeyDown(key);
    public bool GetKeyUp(Key key) => !IsModal && GetDeviceKeyUp(key);

    /// <summary>The back key (Escape) was released this frame.</summary>
    public bool BackPressed => !IsModal && DeviceBackPressed;

    /// <summary>The keys as the device reports them, modal or not: for the modal dialog itself.</summary>
    public bool GetDeviceKey(Key key) => now.Keys[(int)key];
    public bool GetDeviceKeyDown(Key key) => now.Keys[(int)key] && !before.Keys[(int)key];
    public bool GetDeviceKeyUp(Key key) => !now.Keys[(int)key] && before.Keys[(int)key];
    public bool DeviceBackPressed => GetDeviceKeyUp(Key.Escape);
}
