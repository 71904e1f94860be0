namespace QDRuna.Board;

/// <summary>The limits and goal reduction of one piece of a default condition.</summary>
public sealed class DefaultConditionData
{
    public int maxLimit;
    public int maxSpawnPerRound;
    public int maxSpawnTotal = ItemGeneratorFactory.MAX_COUNT;
    public int reductionRate = 100;
}
