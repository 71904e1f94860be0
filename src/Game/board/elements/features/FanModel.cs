namespace QDRuna.Board;

/// <summary>The fan shown on a generator cell of a board with sideways or upward flow.</summary>
public sealed class FanModel : ItemModel
{
    public FanModel(CellModel cell) => SetPosition(cell.row, cell.col);
}
