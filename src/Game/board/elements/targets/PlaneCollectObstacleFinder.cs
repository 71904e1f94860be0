/*
 * Rates obstacles by the level's remaining goals and the planes already flying to them.
 */
namespace QDRuna.Board;

/// <summary>Obstacles an obstacle goal still needs.</summary>
public sealed class PlaneCollectObstacleFinder(LevelModel? level, bool confDynamicPriority) : PlaneTargetFinder(level, 1500)
{
    public bool dynamicPriority => confDynamicPriority;

    public override int GetCellPriority(CellModel cell, CellModel? fishCell)
    {
        // Without a level Remain gives -1, so no cell qualifies.
        if (cell.obstacle is not { } obstacle || Remain(ItemType.Obstacle, (int)obstacle.type, ElementColor.None) <= 0) return -1;
        return RuleB(PlanesAt(cell), obstacle.hp);
    }
}
