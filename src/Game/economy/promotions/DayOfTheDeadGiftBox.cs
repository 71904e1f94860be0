using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The festival sale: the pack's price beside its undiscounted price, and its coins.</summary>
public sealed class DayOfTheDeadGiftBox : DiscountedPackPopup
{
    protected override void UpdateView()
    {
        ShowPrices();
        SetText(_awardsView?.Find("CoinText"), (payItem?.awardCoinNum ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Part("Content/TimeInfo")?.GameObject.SetActive(false);
    }

    protected override void Hide(PopupPanelManager popups, int closeType) => popups.HideDayOfTheDeadGiftBox(this, closeType);
}
