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
