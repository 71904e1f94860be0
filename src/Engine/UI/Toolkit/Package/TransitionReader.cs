/*
 * Turns the JSON of a transition into a Transition with its items in time order. Read passes each
 * entry to Item, which uses Values for the numeric ends, and absent settings take the defaults
 * given here.
 */
using System.Text.Json;

namespace Platform.UI;

/// <summary>Reads a transition of a package component.</summary>
internal static class TransitionReader
{
    public static Transition Read(GComponent owner, JsonElement d)
    {
        // Entries that Item rejects are dropped without failing the rest. OrderBy is stable, so
        // items with equal times keep their order in the JSON.
        var items = d.Array("items").Select(Item).Where(i => i != null).Select(i => i!).OrderBy(i => i.Time).ToList();
        return new Transition(owner, d.Str("name") ?? "", items)
        {
            AutoPlay = d.Bool("autoPlay"),
            AutoPlayTimes = d.Int("autoPlayTimes", 1),
            AutoPlayDelay = d.Float("autoPlayDelay"),
            IgnoreEngineTimeScale = d.Bool("ignoreTimeScale", true),
            TimeScale = d.Float("timeScale", 1),
        };
    }

    static TransitionItem? Item(JsonElement d)
    {
        var type = d.Enum<TransitionActionType>("type", (TransitionActionType)(-1));
        if (!Enum.IsDefined(type)) return null;
        // Colour items fill FromColor and ToColor and leave From and To null; other types do the
        // reverse.
        bool color = type == TransitionActionType.Color;
        // A missing or empty ease gives QuadOut, but an unknown name gives Linear through
        // Ease.Parse.
        return new TransitionItem
        {
            Time = d.Float("time"),
            Target = d.Str("target") ?? "",
            Type = type,
            Duration = d.Float("duration"),
            Ease = d.Has("ease") ? Ease.Parse(d.Str("ease")) : EaseType.QuadOut,
            Label = d.Str("label"),
            From = color ? null : Values(d, "from"),
            To = color ? null : Values(d, "to"),
            FromColor = color ? d.Color("from") : null,
            ToColor = color ? d.Color("to") : null,
            Value = d.Str("value"),
            Volume = d.Float("volume", 1),
            Times = d.Int("times", 1),
            Amplitude = d.Float("amplitude", 3),
        };
    }

    /// <summary>A number, or an array of numbers in which null keeps the target's own value.</summary>
    static float?[]? Values(JsonElement d, string name)
    {
        if (d.Child(name) is not { } v) return null;
        // A lone number becomes a one-element array, so 5 reads the same as [5].
        if (v.ValueKind == JsonValueKind.Number) return [v.GetSingle()];
        if (v.ValueKind != JsonValueKind.Array) return null;
        // Positions are kept: [10, null] gives 10 and null, so the second number still lines up.
        // Any element that is not a number also becomes null.
        return [.. v.EnumerateArray().Select(x => x.ValueKind == JsonValueKind.Number ? x.GetSingle() : (float?)null)];
    }
}
