using Platform;

namespace QDRuna.Board;

/// <summary>On the umbrella's animation object: the skeleton data of each umbrella sub-type.</summary>
public sealed class ElementUmbrellaSpine : Behaviour
{
    public string[] _skeletonDataAssets = [];

    /// <summary>The skeleton data of the sub-type; entry 0 for a sub-type beyond the list.</summary>
    public string? GetSkeletonDataAsset(int subType)
        => _skeletonDataAssets.Length == 0 ? null : subType >= 0 && subType < _skeletonDataAssets.Length ? _skeletonDataAssets[subType] : _skeletonDataAssets[0];
}
