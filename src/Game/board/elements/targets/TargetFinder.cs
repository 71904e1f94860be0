namespace QDRuna.Board;

/// <summary>
/// A rule that rates candidate cells for flying pieces (fish, missiles, planes). The engine keeps its finders in
/// lists sorted by <see cref="Priority"/>; for each cell the first finder answering above 0 gives its priority.
/// </summary>
public class TargetFinder
{
    public const int FORCED_TARGET = 1000;
    public const int COLLECT_TARGET = 900;
    public const int SPRAW_JAM = 900;
    public const int FIND_TOYS = 900;
    public const int OBSTALCES_OVER_MUSICNOTE = 900;
    public const int CELL_TOWARDS_MUSICNOTE_EXIT = 900;
    public const int REACH_LOLLIPOP = 900;
    public const int DOOR_KEY = 900;
    public const int TRAIN_TICKET = 900;
    public const int LAWNMOWER_JELLY = 900;
    public const int PLANK_TARGET = 800;
    public const int CONTAINER_TARGET = 800;
    public const int DEFAULT_CERTAIN_ITEMS = 500;
    public const int DEFAULT_TARGET = 400;

    /// <summary>The finder's rank in its list; each kind sets its own at construction.</summary>
    public int Priority { get; set; }

    /// <summary>Called on every finder of a list before each search for targets.</summary>
    public virtual void Setup() { }

    /// <summary>The cell's priority for this finder: above 0 eligible, -1 not a target. <paramref name="fishCell"/> is where the flying piece starts.</summary>
    public virtual int GetCellPriority(CellModel cell, CellModel? fishCell)
    {
        QDDebug.LogError("should not be here!!");
        return -1;
    }
}
