using Platform;
using Platform.Animation;

namespace QDRuna.App;

/// <summary>Holds the name of a skeleton's data on an object template, for the asset utility to build UI animations from.</summary>
public sealed class LoadSpinTool : Behaviour
{
    /// <summary>The skeleton data's name, set on the template.</summary>
    public string skeletonDataAsset = "";

    /// <summary>The skeleton data of <see cref="skeletonDataAsset"/>; none when it is not set or not found.</summary>
    public SkeletonData? GetSkeletonData() => skeletonDataAsset.Length > 0 ? SkeletonAssets.Load(skeletonDataAsset) : null;
}
