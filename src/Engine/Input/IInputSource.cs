using System.Numerics;

namespace Platform.Input;

/// <summary>What the input device reports for one frame.</summary>
public struct InputSnapshot
{
    /// <summary>Pointer position in screen pixels, y up from the bottom-left.</summary>
    public Vector2 PointerPosition;
    public bool PrimaryButton;
    public bool SecondaryButton;
    public float Wheel;
    /// <summary>Keys held this frame, indexed by <see cref="Key"/>.</summary>
    public bool[] Keys;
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
    public Vector2 PointerPosition { get; set; }
    public bool PrimaryButton { get; set; }
    public bool SecondaryButton { get; set; }
    public float Wheel { get; set; }
    public string TypedText { get; set; } = "";

    public void SetKey(Key key, bool held) => keys[(int)key] = held;

    public void Poll(ref InputSnapshot snapshot)
    {
        snapshot.PointerPosition = PointerPosition;
        snapshot.PrimaryButton = PrimaryButton;
        snapshot.SecondaryButton = SecondaryButton;
        snapshot.Wheel = Wheel;
        Array.Copy(keys, snapshot.Keys, keys.Length);
        snapshot.TypedText = TypedText;
        Wheel = 0;
        TypedText = "";
    }
}
