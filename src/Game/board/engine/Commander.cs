namespace QDRuna.Board;

/// <summary>
/// The engine's command queue. Besides the commands it keeps the cells whose permission to receive a new piece
/// is held back, each with its remaining time.
/// </summary>
public sealed partial class Commander
{
    readonly List<CellModel> _delayRecvCells = [];
    readonly Dictionary<CellModel, float> _delayRecvTimes = [];

    /// <summary>Holds back the cell for the delay; a cell already held keeps the larger of its remaining time and the delay.</summary>
    public void SetCellRecvDelayTime(CellModel cell, float delayTime)
    {
        if (_delayRecvTimes.TryGetValue(cell, out var remaining))
        {
            _delayRecvTimes[cell] = Math.Max(remaining, delayTime);
            return;
        }
        _delayRecvCells.Add(cell);
        _delayRecvTimes[cell] = delayTime;
    }

    public bool IsContainDelayRecvs(CellModel cell) => _delayRecvTimes.ContainsKey(cell);
}
