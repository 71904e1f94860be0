namespace QDRuna.Board;

/// <summary>
/// The obstacle behaviours between moves that only decide and queue: curtains, conveyors, dye rugs, clocks,
/// cuckoo clocks and telephones. Each answers whether it queued a command the board must play out.
/// </summary>
public sealed partial class Engine
{
    const float DyeRugInterval = 0.035f;

    /// <summary>Every active belt that nothing blocks moves one cell, 0.7 s from now.</summary>
    bool ConveyorsRun()
    {
        if (grid?.conveyorBelts is not { } belts) return false;
        var activeBelts = belts.FindAll(b => b.isActive && !b.conveyorCells.Exists(c => c.isBlockConveyor));
        if (activeBelts.Count == 0) return false;
        AddCommond(new ConveyorMoveCmd(activeBelts), ConveyorMoveCmd.CONVEYOR_MOVE_START_DELAY, false);
        return true;
    }

    /// <summary>
    /// Each piece on a dye rug that can be dyed and lies under no obstacle or plank takes the rug's colour, the commands
    /// 0.035 s apart; the rug sound plays whenever the board has a rug.
    /// </summary>
    bool DyeRugsTakeEffect()
    {
        if (GetActiveCells(grid, CellModel.VerifyHasDyeRug, false) is not { } rugs) return false;
        float delay = 0f;
        foreach (var cell in rugs)
        {
            if (cell.element is not { } e || !e.CanDyeing() || cell.obstacle != null || cell.HasPlank()) continue;
            AddCommond(new DyeRugTakeEffectCmd(cell), delay, false);
            delay += DyeRugInterval;
        }
        QDRuna.UI.SoundManager.Instance?.DyeRugTakeEffect();
        return true;
    }

    /// <summary>Every curtain of the board view switches.</summary>
    bool TrySwitchCurtains()
    {
        if (currGridView?.Curtains is not { Count: > 0 } curtains) return false;
        AddCommond(new CurtainSwitchCmd(curtains));
        return true;
    }

    /// <summary>The cell holds an alarm clock free of chains and planks.</summary>
    public static bool VerifyCountDownClocks(CellModel cell) => !cell.HasDeadLock() && cell.element?.type == ElementType.Clock;

    /// <summary>The cell holds a cuckoo clock that is not yet collected.</summary>
    public static bool VerifyValidCuckoo(CellModel cell) => cell.element is { type: ElementType.CuckooClock, hp: > 0 };

    /// <summary>After a move every free alarm clock counts down by one.</summary>
    bool TryTriggerClockCountDown()
    {
        _roundInfo.isClockChecked = true;
        if (GetActiveCells(grid, VerifyCountDownClocks, false) is not { } clocks) return false;
        AddCommond(new CountDownClockCmd(clocks, -1));
        return true;
    }

    /// <summary>Extra moves wind every alarm clock up by their number and restart the board.</summary>
    public bool TryTriggerClockCountUp(int value)
    {
        _roundInfo.isClockChecked = true;
        if (GetActiveCells(grid, ElementType.Clock, ElementColor.None, false) is not { } clocks) return false;
        AddCommond(new CountUpClockCmd(clocks, value));
        _isStable = false;
        if (state != EngineState.RoundRunning) Run();
        return true;
    }

    /// <summary>An open cuckoo clock is marked at its first check and closed again at the second, unless it was hit meanwhile.</summary>
    bool TryTriggerCuckooClockCountDown()
    {
        _roundInfo.isCuckooClockCountDown = true;
        if (GetActiveCells(grid, VerifyValidCuckoo, false) is not { } clocks) return false;
        var reset = new List<CellModel>();
        foreach (var cell in clocks)
        {
            var clock = cell.element!;
            if (clock.recoverHp)
            {
                clock.recoverHp = false;
                reset.Add(cell);
            }
            else if (clock.hp == 1) clock.recoverHp = true;
        }
        if (reset.Count == 0) return false;
        AddCommond(new ResetCuckooClockCmd(reset));
        return true;
    }

    /// <summary>The ring passes on when two or more telephones are free, or the only one has not rung yet.</summary>
    bool TryRingNextTelephone()
    {
        if (_level?.currentGrid is not { } current) return false;
        int valid = current.VaildTelephoneNum();
        if (valid < 2 && (valid != 1 || current.telephoneCurrent != null)) return false;
        AddCommond(new RingNextTelephoneCmd());
        return true;
    }

    /// <summary>A colour copier hit from the side by a coloured match takes that colour.</summary>
    void ConvertColorCopier(CellModel cell, ElementColor color) => AddCommond(new ConvertColorCopierCmd(cell, color));

    /// <summary>The toy train rolls on a stable board while it holds tickets.</summary>
    bool TryRollToyTrain()
    {
        if (_level?.currentGrid?.trainModel is not { } train || !train.IsActive() || train.ticketCount < 1) return false;
        AddCommond(new TrainRollingCmd());
        return true;
    }
}
