using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The star counter of the top bar: the last star count the model reported less the stars still flying in, in
/// its text child "num".
/// </summary>
public sealed class StarPropertyView : CommonPropertyView<int>
{
    public Text? numText;
    int _stars;

    public override string GetPropertyKey() => nameof(ModelPropKey.UserStar);

    public override CommonPropertyViewType GetPropertyViewType() => CommonPropertyViewType.Star;

    protected override void Awake()
    {
        numText ??= CounterText.Find(this);
        ModelBinder.BindProp(GetPropertyKey(), TakeCount);
        base.Awake();
    }

    protected override void OnDestroy()
    {
        ModelBinder.UnbindProp(GetPropertyKey(), TakeCount);
        base.OnDestroy();
    }

    void TakeCount(object? value)
    {
        if (value is int stars) _stars = stars;
    }

    /// <summary>Sets the count to show, for screens that know it before the model reports it.</summary>
    public void SetCount(int stars)
    {
        _stars = stars;
        UpdateView();
    }

    public override void UpdateView()
    {
        if (numText == null) return;
        var shown = _stars;
        foreach (var info in DelayInfo) if (!info.Check()) shown -= info.Value;
        numText.Value = Math.Max(0, shown).ToString();
    }
}
