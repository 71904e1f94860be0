using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The black cat sale's preview: it announces the pack before the sale, with its rewards and prices, and sells nothing.</summary>
public sealed class HalloweenGiftPreOpenBox : DiscountedPackPopup
{
    protected override bool CanPurchase => false;

    protected override void UpdateView()
    {
        ShowPrices();
        HalloweenGiftBox.ShowAwards(_awardsView, iapItem);
    }

    protected override void Hide(PopupPanelManager popups, int closeType) => popups.HideHalloweenGiftPreOpenBox(this, closeType);
}
