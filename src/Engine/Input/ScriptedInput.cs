using System.Numerics;

namespace Platform.Input;

/// <summary>
/// Input that tests and tools drive: set the pointer, buttons and keys, then run a frame. Clicks go through the
/// same queue of button changes as the window's mouse, so a click queued between two frames comes out as the
/// window's would: down at its position in one frame, up in the next.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly bool[] keys = new bool[(int)Key.Count];
    readonly bool[] tapped = new bool[(int)Key.Count];
    readonly ButtonTrack buttons = new();
    public Vector2 PointerPosition { get; set; }
    public bool PrimaryButton { get; set; }
    public bool SecondaryButton { get; set; }
    public float Wheel { get; set; }
    public string TypedText { get; set; } = "";

    public void SetKey(Key key, bool held) => keys[(int)key] = held;

    /// <summary>A key pressed and released between two frames.</summary>
    public void TapKey(Key key) => tapped[(int)key] = true;

    /// <summary>A click of the primary button at the pointer, pressed and released between two frames.</summary>
    public void TapPrimary() => Click(PointerPosition);

    /// <summary>A button pressed and released between two frames at <paramref name="position"/> (screen pixels, y up).</summary>
    public void Click(Vector2 position, PointerButton button = PointerButton.Primary)
    {
        Send(new ButtonEvent(button, true, position));
        Send(new ButtonEvent(button, false, position));
    }

    /// <summary>One press or release, queued like the window's.</summary>
    public void Send(ButtonEvent change) => buttons.Push(change);

    public void Poll(ref InputSnapshot snapshot)
    {
        snapshot.PointerPosition = PointerPosition;
        snapshot.PrimaryButton = PrimaryButton;
        snapshot.SecondaryButton = SecondaryButton;
        buttons.Apply(ref snapshot);
        snapshot.Wheel = Wheel;
        keys.AsSpan().CopyTo(snapshot.Keys);
        tapped.AsSpan().CopyTo(snapshot.KeysPressed);
        Array.Clear(tapped);
        snapshot.TypedText = TypedText;
        Wheel = 0;
        TypedText = "";
    }
}
