using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The festival sale's preview: it announces the pack before the sale and sells nothing.</summary>
public sealed class DayOfTheDeadGiftPreOpenBox : SalePackPopup
{
    protected override bool CanPurchase => false;

    protected override void UpdateView()
    {
        iapItem = payItem == null ? null : IAPConfig.Current?.GetIAPItemByID(payItem.itemId);
        Part("Content/TimeInfo")?.GameObject.SetActive(false);
    }

    protected override void Hide(PopupPanelManager popups, int closeType) => popups.HideDayOfTheDeadGiftPreOpenBox(this, closeType);
}
