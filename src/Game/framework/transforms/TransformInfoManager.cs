using Platform;

namespace QDRuna;

/// <summary>The enabled <see cref="TransformInfo"/> components, in the order they were enabled; an orientation change re-applies their layouts.</summary>
public sealed class TransformInfoManager
{
    static readonly RuntimeScoped<TransformInfoManager> shared = new(() => new TransformInfoManager());

    public readonly LinkedList<TransformInfo> allCachedTransform = new();

    TransformInfoManager() => DeviceOrientationInfo.instance.orientationChanged += OrientationChanged;

    public static TransformInfoManager instance => shared.Value;

    /// <summary>Adds the component once, however often it is enabled.</summary>
    public void Add(TransformInfo info)
    {
        if (!allCachedTransform.Contains(info)) allCachedTransform.AddLast(info);
    }

    public void Remove(TransformInfo info) => allCachedTransform.Remove(info);

    public static void OrientationChanged(bool isLandscape)
    {
        foreach (var info in instance.allCachedTransform) info.SetTransformBaseScreen(isLandscape);
    }
}
