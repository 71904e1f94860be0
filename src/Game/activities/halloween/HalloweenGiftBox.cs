using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The black cat sale: the pack's price beside its undiscounted price and its rewards (coins in "CoinText", the
/// others in "Award1Text", "Award2Text", …). A bought pack completes the black cat sale.
/// </summary>
public sealed class HalloweenGiftBox : DiscountedPackPopup
{
    protected override void UpdateView()
    {
        ShowPrices();
        int other = 0;
        foreach (var award in iapItem?.awardItems ?? [])
        {
            var target = award.type == SysteItemType.Diamond ? _awardsView?.Find("CoinText") : _awardsView?.Find("Award" + ++other + "Text");
            SetText(target, award.numToString());
        }
    }

    protected override void OnPurchaseResult(QDPurchaseResult result)
    {
        if (result == QDPurchaseResult.Succ)
            ActivityManager.Instance?.GetController<HalloweenBlackCatController>(ActivityType.Feature_Halloween_Blackcat)?.SetComplete();
    }

    protected override void Hide(PopupPanelManager popups, int closeType) => popups.HideHalloweenGiftBox(this, closeType);
}
