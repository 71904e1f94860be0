using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The black cat sale's preview: it announces the pack before the sale and sells nothing.</summary>
public sealed class HalloweenGiftPreOpenBox : SalePackPopup
{
    protected override bool CanPurchase => false;

    protected override void UpdateView() => iapItem = payItem == null ? null : IAPConfig.Current?.GetIAPItemByID(payItem.itemId);

    protected override void Hide(PopupPanelManager popups, int closeType) => popups.HideHalloweenGiftPreOpenBox(this, closeType);
}
