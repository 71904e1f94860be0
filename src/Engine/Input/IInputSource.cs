using System.Numerics;

namespace Platform.Input;

/// <summary>What the input device reports for one frame.</summary>
public struct InputSnapshot
{
    /// <summary>Pointer position in screen pixels, y up from the bottom-left.</summary>
    public Vector2 PointerPosition;
    public bool PrimaryButton;
    public bool SecondaryButton;
    /// <summary>The primary button went down since the last poll even if it is up again now (a click shorter than a frame).</summary>
    public bool PrimaryPressed;
    public float Wheel;
    /// <summary>Keys held this frame, indexed by <see cref="Key"/>.</summary>
    public bool[] Keys;
    /// <summary>Keys that went down since the last poll, held or not now (a tap shorter than a frame).</summary>
    public bool[] KeysPressed;
    /// <summary>Characters typed this frame.</summary>
    public string TypedText;
}

/// <summary>Fills the snapshot of a frame: the window's mouse and keyboard, or a test script.</summary>
public interface IInputSource
{
    void Poll(ref InputSnapshot snapshot);
}

/// <summary>Input that tests and tools drive: set the pointer, buttons and keys, then run a frame.</summary>
public sealed class ScriptedInput : IInputSource
{
    readonly bool[] keys = new bool[(int)Key.Count];
    readonly bool[] tapped = new bool[(int)Key.Count];
    bool primaryTapped;
    public Vector2 PointerPosition { get; set; }
    public bool PrimaryButton { get; set; }
    public bool SecondaryButton { get; set; }
    public float Wheel { get; set; }
    public string TypedText { get; set; } = "";

    public void SetKey(Key key, bool held) => keys[(int)key] = held;

    /// <summary>A key pressed and released between two frames.</summary>
    public void TapKey(Key key) => tapped[(int)key] = true;

    /// <summary>A click of the primary button pressed and released between two frames.</summary>
    public void TapPrimary() => primaryTapped = true;

    public void Poll(ref InputSnapshot snapshot)
    {
        snapshot.PointerPosition = PointerPosition;
        snapshot.PrimaryButton = PrimaryButton;
        snapshot.SecondaryButton = SecondaryButton;
        snapshot.PrimaryPressed = primaryTapped;
        snapshot.Wheel = Wheel;
        keys.AsSpan().CopyTo(snapshot.Keys);
        tapped.AsSpan().CopyTo(snapshot.KeysPressed);
        Array.Clear(tapped);
        primaryTapped = false;
        snapshot.TypedText = TypedText;
        Wheel = 0;
        TypedText = "";
    }
}
