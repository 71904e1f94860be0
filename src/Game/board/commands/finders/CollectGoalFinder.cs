namespace QDRuna.Board;

/// <summary>The common part of the finders for cells that hold what a level goal still needs.</summary>
public abstract class CollectGoalFinder : TargetFinder
{
    const int MaxDynamicBonus = 99;

    protected readonly LevelModel? _levelModel;
    protected readonly bool _dynamicPriority;

    protected CollectGoalFinder(LevelModel? lModel, bool confDynamicPriority, int priority)
    {
        _levelModel = lModel;
        _dynamicPriority = confDynamicPriority;
        Priority = priority;
    }

    protected int Remain(ItemType type, int subType, ElementColor color)
        => _levelModel?.CheckThenGetRemainNumOfTarget(type, subType, color) ?? -1;

    /// <summary>The finder's priority, raised by the goal's remaining count (up to 99) when dynamic.</summary>
    protected int PriorityFor(int remain) => _dynamicPriority ? Priority + Math.Min(remain, MaxDynamicBonus) : Priority;
}
