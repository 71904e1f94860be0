using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The top bar's coin counter: the user's coins less the amounts still flying in, in its text child "num"
/// (or the text on its own object).
/// </summary>
public sealed class GoldPropertyView : CommonPropertyView<int>
{
    public Text? numText;

    public override string GetPropertyKey() => nameof(ModelPropKey.UserCash);

    public override CommonPropertyViewType GetPropertyViewType() => CommonPropertyViewType.Gold;

    protected override void Awake()
    {
        numText ??= CounterText.Find(this);
        base.Awake();
    }

    public override void UpdateView()
    {
        if (numText == null || GameManager.Instance?.User is not { } user) return;
        var shown = user.Cash;
        foreach (var info in DelayInfo) if (!info.Check()) shown -= info.Value;
        numText.Value = Math.Max(0, shown).ToString();
    }
}
