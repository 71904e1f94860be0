using QDRuna.UI;
using QDRuna.App;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>
/// Cotton candy grows from a neighbouring cotton candy onto the target cell: after 0.25 s (at once when no
/// cotton candy lies beside the target) the cell's piece becomes cotton candy, when it is still there and at rest.
/// </summary>
public sealed class SprawlCottonCreateCmd(CellModel targetCell) : BaseCommand
{
    /// <summary>Up, right, down, left as (column step, row step).</summary>
    internal static readonly (int dx, int dy)[] NeighbourOrder = [(0, 1), (1, 0), (0, -1), (-1, 0)];

    readonly CellModel _targetCell = targetCell;
    readonly GridModel? _gridModel = LevelController.Current?.level?.currentGrid;
    readonly Grid? _grid = LevelController.Current?.currGridView;
    Element? _oldView;
    double _timeDelay;

    public override string ToString() => "SprawlCottonCreateCmd";

    public override void Start()
    {
        SoundManager.Instance?.SprawlCotton();
        _timeDelay = ConnectedCottonCells().Count == 0 ? 0 : 0.25;
    }

    public override void Update(float deltaTime)
    {
        if (isDone) return;
        _timeDelay -= deltaTime;
        if (_timeDelay > 0) return;
        if (CottonCandySpread.CanTake(_targetCell))
        {
            _oldView = CottonCandySpread.Replace(_targetCell, _grid, out var newView);
            newView?.ShowAnim("cotton_generate", false, 0f, true);
        }
        Done();
    }

    protected override void Done()
    {
        _grid?.DestroyItem(_oldView, true);
        _grid?.UpdateCornerItemViews(CottonCandySpread.CornerRange(_targetCell));
        base.Done();
    }

    List<CellModel> ConnectedCottonCells()
    {
        var cells = new List<CellModel>();
        foreach (var (dx, dy) in NeighbourOrder)
            if (_gridModel?.GetActiveCellAt(_targetCell.row + dy, _targetCell.col + dx) is { element.isCottonCandy: true } cell)
                cells.Add(cell);
        return cells;
    }
}
