namespace QDRuna.Board;

/// <summary>
/// Raised while a level file is read when its data cannot make a level (a missing required key, a short
/// cell list, a border key that is not a number). The level reader catches it, logs it and refuses the level.
/// </summary>
public sealed class InvalidLevelDataException(string message) : Exception(message);
