namespace QDRuna.Board;

/// <summary>Cells where a bomb hit reaches an envelope: a toy unicorn under ice, below a piece bombs can clear.</summary>
public sealed class EnvelopeFinder : TargetFinder
{
    public EnvelopeFinder() => Priority = 1200;

    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
    {
        if (cell.obstacle is { isElimByBomb: false }) return -1;
        if (cell.element is not { isElimByBomb: true }) return -1;
        if (cell.addition?.type != AdditionType.IceLayer) return -1;
        return cell.collectionModel?.type == CollectionType.ToyUnicorn ? Priority : -1;
    }
}
