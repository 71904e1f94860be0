namespace QDRuna.Level;

/// <summary>Why a level is lost.</summary>
public enum LevelFailReason
{
    None = 0,
    OutOfMoves = 1,
    ClockTimeUp = 2,
}
