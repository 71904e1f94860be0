using QDRuna.Board;

namespace QDRuna.Level;

/// <summary>What the board views and the camera track read of the running level: the board's scale, its mask, the level's modes and whether the screen in view is done.</summary>
public sealed partial class LevelController
{
    /// <summary>The board node's scale, read when the board is set up; 1 before.</summary>
    public float boardScale { get; set; } = 1f;

    /// <summary>The board's stencil mask; none until the board is set up.</summary>
    public GridMask? gridMask { get; set; }

    /// <summary>The layer of the cells a bomb lights up as it clears them.</summary>
    public Platform.Transform? gridsHightMaskHolder { get; set; }

    /// <summary>The tutorial highlight of the board's cells.</summary>
    public GridMaskForTutor? gridMaskForTutor { get; set; }

    /// <summary>The highlight of the cells a booster in hand can act on.</summary>
    public GridMaskForUseProp? gridMaskForUseProp { get; set; }

    /// <summary>The level's modes, derived from its goals and grid when the level is set up.</summary>
    public LevelModeInfo mode { get; set; } = new();

    /// <summary>True when the goals inside the current grid's active range are all met.</summary>
    public bool TargetCompeleteCurrentScreen()
        => level?.currentGrid is { } grid && TargetCompeleteInRange(grid.activeRange);

    /// <summary>
    /// Whether no cell of the range shows an open goal: a music note, an uncollected envelope on a floor layer, a cell
    /// without jam or a treasure waffle for the levels of those modes, and for a level of none of them the pieces,
    /// obstacles, floor layers and collections its open goals ask for on the board. A level whose goals are all colours
    /// (or other goals nothing on the board stands for) is never done this way.
    /// </summary>
    public bool TargetCompeleteInRange(GridRange range)
    {
        bool watchedMode = mode.HasType(LevelModeType.ExitMusicNote) || mode.HasType(LevelModeType.FindEnvelope)
            || mode.HasType(LevelModeType.SprawlJam) || mode.HasType(LevelModeType.FindTreasure);
        var goals = level?.targets;
        if (!watchedMode && !AnyStandsOnBoard(goals)) return false;
        var grid = level?.currentGrid;
        if (grid == null) return true;
        // A level of those modes moves on by them alone; the other goals it has stay to be met on any screen.
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
                if (grid.GetCellAt(row, col) is { } cell && (ShowsOpenTarget(cell) || (!watchedMode && ShowsOpenGoal(cell, goals!)))) return false;
        return true;
    }

    static bool AnyStandsOnBoard(List<TargetModel>? goals)
    {
        if (goals != null)
            foreach (var goal in goals)
                if (StandsOnBoard(goal)) return true;
        return false;
    }

    /// <summary>Whether the cell shows a goal that is still open and stands on the board.</summary>
    static bool ShowsOpenGoal(CellModel cell, List<TargetModel> goals)
    {
        foreach (var goal in goals)
            if (!goal.isComplete && StandsOnBoard(goal) && ShowsGoal(cell, goal)) return true;
        return false;
    }

    bool ShowsOpenTarget(CellModel cell)
        => (mode.HasType(LevelModeType.ExitMusicNote) && cell.element?.type == ElementType.MusicNote)
           || (mode.HasType(LevelModeType.FindEnvelope) && cell.HasCollection() && !cell.collectionModel!.isCollected && cell.HasAddition())
           || (mode.HasType(LevelModeType.SprawlJam) && !cell.hasJam)
           || (mode.HasType(LevelModeType.FindTreasure) && cell.element is { type: ElementType.Waffle, subType: 1 });

    /// <summary>A goal a cell can show: an obstacle, a floor layer, a collection, or a piece that is not a colour.</summary>
    static bool StandsOnBoard(TargetModel goal) => goal.type switch
    {
        ItemType.Obstacle or ItemType.Addition or ItemType.Collection => true,
        ItemType.Element => (ElementType)goal.subType != ElementType.Jelly,
        _ => false,
    };

    static bool ShowsGoal(CellModel cell, TargetModel goal) => goal.type switch
    {
        ItemType.Obstacle => cell.obstacle is { } obstacle && (int)obstacle.type == goal.subType,
        ItemType.Addition => cell.addition is { } layer && (int)layer.type == goal.subType,
        ItemType.Collection => cell.collectionModel is { isCollected: false } collection && (int)collection.type == goal.subType,
        ItemType.Element => cell.element is { } piece && (int)piece.type == goal.subType && (goal.color == ElementColor.None || piece.color == goal.color),
        _ => false,
    };
}
