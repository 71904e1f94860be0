namespace Game.Tests.Gallery;

/// <summary>The check of a struck price against the price it stands over: a discount a player believes.</summary>
internal static partial class ScreenChecks
{
    /// <summary>A struck price more than this many times the price is no discount a player believes.</summary>
    const decimal PlausibleDiscount = 5;

    /// <summary>No struck price of a pack is more than five times the price it stands over (a list's cards each show their own).</summary>
    public static IEnumerable<string> StruckPrices(IReadOnlyList<Drawn> drawn)
    {
        var shown = drawn.Where(d => d.Kind == DrawnKind.Text && Shown(d))
            .SelectMany(d => PricesIn(ScreenLanguage.Plain(d.Text)).Select(p => (Text: d, p.Amount, p.Shown))).ToList();
        foreach (var pack in shown.GroupBy(p => p.Text.Item))
        {
            var struck = pack.Where(p => p.Text.Struck || StruckField().IsMatch(Name(p.Text))).ToList();
            var prices = pack.Except(struck).Where(p => p.Amount > 0).ToList();
            if (prices.Count == 0) continue;
            var price = prices.MinBy(p => p.Amount);
            foreach (var old in struck.Where(o => o.Amount > PlausibleDiscount * price.Amount))
                yield return $"{old.Text.Path}: the struck price \"{old.Shown}\" is {old.Amount / price.Amount:0.#} times the price \"{price.Shown}\" it stands over";
        }
    }
}
