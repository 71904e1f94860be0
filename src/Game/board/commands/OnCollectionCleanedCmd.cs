namespace QDRuna.Board;

/// <summary>
/// The cells of an uncovered collection explode: every cell of its rectangle but those holding a bomb takes a
/// bomb hit. It leaves the side-elimination queue for the next caller.
/// </summary>
public sealed class OnCollectionCleanedCmd(CollectionModel cmodel) : BaseCommand
{
    readonly CollectionModel model = cmodel;
    readonly GridModel? _grid = Engine.PlayedLevel?.currentGrid;

    public override void Start()
    {
        var engine = Engine.Instance;
        for (int row = model.row; row < model.row + model.rowSpan; row++)
            for (int col = model.col; col < model.col + model.colSpan; col++)
            {
                if (_grid?.GetCellAt(row, col) is not { } cell || cell.element is { isBomb: true }) continue;
                engine.EliminateCell(cell, ElimSource.Bomb, false, null, null, 0f, 0f);
                engine.SetCellRecvDelayTime(cell, 0.334f);
            }
        Done();
    }
}
