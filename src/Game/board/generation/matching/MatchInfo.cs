using System.Text;

namespace QDRuna.Board;

/// <summary>A match to carry out: its cells, colour, and the special piece it forms with where it shows and lands.</summary>
public sealed class MatchInfo
{
    readonly List<CellModel> _matchCells;
    readonly ElementColor _color;
    readonly ElementModel? _complex;
    readonly CellModel? _complexCell;
    readonly CellModel? _complexFixedCell;

    public bool containClock;

    /// <summary>The list must not be empty; the colour is the first cell's piece colour.</summary>
    public MatchInfo(List<CellModel> matchCells, ElementModel? complex, CellModel? complexCell, CellModel? complexFixedCell)
    {
        if (matchCells.Count == 0) throw new ArgumentException("a match needs at least one cell", nameof(matchCells));
        _matchCells = matchCells;
        _color = matchCells[0].element?.color ?? ElementColor.None;
        _complex = complex;
        _complexCell = complexCell;
        _complexFixedCell = complexFixedCell;
        containClock = matchCells.Exists(c => c.element?.type == ElementType.Clock);
    }

    public List<CellModel> matchCells => _matchCells;
    public ElementColor color => _color;
    public ElementModel? complex => _complex;
    public CellModel? complexCell => _complexCell;
    public CellModel? complexFixedCell => _complexFixedCell;

    public override string ToString()
    {
        var text = new StringBuilder();
        for (int i = 0; i < _matchCells.Count; i++) text.Append('[').Append(i).Append(',').Append(_matchCells[i].pos).Append("]\n");
        text.Append("\ncomplex = ").Append(_complex?.ToString() ?? "null");
        text.Append("\ncomplexCell = ").Append(_complexCell?.pos.ToString() ?? "null");
        text.Append("\ncomplexFixedCell = ").Append(_complexFixedCell?.pos.ToString() ?? "null");
        return text.ToString();
    }
}
