using QDRuna.Level;

namespace QDRuna.Activities;

/// <summary>The start box of the Halloween event's levels.</summary>
public class LevelStartHalloween : LevelStartBase;
