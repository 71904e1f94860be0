namespace QDRuna.Board;

/// <summary>The engine's thin wrappers over the command queue, the cell delays and the score.</summary>
public sealed partial class Engine
{
    public void AddCommond(BaseCommand cmd, float delay, bool delayStart) => _commander.AddCommand(cmd, delay, delayStart);

    public void AddCommond(BaseCommand cmd) => _commander.AddCommand(cmd);

    public bool BeWaitCommand() => _commander.BeWaitCommand();

    /// <summary>Holds back the cell's permission to receive when it holds no resting piece and forbids receiving.</summary>
    public void SetCellRecvDelayTime(CellModel? cell, float delayTime)
    {
        if (cell == null || HoldsRestingPiece(cell) || !cell.isForbidReceive) return;
        _commander.SetCellRecvDelayTime(cell, delayTime);
    }

    /// <summary>The same for every cell of the range on the engine's grid, rows then columns from first to last.</summary>
    public void SetCellRecvDelayTime(GridRange range, float delayTime)
    {
        if (grid == null) return;
        for (int row = range.minRow; row <= range.maxRow; row++)
            for (int col = range.minCol; col <= range.maxCol; col++)
                SetCellRecvDelayTime(grid.GetCellAt(row, col), delayTime);
    }

    public void SetCellDropDelayTime(CellModel? cell, float delayTime) => _commander.SetCellDropDelayTime(cell, delayTime);

    /// <summary>
    /// Lets the cell receive again when it forbids receiving, holds no resting piece and has no plank and no obstacle
    /// that stops pieces: pieces fall through a bubble, so an emptied bubble's cell opens again like a bare one.
    /// </summary>
    public void SetCellAllowReceive(CellModel cell)
    {
        if (!cell.isForbidReceive || HoldsRestingPiece(cell) || cell.obstacle is { isMovable: false } || cell.HasPlank()) return;
        cell.AllowToReceive();
    }

    static bool HoldsRestingPiece(CellModel cell) => cell.element is { isMoving: false };

    /// <summary>Records the element that takes the place of an eliminated one; a second record replaces the first.</summary>
    public void AddDelayBornElement(ElementModel elimElement, ElementModel bornElement)
    {
        if (_delayBornElems.ContainsKey(elimElement))
            QDDebug.LogError("[Engine]AddDelayBornElement: replaced the record of " + elimElement);
        _delayBornElems[elimElement] = bornElement;
    }

    /// <summary>The recorded element, which is forgotten; null when there is none.</summary>
    public ElementModel? GetDelayBornElement(ElementModel? element)
        => element != null && _delayBornElems.Remove(element, out var born) ? born : null;

    public void AddScore(int score)
    {
        if (score <= 0) return;
        _scoreCount += score;
        Level.LevelTopBar.Current?.AddScore(score);
    }

    public void AddAppearElement(Element view) => appearElements.Add(view);

    /// <summary>Tells the fairy's ship that its road was cleaned.</summary>
    public void CheckFairy() => currGridView?.GetShip()?.OnRoadCleaned();

    void OnShipRoundEnded() => currGridView?.GetShip()?.OnRoundEnded();
}
