using System.Globalization;
using System.Text.RegularExpressions;

namespace Game.Tests.Gallery;

/// <summary>The checks of the prices a screen shows: one form, each once, a struck price above the price, the same figures in every language.</summary>
internal static partial class ScreenChecks
{
    /// <summary>A price: an amount with a currency sign or code before or after it ("USD 4.99", "$2.99", "20US$", "R$ 5,90").</summary>
    [GeneratedRegex(@"(?<![\w.,])(?:(?<currency>[A-Z]{3}|[A-Z]{0,2}[$€£])\s?(?<amount>\d+(?:[.,]\d{1,2})?)|(?<amount>\d+(?:[.,]\d{1,2})?)\s?(?<currency>[A-Z]{0,2}[$€£]|[A-Z]{3}))(?![\w])")]
    private static partial Regex Price();

    /// <summary>The store's display price: the currency code, one blank, the amount with two decimals or none ("USD 4.99", "USD 5").</summary>
    [GeneratedRegex(@"^[A-Z]{3} \d+(?:\.\d{2})?$")]
    private static partial Regex StoreForm();

    /// <summary>A field that shows the price before a discount, struck through (by its name, when no line is drawn through it).</summary>
    [GeneratedRegex(@"original|old|before|was|struck", RegexOptions.IgnoreCase)]
    private static partial Regex StruckField();

    /// <summary>The prices one text shows: the currency as written, the amount as a number, the price as written.</summary>
    static IEnumerable<(string Currency, decimal Amount, string Shown)> PricesIn(string text)
    {
        foreach (Match match in Price().Matches(text))
        {
            string currency = match.Groups["currency"].Value;
            if (currency.All(char.IsLetter) && !IsoCurrencies.Contains(currency)) continue;
            if (decimal.TryParse(match.Groups["amount"].Value.Replace(',', '.'), NumberStyles.Number, CultureInfo.InvariantCulture, out var amount))
                yield return (currency, amount, match.Value);
        }
    }

    /// <summary>The currency codes a store gives its prices in.</summary>
    static readonly HashSet<string> IsoCurrencies = ["USD", "EUR", "GBP", "BRL", "CNY", "TWD", "HKD", "JPY", "CAD", "AUD"];

    /// <summary>
    /// Every price reads in the store's form (as the payment module's details give it: "USD 4.99"); no price of one
    /// pack shows twice (a list's cards each show their own); a struck price is not the price it stands over.
    /// </summary>
    public static IEnumerable<string> Prices(IReadOnlyList<Drawn> drawn)
    {
        var shown = drawn.Where(d => d.Kind == DrawnKind.Text && Shown(d))
            .SelectMany(d => PricesIn(ScreenLanguage.Plain(d.Text)).Select(p => (Text: d, p.Currency, p.Amount, p.Shown))).ToList();
        foreach (var price in shown.Where(p => !StoreForm().IsMatch(p.Shown)))
            yield return $"{price.Text.Path}: shows the price \"{price.Shown}\" in another form than the store's (\"USD {Figure(price.Amount)}\")";
        foreach (var pack in shown.GroupBy(p => (p.Amount, p.Text.Item)))
        {
            var once = pack.Where((p, i) => !pack.Take(i).Any(q => q.Text == p.Text || IsShadow(q.Text, p.Text))).ToList();
            var struck = once.Where(p => p.Text.Struck || StruckField().IsMatch(Name(p.Text))).ToList();
            var prices = once.Except(struck).ToList();
            foreach (var old in struck.Where(_ => prices.Count > 0))
                yield return $"{old.Text.Path}: the struck price \"{old.Shown}\" equals the price \"{prices[0].Shown}\" of {prices[0].Text.Path}";
            if (prices.Count > 1)
                yield return $"{prices[0].Text.Path}: the price {Figure(pack.Key.Amount)} shows {prices.Count} times on one pack ({string.Join(", ", prices.Select(p => $"{Name(p.Text)} \"{p.Shown}\""))})";
        }
    }

    /// <summary>The figures of the prices a screen shows, in order, to be the same numbers in every language.</summary>
    public static List<decimal> PriceFigures(IReadOnlyList<Drawn> drawn)
        => drawn.Where(d => d.Kind == DrawnKind.Text && Shown(d)).SelectMany(d => PricesIn(ScreenLanguage.Plain(d.Text))).Select(p => p.Amount).Order().ToList();

    /// <summary>A screen's prices read the same figures in another language as in the first one pictured.</summary>
    public static IEnumerable<string> SamePrices(IReadOnlyList<decimal> first, string firstLanguage, IReadOnlyList<decimal> these, string language)
    {
        if (!first.SequenceEqual(these))
            yield return $"its prices read {Figures(these)} in \"{language}\" but {Figures(first)} in \"{firstLanguage}\"";
    }

    static string Figures(IReadOnlyList<decimal> figures) => figures.Count == 0 ? "nothing" : string.Join(", ", figures.Select(Figure));

    static string Figure(decimal amount) => amount.ToString("0.00", CultureInfo.InvariantCulture);
}
