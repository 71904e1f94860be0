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

    SaleStartsIn? _startsIn;

    protected override bool CanPurchase => false;

    protected override void Awake()
    {
        base.Awake();
        var row = Part(StartsInChild)?.GameObject;
        _startsIn = new SaleStartsIn(ActivityType.Feature_Halloween_Blackcat, StartsInKey, row, row?.Transform.Find("text")?.GetComponent<Text>());
    }

    protected override void UpdateView()
    {
        ShowPrices();
        HalloweenGiftBox.ShowAwards(_awardsView, iapItem);
        _startsIn?.Refresh();
    }

    protected override void Update()
    {
        base.Update();
        _startsIn?.Update();
    }

    protected override void Hide(PopupPanelManager popups, int closeType) => popups.HideHalloweenGiftPreOpenBox(this, closeType);
}
