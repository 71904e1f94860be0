using System.Text.RegularExpressions;
using Game.Tests.App;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.UI.Presentation;

/// <summary>Every language writes a price in the store's one form, "USD 0.99", and no text shows an amount in another currency.</summary>
public sealed partial class PriceTextsTests
{
    /// <summary>An amount (a figure or a placeholder) with a currency sign or code other than the store's before or after it.</summary>
    [GeneratedRegex(@"(?:[¥€£₩₹]|元(?!素)|[A-Z]{0,3}\$|\b(?:RMB|CNY|TWD|NTD|BRL|EUR|GBP|JPY|HKD)\b)\s*(?:\d|\{\d\})|(?:\d|\{\d\})\s*(?:[¥€£₩₹]|元(?!素)|[A-Z]{0,3}\$|(?:RMB|CNY|TWD|NTD|BRL|EUR|GBP|JPY|HKD)\b)")]
    private static partial Regex OtherCurrency();

    /// <summary>The store's code not followed by one blank and the amount ("USD0.99", "USD  0.99").</summary>
    [GeneratedRegex(@"USD(?! (?:\d|\{\d\}))")]
    private static partial Regex LooseStoreForm();

    /// <summary>The texts that write a pack's price: the price, the buy label round it, the coin shortage's button and a struck old price.</summary>
    static IEnumerable<string> PriceTexts(LangConfig lang)
    {
        string price = lang.GetLangByKey(DiamondPayItem.PriceKey, "0.99");
        yield return price;
        yield return lang.GetLangByKey(BuyContentUI.BuyLabelKey, price);
        yield return lang.GetLangByKey(GoldLackWindow.FreeTitleKey, "0.99");
        yield return lang.GetLangByKey(PremiumGiftActivityWindow.OldPriceKey);
    }

    [Fact]
    public void Every_language_writes_its_prices_in_the_stores_form_and_no_other_currency()
    {
        using var rt = new ConfigRuntime(shippedContent: true);
        var lang = LangConfig.Current;
        var wrong = new List<string>();
        foreach (var code in LangConfig.ActiveLang)
        {
            lang.CurLangCode = code;
            lang.Init();
            Assert.Equal("USD 0.99", lang.GetLangByKey(DiamondPayItem.PriceKey, "0.99"));
            wrong.AddRange(PriceTexts(lang).Where(text => !text.Contains("USD ", StringComparison.Ordinal)).Select(text => $"{code}: \"{text}\" names no USD price"));
            foreach (var key in lang.LangKeys!.Keys)
            {
                var text = lang.GetDefaultLangByKey(key);
                if (OtherCurrency().IsMatch(text) || LooseStoreForm().IsMatch(text)) wrong.Add($"{code} {key}: \"{text}\"");
            }
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
