using QDRuna.Level;

namespace QDRuna.Activities;

/// <summary>The start box of the beach party's levels.</summary>
public class BeachActivityLevelStart : LevelStartBase;
