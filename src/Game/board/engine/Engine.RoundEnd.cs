using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// What the board does once it has settled: the stable-state tasks, asked every time the board settles, and
/// the round-end behaviours, each run at most once per round because its flag is set before it runs.
/// </summary>
public sealed partial class Engine
{
    /// <summary>The stable-state obstacle tasks in order; true at the first that started something.</summary>
    public bool CheckStableStateBasedTasks()
        => LawnmowersToRun() || RemovePlank() || TriggerJamJars() || TriggerPopcorns() || TriggerBubbleNozzles() || TryRollToyTrain();

    /// <summary>The round-end behaviours after a swap, in order; true at the first that started something.</summary>
    public bool CheckRoundEndTasks()
    {
        var r = _roundInfo;
        if (Once(ref r.isClimberMoved))
        {
            if (GetClimberCells() is { } climbers)
            {
                MoveClimbers(climbers);
                return true;
            }
        }
        if (Once(ref r.isConveyorMoved) && ConveyorsRun()) return true;
        if (Once(ref r.isDyeRugsTakEffect) && DyeRugsTakeEffect()) return true;
        if (Once(ref r.isAlternaterChanged) && ChangeAlternater()) return true;
        if (Once(ref r.isLittleMushroomGrowuped) && LittleMushroomGrowUp()) return true;
        if (Once(ref r.isBubbleMoved))
        {
            if (GetBubbleWrappedCells() is { } bubbles)
            {
                BreakBubbles(bubbles);
                return true;
            }
        }
        if (Once(ref r.isHoneyJarCreate)) HoneyJarCreate();
        if (Once(ref r.isFlyMobActioned) && FlyMobsAction()) return true;
        if (!r.isCottonEliminated && Once(ref r.isCottonSprawled) && SprawlCottonCandy()) return true;
        if (!r.isClockChecked && TryTriggerClockCountDown()) return true;
        if (!r.isCuckooClockCountDown && TryTriggerCuckooClockCountDown()) return true;
        if (RingTelephoneAtRoundEnd()) return true;
        if (Once(ref r.isCurtainSwitched) && TrySwitchCurtains()) return true;
        if (RegenerateClimbers()) return true;
        if (Once(ref r.isSnowBallTriggered) && TryJackThrowSnow()) return true;
        return false;
    }

    /// <summary>After a round with a prop and no swap: the next telephone rings when the current one is dead.</summary>
    public bool CheckRoundEndTasksUseProp()
    {
        if (_roundInfo.isTelephoneRinged) return false;
        _roundInfo.isTelephoneRinged = true;
        return CurrentTelephoneIsDead() && TryRingNextTelephone();
    }

    /// <summary>Sets the flag and answers true when it was not set yet.</summary>
    static bool Once(ref bool flag)
    {
        if (flag) return false;
        flag = true;
        return true;
    }

    bool RingTelephoneAtRoundEnd()
    {
        if (Once(ref _roundInfo.isTelephoneRinged)) return TryRingNextTelephone();
        return CurrentTelephoneIsDead() && TryRingNextTelephone();
    }

    bool CurrentTelephoneIsDead() => grid?.telephoneCurrent?.Value is { isDead: true };

    /// <summary>Turns plain pieces on the grid's climber cells into climbers while the goals still need more climbers than the board holds.</summary>
    bool RegenerateClimbers()
    {
        if (_roundInfo.isClimberGenerated || grid == null || grid.climbers.Count == 0) return false;
        _roundInfo.isClimberGenerated = true;
        int onBoard = CountActiveElements(ElementType.Climber);
        int remainGoals = _level?.GetRemainTargetClimberNum() ?? 0;
        int n = Math.Min(grid.climbers.Count - onBoard, remainGoals - onBoard);
        var candidates = grid.climbers.FindAll(IsClimberCandidate);
        n = Math.Min(n, candidates.Count);
        if (n <= 0) return false;
        QDExtension.RandomShuffle(candidates);
        for (int i = 0; i < n; i++)
        {
            var piece = candidates[i].element!;
            var climber = BoardStorage.Piece(ElementType.Climber, 0, piece.color, 1, 1, 1, ElementColor.None, 0, 0, Direction.None);
            ReplaceElementAnimated(piece, climber, 0.2f);
        }
        return true;
    }

    static bool IsClimberCandidate(CellModel cell)
        => cell.element is { } e
           && (e.isJelly || e.type is ElementType.BakeEventElement or ElementType.FlowerPlanting)
           && cell.moveable && e.color != ElementColor.MagicMirror;

    int CountActiveElements(ElementType type)
    {
        if (grid == null) return 0;
        int count = 0;
        var r = grid.activeRange;
        for (int row = r.minRow; row <= r.maxRow; row++)
            for (int col = r.minCol; col <= r.maxCol; col++)
                if (grid.GetActiveCellAt(row, col)?.element?.type == type) count++;
        return count;
    }

    /// <summary>Moves the camera to the track's next point once the screen's goals are done; the move waits at least 1 s.</summary>
    public bool TriggerCameraTrack(float delay)
    {
        var point = NextCameraPoint();
        if (point == null) return false;
        _roundInfo.isCameraMoved = true;
        MoveCamera(point, Math.Max(delay, 1.0f));
        return true;
    }
}
