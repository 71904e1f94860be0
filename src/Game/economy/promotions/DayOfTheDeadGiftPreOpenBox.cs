using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The festival sale's preview: it announces the pack before the sale with the time left until the sale opens, and
/// sells nothing. Without an opening ahead the time stays hidden.
/// </summary>
public sealed class DayOfTheDeadGiftPreOpenBox : SalePackPopup
{
    public const string StartsInKey = "coinSale.startsIn";

    SaleStartsIn? _startsIn;

    protected override bool CanPurchase => false;

    protected override void Awake()
    {
        base.Awake();
        var time = Part("Content/TimeInfo");
        _startsIn = new SaleStartsIn(ActivityType.Feature_DayofDead, StartsInKey, time?.GameObject, time?.GetComponent<Text>());
    }

    protected override void UpdateView()
    {
        iapItem = payItem == null ? null : IAPConfig.Current?.GetIAPItemByID(payItem.itemId);
        _startsIn?.Refresh();
    }

    protected override void Update()
    {
        base.Update();
        _startsIn?.Update();
    }

    protected override void Hide(PopupPanelManager popups, int closeType) => popups.HideDayOfTheDeadGiftPreOpenBox(this, closeType);
}
