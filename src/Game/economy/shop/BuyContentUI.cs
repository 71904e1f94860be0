using System.Globalization;
using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The content of a buy button: a money price ("rmbContent" with its label "rmbPriceLabel") or a coin cost
/// ("coinContent" with "coinCostNum"). A money price is rebuilt in the new language when the language changes.
/// </summary>
public sealed class BuyContentUI : Behaviour
{
    public const string BuyLabelKey = "common.buyLabel";

    public GameObject? rmbContent, coinContent;
    public Text? rmbPriceLabel, coinCostNum;
    public float m_price;

    protected override void Awake()
    {
        rmbContent ??= Transform.Find("rmbContent")?.GameObject;
        coinContent ??= Transform.Find("coinContent")?.GameObject;
        rmbPriceLabel ??= rmbContent?.Transform.Find("rmbPriceLabel")?.GetComponent<Text>();
        coinCostNum ??= coinContent?.Transform.Find("coinCostNum")?.GetComponent<Text>();
        EventManager.RegisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, RefreshAfterLangChange);
    }

    protected override void OnDestroy() => EventManager.UnregisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, RefreshAfterLangChange);

    public void PriceRmb(float price)
    {
        Hide();
        m_price = price;
        rmbContent?.SetActive(true);
        var lang = LangConfig.Current;
        if (rmbPriceLabel != null) rmbPriceLabel.Value = lang.GetLangByKey(BuyLabelKey, lang.GetLangByKey(DiamondPayItem.PriceKey, price));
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
