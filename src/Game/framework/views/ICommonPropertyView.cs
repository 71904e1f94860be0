namespace QDRuna;

/// <summary>What the top bar needs of a counter bound to a model key, whatever its value type.</summary>
public interface ICommonPropertyView
{
    Action? OnDelayInfoChangedEvent { get; set; }
    Action? OnDelayCompleteEvent { get; set; }
    /// <summary>Detaches a listener added through <see cref="OnDelayInfoChangedEvent"/>.</summary>
    void RemoveDelayInfoChangedListener(Action listener);
    bool HasDelayInfo { get; }
    CommonPropertyViewType GetPropertyViewType();
    string GetPropertyKey();
    void PlayShowAnim();
    void PlayHideAnim();
    void UpdateView();
}
