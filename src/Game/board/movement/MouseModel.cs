namespace QDRuna.Board;

/// <summary>One mouse that is out of its box or about to run.</summary>
public sealed class MouseModel(CollectionModel collectionModel, CellModel fromCell)
{
    public CollectionModel collectionModel { get; } = collectionModel;
    public CellModel fromCell = fromCell;
    public CellModel? toCell;
    /// <summary>Cleared when the same mouse is touched again on another cell: its run then moves nothing.</summary>
    public bool isValid = true;

    public override string ToString()
    {
        var text = $"[MouseModel] cm:{collectionModel.pos} from:{fromCell.pos}";
        return toCell == null ? text : text + $" to:{toCell.pos}";
    }
}
