namespace QDRuna.Board;

/// <summary>
/// The cells one family of flying pieces (planes, fish or firework missiles) is flying to, with the number of
/// pieces on their way to each. A cell leaves the map when its count falls to 0.
/// </summary>
public sealed class TargetMarks
{
    readonly Dictionary<CellModel, int> _counts = [];

    public int Count => _counts.Count;

    public bool Contains(CellModel cell) => _counts.ContainsKey(cell);

    /// <summary>The pieces flying to the cell; 0 when none.</summary>
    public int CountOf(CellModel cell) => _counts.TryGetValue(cell, out int n) ? n : 0;

    public void Mark(CellModel cell) => _counts[cell] = CountOf(cell) + 1;

    public void Unmark(CellModel cell)
    {
        if (!_counts.TryGetValue(cell, out int n)) return;
        if (n - 1 <= 0) _counts.Remove(cell);
        else _counts[cell] = n - 1;
    }

    public void Clear()
    {
        if (_counts.Count > 0) _counts.Clear();
    }
}
