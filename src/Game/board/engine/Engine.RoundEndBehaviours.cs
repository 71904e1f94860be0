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
}
