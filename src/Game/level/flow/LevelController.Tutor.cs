using QDRuna.Home;

namespace QDRuna.Level;

/// <summary>
/// The in-level tutor's hold on the level: the flags the tutor layers set, the step reached within the level, the
/// target set "level" and the checks at each round end.
/// </summary>
public sealed partial class LevelController
{
    static readonly RuntimeScoped<TutorIndexHolder> inLvTutorIndex = new(() => new TutorIndexHolder());
    sealed class TutorIndexHolder { public int value; }

    /// <summary>The tutor step reached within the running level; 0 when a level starts and ends.</summary>
    public static int _inLvTutorIndex { get => inLvTutorIndex.Value.value; set => inLvTutorIndex.Value.value = value; }

    /// <summary>While set, a step's content is pending and the board takes no touch.</summary>
    public bool IsShowTutor { get => inTutor; set => inTutor = value; }

    /// <summary>Boosters may be used while a step shows.</summary>
    public bool CanUsePropWhenShowTutor { get; set; } = true;

    /// <summary>A booster may be used only on a highlighted cell, and drags are refused.</summary>
    public bool MustUsePropWhenShowTutor { get; set; }

    /// <summary>The tutor layers holding the board.</summary>
    public int TutorReferenceCount { get; set; }

    bool _firstTutorCheck = true;

    void StartTutor()
    {
        TutorManager.CurrentSceneTutor = 0;
        _inLvTutorIndex = 0;
        _firstTutorCheck = true;
        var set = new TutorObj("level");
        if (LevelTopBar.Current is { } bar) AddTopBarTutorTargets(set, bar);
        else GamePanel.Instance?.AddTutorTargets(set);
        TutorManager.Instance?.Register("level", set);
    }

    /// <summary>
    /// The engine-UI layout's anchors: the top bar's moves panel and goal row, and the bottom bar's spoon when the
    /// bottom bar is there too; without the engine-UI bottom bar the spoon stays the game panel's.
    /// </summary>
    static void AddTopBarTutorTargets(TutorObj set, LevelTopBar bar)
    {
        set.AddSceneObject("moves", bar.GetMoveTextObj());
        set.AddSceneObject("target", bar.GetTargetObj());
        if (LevelBottomBar.Current is { } bottom) set.AddSceneObject("propSpoon", bottom.GetItem(PropsType.Spoon));
        else if (GamePanel.Instance?.SpoonItem is { } spoon) set.AddObject("propSpoon", spoon);
    }

    void EndTutor()
    {
        _inLvTutorIndex = 0;
        TutorManager.UnRegist("level");
    }

    /// <summary>Asks the tutor for a step at a round end; true while a step shows or the level's run goes on.</summary>
    bool CheckTutorAtRoundEnd()
    {
        if (TutorManager.Instance is not { } tutor || level == null) return false;
        bool first = _firstTutorCheck;
        _firstTutorCheck = false;
        int spent = level.costMoves;
        bool shown = tutor.CheckActive(TutorManager.LEVEL_SCENE, 0, level.id, spent, first);
        return tutor.CheckHasNextTutorial(TutorManager.LEVEL_SCENE, level.id) || shown;
    }

    /// <summary>
    /// The run of steps ended: when asked, the round has ended and no step is pending, the first of these that starts
    /// something runs: the snowman's throw that waited, the start props, the cakes, the flowers, the small planes; else the hints start again.
    /// </summary>
    public void OnTutorFinished(bool startGuide)
    {
        if (!startGuide || !Board.Engine.Instance.isRoundEnded || level == null) return;
        if (TutorManager.Instance?.CheckHasNextTutorial(TutorManager.LEVEL_SCENE, level.id) == true) return;
        if (Board.Engine.Instance.TryRingAfterTutor() || UseStartProps() || AddBakeEventCakeToBoard() || AddFlowerPlantingEventToBoard()
            || AddSmallPlaneEventToBoard()) return;
        StartGuideActions();
    }

    /// <summary>A double tap may set off the cell's piece: not while a step asks for a booster, and during a step only away from its highlighted cells.</summary>
    bool TutorLetsDoubleTap(Board.CellModel cell) => !MustUsePropWhenShowTutor && (!TutorManager.isTutorAct() || CheckCellClickableInTutor(cell));

    /// <summary>No swappable cell around the target, corners included, is highlighted by a step on screen.</summary>
    static bool CheckCellClickableInTutor(Board.CellModel targetCell)
    {
        var around = Board.Engine.Instance.GetAdjacentCells(targetCell.row, targetCell.col, 1, 0, cell => cell.isSwappable, false, true, 0);
        return TutorManager.Instance?.CheckCellClickable(around) != false;
    }

    /// <summary>The tutor lets the player touch this cell.</summary>
    static bool TutorAllows(Board.CellModel? cell) => TutorManager.Instance?.IsAllowMove(cell) != false;
}
