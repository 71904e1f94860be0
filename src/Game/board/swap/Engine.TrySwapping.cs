using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>Whether a swap of two cells is valid, and the exchange of two cells' contents.</summary>
public sealed partial class Engine
{
    static bool GloveSelected => LevelController.Current?.activeProp == PropsType.Glove;

    /// <summary>
    /// The valid swap of the two cells, or none. Swaps that need a match are tried on the model and the cells
    /// are exchanged back, so the board is left as it was.
    /// </summary>
    public SwapablePair? TrySwapping(CellModel activeCell, CellModel passiveCell)
    {
        if (grid == null || grid.IsBorderBlock(activeCell, passiveCell)) return null;
        var type = SwapablePair.GetSwapType(activeCell, passiveCell);
        switch (type)
        {
            case SwapType.None:
                return null;
            case SwapType.Square_Normal:
            case SwapType.Striped_Normal:
            case SwapType.Cross_Normal:
            case SwapType.Color:
                return TrySpecialWithPlain(type, activeCell, passiveCell);
            case SwapType.Normal:
                return TryPlainSwap(activeCell, passiveCell);
            default:
                return GloveSelected ? null : Pair(type, activeCell, passiveCell, null, null);
        }
    }

    SwapablePair Pair(SwapType type, CellModel activeCell, CellModel passiveCell, MatchInfo? active, MatchInfo? passive)
        => _searchingIn is { } storage ? storage.NextPair().Describe(type, activeCell, passiveCell, active, passive)
            : new SwapablePair(type, activeCell, passiveCell, active, passive);

    SwapablePair? TrySpecialWithPlain(SwapType type, CellModel activeCell, CellModel passiveCell)
    {
        var (matchA, matchB) = MatchesAfterExchange(activeCell, passiveCell, GloveSelected);
        if (matchA != null) return Pair(type, activeCell, passiveCell, matchA, matchB);
        if (matchB != null) return Pair(type, passiveCell, activeCell, matchB, null);
        return GloveSelected ? null : Pair(type, activeCell, passiveCell, null, null);
    }

    SwapablePair? TryPlainSwap(CellModel activeCell, CellModel passiveCell)
    {
        var (matchA, matchB) = MatchesAfterExchange(activeCell, passiveCell, false);
        if (matchA != null) return Pair(SwapType.Normal, activeCell, passiveCell, matchA, matchB);
        if (matchB != null) return Pair(SwapType.Normal, passiveCell, activeCell, matchB, null);
        return null;
    }

    /// <summary>
    /// The matches at the passive and at the active cell once the contents are exchanged; with
    /// <paramref name="dropBombMatches"/> a match is dropped when the piece moved into its cell is a bomb.
    /// </summary>
    (MatchInfo? atPassive, MatchInfo? atActive) MatchesAfterExchange(CellModel activeCell, CellModel passiveCell, bool dropBombMatches)
    {
        ExchangeToTry(activeCell, passiveCell);
        var atPassive = MatchAt(passiveCell);
        var atActive = MatchAt(activeCell);
        if (dropBombMatches)
        {
            if (passiveCell.element is { isBomb: true }) atPassive = null;
            if (activeCell.element is { isBomb: true }) atActive = null;
        }
        ExchangeToTry(activeCell, passiveCell);
        return (atPassive, atActive);
    }

    /// <summary>
    /// The exchange a swap is tried with, undone by the same call again. Two pieces on cells without obstacles only
    /// trade cells and places: the board notes no change (it reads the same once undone) and the pieces keep their
    /// stream weights, which a twice-made exchange would give back and the matcher never reads. Anything else is
    /// exchanged as a swap exchanges it.
    /// </summary>
    void ExchangeToTry(CellModel activeCell, CellModel passiveCell)
    {
        if (activeCell.obstacle != null || passiveCell.obstacle != null || !activeCell.TradePiecesToTry(passiveCell))
        {
            SwapCell(activeCell, passiveCell, true, true);
            return;
        }
        activeCell.element!.SetPosition(activeCell.row, activeCell.col);
        passiveCell.element!.SetPosition(passiveCell.row, passiveCell.col);
    }

    /// <summary>The match through the cell with its own piece's place as the birth cell; in the search's storage while it runs.</summary>
    MatchInfo? MatchAt(CellModel cell)
    {
        if (_searchingIn is not { } storage) return _matcher.GetMatchAt(grid!, cell, cell.pos);
        var match = _matcher.GetMatchAt(grid!, cell, cell.pos, storage.PeekMatch());
        if (match != null) storage.TakeMatch();
        return match;
    }

    /// <summary>Exchanges the cells' obstacles and/or pieces; each item moved takes its new cell's position.</summary>
    public void SwapCell(CellModel? cell1, CellModel? cell2, bool obstacle, bool element)
    {
        if (cell1 == null || cell2 == null) return;
        if (obstacle)
        {
            var (o1, o2) = (cell1.obstacle, cell2.obstacle);
            cell1.obstacle = o2;
            cell2.obstacle = o1;
            o2?.SetPosition(cell1.row, cell1.col);
            o1?.SetPosition(cell2.row, cell2.col);
        }
        if (!element) return;
        var (e1, e2) = (cell1.element, cell2.element);
        cell1.ReplaceElement(e2);
        cell2.ReplaceElement(e1);
        e2?.SetPosition(cell1.row, cell1.col);
        e1?.SetPosition(cell2.row, cell2.col);
        if (e1 != null && e2 != null) e1.SwapMinPosWeights(e2);
        else if (e1 != null) e1.UpdateMinPosWeight(cell2);
        else e2?.UpdateMinPosWeight(cell1);
    }
}
