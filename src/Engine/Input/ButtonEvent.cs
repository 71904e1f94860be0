using System.Numerics;

namespace Platform.Input;

/// <summary>A mouse button going down or up, with the pointer where it was at that moment.</summary>
public readonly record struct ButtonEvent(PointerButton Button, bool Down, Vector2 Position);
