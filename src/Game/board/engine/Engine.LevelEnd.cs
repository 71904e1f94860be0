using System.Collections;
using Platform;
using Platform.Routines;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// The level-end bonus: once the goals are complete the moves left become special pieces that go off one
/// after another until none is left; a skip settles every special piece left as coins at once.
/// </summary>
public sealed partial class Engine
{
    const float BonusTriggerInterval = 0.3f;
    const float BonusReplaceTime = 0.4f;
    const int BonusCrossBombs = 5;

    readonly List<ElementModel> _existBombs = [];

    /// <summary>The pause before the i-th bonus piece after the previous one: 0.55, 0.4, 0.25, then 0.1 s.</summary>
    public static double BonusStep(int i) => i == 0 ? 0 : Math.Max(0.1, 0.7 - 0.15 * i);

    /// <summary>Turns the moves left into bombs on the bonus schedule and sets them off with the special pieces already there.</summary>
    public IEnumerator ShowGrandFinalBoom()
    {
        yield return null;
        var controller = LevelController.Current;
        if (controller != null && controller.JammingStep != JammingTimeStep.Ended) controller.JammingStep = JammingTimeStep.JammingTime;
        var bombs = SpecialPiecesOnBoard(grid);
        var colourFirst = bombs.FindAll(e => e.isColorBomb);
        bombs.RemoveAll(e => e.isColorBomb);
        bombs.InsertRange(0, colourFirst);
        int moves = _level?.moves ?? 0;
        var cells = GetAvailableJammingTimeCells();
        int count = Math.Min(moves, cells.Count);
        double d = 0;
        for (int i = 0; i < count; i++)
        {
            d += BonusStep(i);
            var piece = cells[i].element!;
            controller?.OnCollectElementForCarEvent(piece, (float)(d + 0.1));
            var bomb = ElementModel.CreateBomb(i < BonusCrossBombs ? BombType.Cross : BombType.Square, piece.color);
            bombs.Add(bomb);
            AddCommond(new JammingTimeCmd(piece, bomb, BonusReplaceTime, false, JammingTimeCmd.Source.JammingTime), (float)Math.Max(0, d - 0.3), false);
        }
        double t = 0;
        for (int m = 0; m < moves; m++)
        {
            t += BonusStep(m);
            StartRoutine(ReduceMoveAndAddScore((float)(t + 0.2)));
        }
        TriggerJammingBomb((float)(d + 0.6), bombs);
        if (controller?.JammingStep == JammingTimeStep.Ended) SkipLevel();
    }

    /// <summary>Takes one move from the level after the delay.</summary>
    public IEnumerator ReduceMoveAndAddScore(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (_level != null && _level.moves > 0) _level.moves -= 1;
    }

    /// <summary>The cells that may become bonus bombs: plain pieces free of obstacles, chains and planks, in random order.</summary>
    List<CellModel> GetAvailableJammingTimeCells()
        => GetActiveCells(grid, c => c.element is { isJelly: true } && c.obstacle == null && !c.HasDeadLock(), true) ?? [];

    /// <summary>The special pieces and fish on free cells of the active range, best coin reward first.</summary>
    List<ElementModel> FindExistBombs()
    {
        _existBombs.Clear();
        _existBombs.AddRange(SpecialPiecesOnBoard(grid));
        _existBombs.Sort((a, b) => LevelSetConfig.GetBombReward((BombType)b.subType).CompareTo(LevelSetConfig.GetBombReward((BombType)a.subType)));
        return _existBombs;
    }

    List<ElementModel> SpecialPiecesOnBoard(GridModel? on)
        => GetActiveCells(on, c => c.element is { } e && (e.isBomb || e.isFish) && c.obstacle == null && !c.HasPlank(), false)?
               .ConvertAll(c => c.element!) ?? [];

    /// <summary>Sets the pieces off 0.3 s apart after the delay, and runs the board.</summary>
    void TriggerJammingBomb(float delay, List<ElementModel> bombs)
    {
        AddCommond(new TriggerBombCmd([.. bombs], BonusTriggerInterval), delay, false);
        _isStable = false;
        if (!isRoundRunning) Run();
    }

    /// <summary>
    /// Settles the bonus at once: every bomb on the board, every bomb still being made and every coin in flight is paid,
    /// and the board comes to rest for good; the commands still queued are never stepped again.
    /// </summary>
    public void SkipLevel()
    {
        int sum = 0;
        foreach (var e in SpecialPiecesOnBoard(grid))
            if (e.isBomb) sum += LevelSetConfig.GetBombReward((BombType)e.subType);
        foreach (var cmd in _commander.GetJammingTimeCmd())
        {
            cmd.SetDone();
            if (cmd.GetNewElement() is { isBomb: true } bomb) sum += LevelSetConfig.GetBombReward((BombType)bomb.subType);
        }
        foreach (var cash in _commander.GetFlyingCashCmd())
        {
            cash.SetDone();
            sum += cash.CashValue;
        }
        LevelController.Current?.AddCashBySkip(sum);
        GamePanel.Instance?.HideAllFlyItems();
        _isStable = true;
        Stop();
    }
}
