namespace Platform.Input;

/// <summary>A mouse button the game reads: the primary (left) one makes the touch, the secondary (right) one is read as a button.</summary>
public enum PointerButton { Primary, Secondary }
