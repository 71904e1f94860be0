namespace QDRuna.Board;

/// <summary>
/// The base of the square-plane finders. A kind first decides whether the cell holds what it is after, then
/// rates it high while fewer planes fly to the cell than its hit points, and lower with a random spread once
/// enough are on their way, which spreads the planes of one and of several blasts over the board.
/// </summary>
public abstract class PlaneTargetFinder : TargetFinder
{
    public const int DefaultPriority = 500, DefaultTargetPriority = 1000, LockPriority = 10, LockRange = 10;

    protected readonly LevelModel? levelModel;

    protected PlaneTargetFinder(LevelModel? level, int priority)
    {
        levelModel = level;
        Priority = priority;
    }

    /// <summary>Planes already flying to the cell this round.</summary>
    protected static int PlanesAt(CellModel cell) => ElimSquarePlaneCmd.staticMarkedCells.CountOf(cell);

    /// <summary>A whole number from -10 to 9.</summary>
    protected static int R => Platform.SharedRandom.Range(-LockRange, LockRange);

    /// <summary>A whole number from 0 to 9.</summary>
    protected static int S => Platform.SharedRandom.Range(0, LockRange);

    protected static int RuleA(int p, int hp) => p < hp ? 1500 - LockPriority * p : DefaultTargetPriority - LockPriority * p + LockPriority * R;

    protected static int RuleB(int p, int hp) => p < hp ? 1500 - LockPriority * p : DefaultTargetPriority - LockPriority * p + S;

    protected int Remain(ItemType type, int subType, ElementColor color) => levelModel?.CheckThenGetRemainNumOfTarget(type, subType, color) ?? -1;

    /// <summary>The hit points of what the cell offers a plane: its piece, else its obstacle, else its floor layer, else 1.</summary>
    protected static int HpOf(CellModel cell) => cell.element?.hp ?? cell.obstacle?.hp ?? cell.addition?.hp ?? 1;
}
