using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>What the engine does with a valid swap at the end of its forward movement.</summary>
public sealed partial class Engine
{
    /// <summary>Exchanges the pair's cells, joins or starts a round and starts what the swap sets off.</summary>
    public void DoSwapping(SwapablePair? pair)
    {
        if (pair == null) return;
        _roundInfo.moveCount += 1;
        _roundInfo.isSwapDoneThisRound = true;
        bool hasBomb = IsSwapRelevantPiece(pair.activeCell.element) || IsSwapRelevantPiece(pair.passiveCell.element);
        if (CheckIfSwapFailedOperation(pair) && LevelController.Current?.levelLog is { } log) log.failedOperation += 1;
        isStable = false;
        SwapCell(pair.activeCell, pair.passiveCell, true, true);
        if (_roundInfo.moveCount > 1)
        {
            if (!_roundInfo.isCottonEliminated) SprawlCottonCandy();
            _roundInfo.isCottonEliminated = false;
        }
        SettleAfterExchange(pair.activeCell);
        SettleAfterExchange(pair.passiveCell);
        EliminateSwap(pair);
        DoSwapRelevance(hasBomb);
    }

    /// <summary>
    /// A swap cell after the exchange: one left empty takes the next falling piece, unless one is already on its way;
    /// one that took a piece takes none, also when the hold on an empty target ran out while the pieces moved.
    /// </summary>
    internal static void SettleAfterExchange(CellModel cell)
    {
        if (cell.element != null) cell.ForbidToReceive();
        else if (!cell.isWaitReceive) cell.AllowToReceive();
    }

    /// <summary>A bomb or a magic-mirror plain piece: its swap leaves the swap-driven obstacles alone.</summary>
    static bool IsSwapRelevantPiece(ElementModel? e) => e is { isBomb: true } || e is { isJelly: true, color: ElementColor.MagicMirror };

    /// <summary>
    /// True when the swap counts as a wasted move: it moves no bomb, none of its matches forms a bomb, and no
    /// piece that forms one of its matches is a goal of the level. Read before the exchange.
    /// </summary>
    public bool CheckIfSwapFailedOperation(SwapablePair pair)
    {
        if (pair.activeCell.element is { isBomb: true } || pair.passiveCell.element is { isBomb: true }) return false;
        if (pair.activeMatchInfo is { } active && (FormsBomb(active) || IsGoalPiece(pair.activeCell.element))) return false;
        if (pair.passiveMatchInfo is not { } passive) return true;
        if (FormsBomb(passive)) return false;
        if (pair.passiveCell.element == null) return true;
        return !IsGoalPiece(pair.passiveCell.element);
    }

    static bool FormsBomb(MatchInfo match) => match.complex is { isBomb: true };

    bool IsGoalPiece(ElementModel? e)
        => e != null && _level != null && _level.GetTargetIndexByItem(ItemType.Element, (int)e.type, e.color) >= 0;

    /// <summary>
    /// Runs the swap-driven obstacle behaviours at once after a swap of plain pieces, or marks them as not run
    /// this round after a swap of a bomb; nothing after a camera move or without a swap this round.
    /// </summary>
    public void DoSwapRelevance(bool hasBomb)
    {
        if (_roundInfo.isCameraMoved || !_roundInfo.isSwapDoneThisRound) return;
        if (hasBomb)
        {
            _roundInfo.isAlternaterChanged = false;
            _roundInfo.isCuckooClockCountDown = false;
            _roundInfo.isTelephoneRinged = false;
            _roundInfo.isCurtainSwitched = false;
            return;
        }
        ChangeAlternater();
        _roundInfo.isAlternaterChanged = true;
        TryTriggerCuckooClockCountDown();
        _roundInfo.isCuckooClockCountDown = true;
        TryRingNextTelephone();
        _roundInfo.isTelephoneRinged = true;
        TrySwitchCurtains();
        _roundInfo.isCurtainSwitched = true;
    }
}
