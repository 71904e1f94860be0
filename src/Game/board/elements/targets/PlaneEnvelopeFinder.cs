/*
 * Rates iced toy unicorns by the combined hit points of piece and ice.
 */
namespace QDRuna.Board;

/// <summary>Envelopes (toy unicorns under ice) that bombs reach.</summary>
public sealed class PlaneEnvelopeFinder() : PlaneTargetFinder(null, 1500)
{
    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
    {
        if (cell.obstacle is { isElimByBomb: false } || cell.element is not { isElimByBomb: true } e) return -1;
        if (cell.addition is not { type: AdditionType.IceLayer } ice || cell.collectionModel?.type != CollectionType.ToyUnicorn) return -1;
        // Piece 1 and ice 2 make 2, so a third plane gets the lower rate.
        return RuleA(PlanesAt(cell), e.hp + ice.hp - 1);
    }
}
