namespace QDRuna.Board;

/// <summary>
/// Turns up to two plain pieces around a mushroom into little mushrooms that need two growth steps: first the two
/// cells beside the mushroom across the split's direction, then the cell opposite its source, and the mushroom's
/// own cell always. It splits when it starts and is done at its first update.
/// </summary>
public sealed class MushroomSplitCmd : BaseCommand
{
    public const int LittleMushroomSubType = 2;
    const int MaxCells = 2;

    readonly CellModel _originCell;
    readonly CellModel _sourceCell;

    public MushroomSplitCmd(CellModel cell, CellModel source)
    {
        _originCell = cell;
        _sourceCell = source;
    }

    public override string ToString() => "MushroomSplitCmd";

    /// <summary>The (row, column) offsets tried from the mushroom, in order.</summary>
    public static (int row, int col)[] CandidateOffsets(int dr, int dc) => [(-dc, dr), (dc, -dr), (-dr, -dc), (0, 0)];

    public override void Start()
    {
        int dr = _sourceCell.row - _originCell.row, dc = _sourceCell.col - _originCell.col;
        var grid = Engine.PlayedLevel?.currentGrid ?? Engine.Instance.grid;
        var selected = new List<CellModel>(MaxCells);
        foreach (var (row, col) in CandidateOffsets(dr, dc))
        {
            var cell = (row, col) == (0, 0) ? _originCell : grid?.GetCellAt(_originCell.row + row, _originCell.col + col);
            if (cell == null || (cell != _originCell && cell.element is not { isJelly: true, isMovable: true })) continue;
            selected.Add(cell);
            if (selected.Count == MaxCells) break;
        }
        foreach (var cell in selected)
            if (cell.element is { } piece) Convert(piece);
    }

    static void Convert(ElementModel piece)
    {
        piece.type = ElementType.Mushroom;
        piece.subType = LittleMushroomSubType;
        piece.color = ElementColor.MushroomColor;
        piece.ResetProperties();
        Engine.Instance.currGridView?.GetElement(piece)?.UpdateView();
    }

    public override void Update(float deltaTime)
    {
        Done();
        base.Update(deltaTime);
    }
}
