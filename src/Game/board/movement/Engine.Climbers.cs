using System.Numerics;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// Climbers rise once per round: each column of climbers moves up one cell, the piece above drops to the place of
/// the lowest climber, and a climber with nothing above it floats off the board.
/// </summary>
public sealed partial class Engine
{
    public const string ClimberConfigError = "气球关卡配置异常：";

    /// <summary>The active cells holding a climber with neither an obstacle nor a plank, lowest row first; none when none does.</summary>
    List<CellModel>? GetClimberCells()
        => GetActiveCells(grid, c => c.element is { type: ElementType.Climber } && c.obstacle == null && c.Plank == null, false);

    /// <summary>
    /// The chains that move this round, each the cell of the dropping piece followed by its climbers from the top
    /// down; <paramref name="topClimbers"/> receives the climbers with no cell above them. Climbers that get a
    /// target leave <paramref name="climberCells"/>.
    /// </summary>
    public List<List<CellModel>> GetClimberTargetChains(List<CellModel> climberCells, List<CellModel> topClimbers)
    {
        var movesInto = new Dictionary<CellModel, CellModel>();
        var order = new List<CellModel>();
        for (int i = climberCells.Count - 1; i >= 0; i--)
        {
            var climber = climberCells[i];
            var above = CellAboveClimber(climber);
            if (above == null)
            {
                if (climber.element is { type: ElementType.Climber }) topClimbers.Add(climber);
                continue;
            }
            if (!above.moveable || grid!.IsBorderBlock(climber, above)) continue;
            if (movesInto.ContainsKey(above))
            {
                QDDebug.LogError(ClimberConfigError + (_level?.id ?? 0));
                return [];
            }
            movesInto[above] = climber;
            order.Add(above);
            climberCells.RemoveAt(i);
        }
        var chains = new List<List<CellModel>>();
        foreach (var head in order)
        {
            if (head.element is { type: ElementType.Climber }) continue;
            var chain = new List<CellModel> { head };
            for (var cur = head; movesInto.TryGetValue(cur, out var below); cur = below) chain.Add(below);
            chains.Add(chain);
        }
        return chains;
    }

    /// <summary>The cell a climber rises into: through an upward portal, back through a downward one, or over shafts.</summary>
    CellModel? CellAboveClimber(CellModel cell)
    {
        var g = grid!;
        if (cell.isInTeleporter && cell.direction == new Vector2(0, 1)) return g.GetPortalByTeleId(cell.teleporterId).teleOut;
        if (cell.isOutTeleporter && cell.direction == new Vector2(0, -1)) return g.GetPortalByTeleId(cell.teleporterId).teleIn;
        var above = g.GetCellAt(cell.row + 1, cell.col);
        while (above != null && (above.isShaft || above.couldBeCross)) above = g.GetCellAt(above.row + 1, above.col);
        return above;
    }

    /// <summary>Climbers at the top float away; every chain that can move rises by one cell.</summary>
    void MoveClimbers(List<CellModel> cells)
    {
        var top = new List<CellModel>();
        var chains = GetClimberTargetChains(cells, top);
        foreach (var cell in top) AddCommond(new ExitClimberCmd(cell));
        foreach (var chain in chains) AddCommond(new MoveClimberCmd(chain));
    }
}
