using System.Numerics;

namespace QDRuna.Board;

/// <summary>
/// The side shakes: eliminating commands register the resting pieces around each hit cell, and after a batch of
/// hits the engine plays every registered shake at once, each cell at most once per batch.
/// </summary>
public sealed partial class Engine
{
    /// <summary>The registered cells with the first step of their shake, the step that decides what plays.</summary>
    Dictionary<CellModel, ElementShakeInfo> _sideShakeCells => _kept.sideShakeCells;

    /// <summary>The cells registered for the next batch of shakes.</summary>
    public IReadOnlyCollection<CellModel> sideShakeCells => _sideShakeCells.Keys;

    /// <summary>Offers the cell one step along each of the directions a shake there and back.</summary>
    public void TryAddSideShake(GridPosition startPos, ReadOnlySpan<Vector2> sideDirs, float magnitude, float time)
    {
        if (grid == null) return;
        foreach (var d in sideDirs)
        {
            var cell = grid.GetActiveCellAt(startPos.row + (int)d.Y, startPos.col + (int)d.X);
            if (cell != null) TryShakeElementOnCell(cell, new ElementShakeInfo(d * magnitude, time));
        }
    }

    /// <summary>Registers the shakes for a resting cell with no obstacle and no dead lock; the first registration of a batch wins.</summary>
    public void TryShakeElementOnCell(CellModel? cell, ElementShakeInfo[] shakeInfos)
    {
        if (shakeInfos.Length > 0) TryShakeElementOnCell(cell, shakeInfos[0]);
    }

    void TryShakeElementOnCell(CellModel? cell, ElementShakeInfo firstShake)
    {
        if (cell is not { isForbidReceive: true, obstacle: null } || cell.HasDeadLock()) return;
        _sideShakeCells.TryAdd(cell, firstShake);
    }

    /// <summary>
    /// Plays the registered shakes and forgets them: a live umbrella or table shaken sideways plays its affected
    /// animation; the other pieces' wobble is their views' to show.
    /// </summary>
    public void StartSideShake()
    {
        foreach (var (cell, firstShake) in _sideShakeCells)
        {
            if (cell.element is not { isDead: false } element) continue;
            if ((element.isUmbrella || element.isTable) && firstShake.direction.LengthSquared() > 0.01f)
                currGridView?.GetElement(element)?.PlayAffectedAni();
        }
        _sideShakeCells.Clear();
    }

    /// <summary>Starts the ripple of a square blast, unless one runs or the development switch turns it off.</summary>
    public void PlayShakeSquareEffect(GridPosition pos, int power)
    {
        if (SquareElementShakeCmd.isCommandActive || QDRuna.App.GameBaseInit.Instance?.beDisappearSquareShake == true) return;
        _commander.AddCommand(new SquareElementShakeCmd(pos, power));
    }
}
