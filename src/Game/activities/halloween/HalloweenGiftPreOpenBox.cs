using Platform.UI.Widgets;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The black cat sale's preview: it announces the pack before the sale, with its rewards and prices and the time
/// left until the sale opens, and sells nothing. Without an opening ahead the count-down row stays hidden.
/// </summary>
public sealed class HalloweenGiftPreOpenBox : DiscountedPackPopup
{
    public const string StartsInKey = "BlackCat_StartsIn";
    public const string StartsInChild = "timeInfo";

    Platform.GameObject? _timeInfo;
    Text? _startsIn;
    int _shownSeconds = -1;

    protected override bool CanPurchase => false;

    protected override void Awake()
    {
        base.Awake();
        _timeInfo = Part(StartsInChild)?.GameObject;
        _startsIn = _timeInfo?.Transform.Find("text")?.GetComponent<Text>();
    }

    protected override void UpdateView()
    {
        ShowPrices();
        HalloweenGiftBox.ShowAwards(_awardsView, iapItem);
        _shownSeconds = -1;
        ShowStartsIn();
    }

    protected override void Update()
    {
        base.Update();
        ShowStartsIn();
    }

    /// <summary>The whole seconds until the sale opens; none when no opening lies ahead.</summary>
    static int? SecondsToOpening()
    {
        if (!ActivityManager.IsInstantiated || ActivityManager.Instance?.GetController(ActivityType.Feature_Halloween_Blackcat, false) is not { } sale) return null;
        long left = sale.GetConfig().OpenTime - sale.Environment.ServerTime;
        return left > 0 ? (int)Math.Min(left, int.MaxValue) : null;
    }

    void ShowStartsIn()
    {
        var left = SecondsToOpening();
        if (_timeInfo != null && _timeInfo.ActiveSelf != (left != null)) _timeInfo.SetActive(left != null);
        if (left is not { } seconds || seconds == _shownSeconds || _startsIn == null) return;
        _shownSeconds = seconds;
        _startsIn.Value = LangConfig.Current.GetLangByKey(StartsInKey, UserInfo.FormatUnlimitedTime(seconds));
    }

    protected override void Hide(PopupPanelManager popups, int closeType) => popups.HideHalloweenGiftPreOpenBox(this, closeType);
}
