using QDRuna.App;
using QDRuna.Actions;
using QDRuna.Board;

namespace QDRuna.Level;

/// <summary>
/// What follows an engine round: a running round sets the level's generators up and drops the selection; an
/// ended round resets the fall speed and decides, in this order, whether the level is won, must be shuffled (or
/// is lost for want of any swap), is out of moves, or plays on.
/// </summary>
public sealed partial class LevelController
{
    public const string START_SHUFFLE = "START_SHUFFLE";
    public const string LEVEL_TARGET_SATISFIED = "LevelTargetSatisfied";

    LevelFailReason _levelFailed = LevelFailReason.None;
    bool _targetSatisfiedRaised;

    /// <summary>When set, round ends are ignored.</summary>
    public bool exitGame { get; set; }

    /// <summary>Why the level is lost; the count-down clock sets ClockTimeUp, extra moves clear it.</summary>
    public LevelFailReason LevelFailState { get => _levelFailed; set => _levelFailed = value; }

    void OnEngineStateChange(EngineState state)
    {
        // The engine goes with the level's scene: asking for the live engine then would make a new one in the
        // scene being unloaded, which the next level would find and keep.
        if (state == EngineState.Destroyed) return;
        var engine = Board.Engine.Instance;
        if (engine.isRoundRunning)
        {
            StopGuideActions();
            _swapActiveCell = null;
            _swapPassiveCell = null;
            level?.SetupGenerators(engine.round.isSwapDoneThisRound, PlayStep != LevelPlayStep.Start);
            return;
        }
        if (!engine.isRoundEnded) return;
        Board.ElimSquarePlaneCmd.ClearMarkedCells();
        elemMoveSpeedController.Reset();
        if (exitGame || level == null) return;
        if (level.isComplete)
        {
            RaiseTargetSatisfied();
            AddLevelPlayCount();
            if (PlayStep != LevelPlayStep.JammingTime && RobotTakesCompleteLevel()) return;
            if (PlayStep != LevelPlayStep.JammingTime) OnLevelSucceed();
            else StartRoutine(EndAWinningGame(0));
            return;
        }
        if (PlayStep != LevelPlayStep.Playing) return;
        if (!engine.CheckSwappable() && level.currentGrid?.HasAnyTriggerableElement() != true)
        {
            if (DoShuffle()) EventManager.ExecuteEvent(START_SHUFFLE);
            else if (LevelEditor.LevelRobot.IsSimulating())
            {
                LevelEditor.LevelRobot.Instance!.AutoReplayCurLevel();
                return;
            }
            else
            {
                FailWithoutShuffle();
                return;
            }
        }
        // Out of moves while the robot plays, its routine replays the level or gives it up.
        if (!MeetGameOverCondition()) EngineStateEnd();
        else if (!LevelEditor.LevelRobot.IsSimulating()) OnLevelFail();
    }

    void RaiseTargetSatisfied()
    {
        if (_targetSatisfiedRaised) return;
        _targetSatisfiedRaised = true;
        EventManager.ExecuteEvent(LEVEL_TARGET_SATISFIED);
    }

    /// <summary>Out of moves, or a fail reason such as a clock that ran out.</summary>
    public bool MeetGameOverCondition() => level!.moves < 1 || _levelFailed != LevelFailReason.None;

    /// <summary>
    /// Play goes on: the start props and the bought pieces go on the board first, each starting a round; after
    /// the tutorial the bake cakes, the flowers and the small-plane event's planes; then the hints start.
    /// </summary>
    public void EngineStateEnd()
    {
        if (UseStartProps() || AddElementFromBufferToBoard()) return;
        if (CheckTutorAtRoundEnd()) return;
        if (AddBakeEventCakeToBoard() || AddFlowerPlantingEventToBoard() || AddSmallPlaneEventToBoard()) return;
        StartGuideActions();
    }

    /// <summary>
    /// Shuffles the board: a normal shuffle first, then one that also uses the cells under curtains. On success the
    /// pieces circle the board to their new cells while the board takes no touch.
    /// </summary>
    public bool DoShuffle()
    {
        var engine = Board.Engine.Instance;
        var cells = engine.Shuffle();
        while (cells.Count == 0)
        {
            if (engine.round.shuffleType != ShuffleType.Normal)
            {
                engine.round.shuffleType = ShuffleType.Normal;
                return false;
            }
            engine.round.shuffleType = ShuffleType.ContainCellsUnderCurtains;
            cells = engine.Shuffle();
        }
        engine.round.shuffleType = ShuffleType.Normal;
        if (levelLog != null) levelLog.shuffleCount += 1;
        isShuffling = true;
        var cmd = new ShuffleCmd(cells);
        cmd.DoneEvent += OnShuffleFinished;
        cmd.Start();
        return true;
    }

    void OnShuffleFinished(BaseCommand cmd)
    {
        isShuffling = false;
        TrackShuffle();
        currGridView?.ResetElementZOrders();
    }
}
