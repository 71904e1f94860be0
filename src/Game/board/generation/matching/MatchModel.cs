namespace QDRuna.Board;

/// <summary>A line or square pattern of one colour found by the matcher, its cells in the order collected.</summary>
public readonly struct MatchModel(MatchType type, ElementColor color, List<CellModel>? cells)
{
    readonly MatchType _type = type;
    readonly ElementColor _color = color;
    readonly List<CellModel>? _cells = cells;

    public MatchType type => _type;
    public ElementColor color => _color;
    public List<CellModel>? cells => _cells;
    public int count => _cells?.Count ?? 0;

    /// <summary>The range spanned by the first and the last cell; the invalid range without cells.</summary>
    public GridRange range
    {
        get
        {
            if (_cells is not { Count: > 0 }) return GridRange.invalid;
            var first = _cells[0];
            var last = _cells[^1];
            return new GridRange(Math.Min(first.row, last.row), Math.Min(first.col, last.col),
                Math.Abs(last.row - first.row) + 1, Math.Abs(last.col - first.col) + 1);
        }
    }

    public override string ToString() => $"[MatchModel: type={type}, color={color}, count={count}, range={range}]";
}
