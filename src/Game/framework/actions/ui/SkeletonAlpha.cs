using Platform;
using Platform.Animation;

namespace QDRuna.Actions;

/// <summary>The skeletons an action fades, and setting one alpha on them.</summary>
static class SkeletonAlpha
{
    /// <summary>Fills the list with the skeletons on the object and its active descendants, in place of what it held.</summary>
    public static void Collect(GameObject target, List<SkeletonAnimation> spines)
    {
        spines.Clear();
        if (target != null) target.GetComponentsInChildren(spines, includeInactive: false);
    }

    public static void Set(List<SkeletonAnimation> spines, float alpha)
    {
        foreach (var spine in spines)
            if (spine != null && spine.Skeleton is { } skeleton) skeleton.A = alpha;
    }
}
