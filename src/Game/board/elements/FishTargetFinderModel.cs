namespace QDRuna.Board;

/// <summary>The level's copy of the seed's fish targeting settings.</summary>
public sealed class FishTargetFinderModel(FishTargetFinderConfig config)
{
    public bool priorityBasedOnRemainNum = config.priorityBasedOnRemainNum;
    public ObstacleType forcedObstacle = config.forcedObstacleType;
    public ElementType forcedElement = config.forcedElementType;
}
