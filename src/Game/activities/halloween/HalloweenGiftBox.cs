using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The black cat sale: the pack's price beside its undiscounted price and its rewards (coins in "CoinText", the
/// others in "Award1Text", "Award2Text", … under their pictures). A bought pack completes the black cat sale.
/// </summary>
public sealed class HalloweenGiftBox : DiscountedPackPopup
{
    protected override void UpdateView()
    {
        ShowPrices();
        ShowAwards(_awardsView, iapItem);
    }

    /// <summary>The pack's coins in "CoinText", each other reward's amount in "Award{n}Text" under its picture "Award{n}Icon".</summary>
    internal static void ShowAwards(Platform.Transform? awardsView, IAPItem? pack)
    {
        int other = 0;
        foreach (var award in pack?.awardItems ?? [])
        {
            if (award.type == SysteItemType.Diamond)
            {
                SetText(awardsView?.Find("CoinSlot/CoinText"), award.numToString());
                continue;
            }
            var slot = awardsView?.Find("Award" + ++other + "Slot");
            SetText(slot?.Find("Award" + other + "Text"), award.numToString());
            if (slot?.Find("Award" + other + "Icon")?.GetComponent<Platform.UI.Widgets.Image>() is { } icon) icon.Sprite = award.GetSprite();
        }
    }

    protected override void OnPurchaseResult(QDPurchaseResult result)
    {
        if (result == QDPurchaseResult.Succ)
            ActivityManager.Instance?.GetController<HalloweenBlackCatController>(ActivityType.Feature_Halloween_Blackcat)?.SetComplete();
    }

    protected override void Hide(PopupPanelManager popups, int closeType) => popups.HideHalloweenGiftBox(this, closeType);
}
