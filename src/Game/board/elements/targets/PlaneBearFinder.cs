/*
 * Rates antique boxes for planes, adding randomness even before enough planes are on their way.
 */
namespace QDRuna.Board;

/// <summary>Antique boxes holding an antique, with a random spread.</summary>
public sealed class PlaneBearFinder() : PlaneTargetFinder(null, 1500)
{
    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
    {
        if (cell.element is not { type: ElementType.AntiqueBox } box || cell.collectionModel?.type != CollectionType.Antique) return -1;
        int p = PlanesAt(cell);
        // With hp 2, no plane gives 1400 to 1590; two planes give 880 to 1079.
        return p < box.hp ? 1500 - LockPriority * p + LockPriority * R : DefaultTargetPriority - LockPriority * p + S + LockPriority * R;
    }
}
