using System.Globalization;
using System.Text.RegularExpressions;
using QDRuna.Activities;
using QDRuna.App;

namespace Game.Tests.Gallery;

/// <summary>What the texts of an event's screens state of its limits and costs, against the event's own data.</summary>
internal static partial class ScreenState
{
    /// <summary>A daily limit stated in words ("At most 200 stages a day", "No máximo 200 etapas por dia").</summary>
    [GeneratedRegex(@"\b(?:at most|no máximo)\s+(?<count>\d+)\s+(?<what>\p{L}+)\s+(?:a|per|por)\s+(?:day|dia)\b", RegexOptions.IgnoreCase)]
    private static partial Regex DailyLimitText();

    /// <summary>A text that sends the player to win levels for more inspiration before the next piece ("Win more levels to collect inspiration for the next piece").</summary>
    [GeneratedRegex(@"\b(?:win more levels to collect inspiration|vença mais níveis para juntar inspiração)\b", RegexOptions.IgnoreCase)]
    private static partial Regex MoreInspirationText();

    /// <summary>
    /// A daily limit a text states can be met: it is no larger than the whole the feature holds (the stages of every
    /// pot of the flower garden), else it names a figure of nothing the player can reach.
    /// </summary>
    public static IEnumerable<string> DailyLimits(IReadOnlyList<Drawn> drawn, int whole, Func<int, string> wholeSaid)
    {
        if (whole <= 0) yield break;
        foreach (var text in Said(drawn))
        {
            string plain = ScreenLanguage.Plain(text.Text);
            if (DailyLimitText().Match(plain) is { Success: true } limit && int.Parse(limit.Groups["count"].Value, CultureInfo.InvariantCulture) > whole)
                yield return $"{text.Path}: \"{plain}\" while {wholeSaid(whole)}";
        }
    }

    /// <summary>The stages of every pot of the flower garden, as its tables lay them out.</summary>
    static int FlowerGardenStages()
    {
        var config = FlowerPlantingConfig.Current;
        return Enumerable.Range(1, CakeGroupTable.GROUP_COUNT).Sum(config.StageCount);
    }

    /// <summary>
    /// A text that sends the player to win more levels for inspiration stands only where the cheapest piece the house
    /// offers costs more inspiration than the player holds (a piece marked free costs none).
    /// </summary>
    public static IEnumerable<string> InspirationLack(IReadOnlyList<Drawn> drawn, int? cheapest, int held)
    {
        if (cheapest is not { } cost || cost > held) yield break;
        foreach (var text in Said(drawn).Where(t => MoreInspirationText().IsMatch(ScreenLanguage.Plain(t.Text))))
            yield return $"{text.Path}: \"{ScreenLanguage.Plain(text.Text)}\" while the house offers a piece for {cost} inspiration and the player holds {held}";
    }

    /// <summary>The inspiration the cheapest piece the decoration house offers costs, or none when it offers none.</summary>
    static int? CheapestOfferedPiece()
    {
        if (TimeLimitedDecorMapController.Current is not { HouseInfo: { } house } map) return null;
        var offered = map.OfferedTasks();
        return offered.Count == 0 ? null : offered.Min(house.GetObjCost);
    }

    static int HeldInspiration() => GameManager.Instance?.User?.GetDataModel<TimeLimitedDecorHouseUserDataModel>()?.inspiration ?? 0;
}
