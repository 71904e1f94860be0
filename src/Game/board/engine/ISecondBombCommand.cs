namespace QDRuna.Board;

/// <summary>
/// A square-bomb command with a second blast. After its first blast the commander parks it until
/// <see cref="StartSecondBomb"/> answers true; a parked command is not stepped.
/// </summary>
public interface ISecondBombCommand
{
    bool isSecondBombStart { get; }

    int bombCount { get; }

    /// <summary>Starts the second blast when it is due; true when it started.</summary>
    bool StartSecondBomb();
}
