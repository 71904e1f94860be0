using Platform;

namespace QDRuna.UI;

/// <summary>
/// A single UI object the UI manager caches by class. When its component is created it calls
/// <see cref="UIManager.AddCacheGameObject{T}"/> with its own class and stops its set-up when that answers false.
/// </summary>
public interface UICacheInfo
{
    /// <summary>The holder the object lives in.</summary>
    UIHolderType HolderType();

    /// <summary>True when the object survives scene changes.</summary>
    bool GlobalCache();

    /// <summary>The scene object the component sits on.</summary>
    GameObject CacheGameObject();
}
