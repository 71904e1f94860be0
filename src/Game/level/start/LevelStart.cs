namespace QDRuna.Level;

/// <summary>The start box of main and bonus levels.</summary>
public class LevelStart : LevelStartBase;
