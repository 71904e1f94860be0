using QDRuna.Board;

namespace QDRuna.Level;

/// <summary>
/// The player's swaps: one swap command per drag, kept while it runs and stepped every frame before the
/// engine, so several swaps may be in flight at once, also during a round.
/// </summary>
public sealed partial class LevelController
{
    readonly List<DoSwapCmd> doSwapCmds = [];

    /// <summary>The swap commands of the frame being stepped, kept apart as a step may start or end a swap.</summary>
    readonly List<DoSwapCmd> steppingSwapCmds = [];

    /// <summary>True for every frame whose update began with at least one running swap command.</summary>
    public bool isSwapping { get; private set; }

    /// <summary>The in-level booster the HUD has selected; the glove changes which swaps are valid.</summary>
    public PropsType activeProp { get; set; } = PropsType.None;

    public IReadOnlyList<DoSwapCmd> runningSwapCmds => doSwapCmds;

    /// <summary>
    /// A drag of the active cell's piece onto the passive cell. Refused while a cell is moving, held by a
    /// running swap, holds a piece a running command keeps (a colour blast's stand-in, its targets) or is separated by
    /// a border; true when a swap command started.
    /// </summary>
    public bool DoSwap(CellModel activeCell, CellModel passiveCell, bool useGlove = false)
    {
        var engine = Engine.Instance;
        if (activeCell.isMoving || passiveCell.isMoving || CheckDoSwapCmd(activeCell) || CheckDoSwapCmd(passiveCell)) return false;
        if (activeCell.element is { isElimLocked: true } || passiveCell.element is { isElimLocked: true }) return false;
        if (engine.grid?.IsBorderBlock(activeCell, passiveCell) != false) return false;
        var cmd = new DoSwapCmd(this, currGridView, engine, activeCell, passiveCell);
        if (!cmd.DoSwap(useGlove)) return false;
        doSwapCmds.Add(cmd);
        return true;
    }

    protected override void Update()
    {
        _timeCount += Platform.Time.DeltaTime;
        UpdateDoSwapCmds(Platform.Time.UnscaledDeltaTime);
    }

    /// <summary>Steps every running swap command and drops those that reached their end in this update.</summary>
    public void UpdateDoSwapCmds(float unscaledDeltaTime)
    {
        isSwapping = doSwapCmds.Count > 0;
        steppingSwapCmds.AddRange(doSwapCmds);
        foreach (var cmd in steppingSwapCmds) cmd.Update(unscaledDeltaTime);
        steppingSwapCmds.Clear();
        doSwapCmds.RemoveAll(c => c.swapStep == DoSwapCmd.SwapStep.End);
        if (isSwapping) CountPlayWhenMoved();
    }

    /// <summary>The first move spent counts the attempt as a play.</summary>
    void CountPlayWhenMoved()
    {
        if (level != null && levelLog != null && level.moves < levelLog.initMoves) AddLevelPlayCount();
    }

    /// <summary>True while a swap command of the level still runs.</summary>
    public bool BeDoSwaping() => doSwapCmds.Count > 0;

    /// <summary>True when a running swap command holds the cell.</summary>
    public bool CheckDoSwapCmd(CellModel cell)
    {
        foreach (var c in doSwapCmds)
            if (c.swapStep != DoSwapCmd.SwapStep.End && (c.SwapActiveCell == cell || c.SwapPassiveCell == cell)) return true;
        return false;
    }
}
