using Platform;
using Platform.Animation;

namespace QDRuna.Actions;

/// <summary>The skeletons an action fades, and setting one alpha on them.</summary>
static class SkeletonAlpha
{
    public static SkeletonAnimation[] Collect(GameObject target)
        => target == null ? [] : target.GetComponentsInChildren<SkeletonAnimation>(includeInactive: false);

    public static void Set(SkeletonAnimation[] spines, float alpha)
    {
        foreach (var spine in spines)
            if (spine != null && spine.Skeleton is { } skeleton) skeleton.A = alpha;
    }
}
