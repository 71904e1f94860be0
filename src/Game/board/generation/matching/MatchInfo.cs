using System.Text;

namespace QDRuna.Board;

/// <summary>
/// A match to carry out: its cells, colour, and the special piece it forms with where it shows and lands. The swap
/// search keeps matches of its own that it sets up again search after search (see <see cref="Engine.GetAllSwapablePairs"/>).
/// </summary>
public sealed class MatchInfo
{
    readonly List<CellModel> _matchCells;
    ElementColor _color;
    ElementModel? _complex;
    CellModel? _complexCell;
    CellModel? _complexFixedCell;

    public bool containClock;

    /// <summary>The list must not be empty; the colour is the first cell's piece colour.</summary>
    public MatchInfo(List<CellModel> matchCells, ElementModel? complex, CellModel? complexCell, CellModel? complexFixedCell)
    {
        _matchCells = matchCells;
        Describe(complex, complexCell, complexFixedCell);
    }

    /// <summary>A match of no cells yet, whose list its owner fills and describes again and again.</summary>
    internal MatchInfo() => _matchCells = [];

    public List<CellModel> matchCells => _matchCells;
    public ElementColor color => _color;
    public ElementModel? complex => _complex;
    public CellModel? complexCell => _complexCell;
    public CellModel? complexFixedCell => _complexFixedCell;

    /// <summary>Takes the cells now in the list (it must not be empty) with the special piece and its cells.</summary>
    internal MatchInfo Describe(ElementModel? complex, CellModel? complexCell, CellModel? complexFixedCell)
    {
        if (_matchCells.Count == 0) throw new ArgumentException("a match needs at least one cell", "matchCells");
        _color = _matchCells[0].element?.color ?? ElementColor.None;
        _complex = complex;
        _complexCell = complexCell;
        _complexFixedCell = complexFixedCell;
        containClock = _matchCells.Exists(c => c.element?.type == ElementType.Clock);
        return this;
    }

    /// <summary>A match of its own with the same cells, colour and special piece.</summary>
    public MatchInfo Copy() => new([.. _matchCells], _complex, _complexCell, _complexFixedCell) { containClock = containClock };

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
