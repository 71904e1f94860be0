using System.Globalization;
using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The content of a buy button: a money price ("rmbContent" with its label "rmbPriceLabel", the store's price text
/// after the language's "Buy") or a coin cost ("coinContent" with "coinCostNum"). A money price is rebuilt in the new
/// language when the language changes.
/// </summary>
public sealed class BuyContentUI : Behaviour
{
    public const string BuyLabelKey = "common.buyLabel";

    public GameObject? rmbContent, coinContent;
    public Text? rmbPriceLabel, coinCostNum;
    public string m_price = "";

    protected override void Awake()
    {
        rmbContent ??= Transform.Find("rmbContent")?.GameObject;
        coinContent ??= Transform.Find("coinContent")?.GameObject;
        rmbPriceLabel ??= rmbContent?.Transform.Find("rmbPriceLabel")?.GetComponent<Text>();
        coinCostNum ??= coinContent?.Transform.Find("coinCostNum")?.GetComponent<Text>();
        EventManager.RegisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, RefreshAfterLangChange);
    }

    protected override void OnDestroy() => EventManager.UnregisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, RefreshAfterLangChange);

    /// <summary>The money price, as the store's price text of the pack (<see cref="IAPItem.GetPriceString"/>), so the button reads as the store's dialog does.</summary>
    public void PriceRmb(string priceText)
    {
        Hide();
        m_price = priceText;
        rmbContent?.SetActive(true);
        if (rmbPriceLabel != null) rmbPriceLabel.Value = LangConfig.Current.GetLangByKey(BuyLabelKey, priceText);
    }

    public void PriceCoin(int price)
    {
        Hide();
        coinContent?.SetActive(true);
        if (coinCostNum != null) coinCostNum.Value = price.ToString(CultureInfo.InvariantCulture);
    }

    public void Hide()
    {
        rmbContent?.SetActive(false);
        coinContent?.SetActive(false);
    }

    public void RefreshAfterLangChange()
    {
        if (rmbContent is { ActiveSelf: true }) PriceRmb(m_price);
    }
}
