/*
 * Holds the values of one round rule and converts them to and from its JSON record. Construction
 * and reading both begin with Reset, so the defaults are defined there. The caps use other names
 * in JSON: maxGeneratePerRound is stored as maxSpawnPerRound and maxGenerateTotal as
 * maxSpawnTotal.
 */
using QDRuna.Board;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// Spawns its element every few moves (the gap drawn between the two intervals) after the initial countdowns,
/// kept as the comma-separated text the designer types.
/// </summary>
public sealed class LEGenRoundElemModel : LEGenElemModel
{
    public string initCount = "0";
    public int minInterval;
    public int maxInterval;
    public int maxGeneratePerRound;
    public int maxGenerateTotal;

    public LEGenRoundElemModel() => Reset();

    public override void Reset()
    {
        (type, subtype, color, hp) = (ElementType.Jelly, 0, ElementColor.Blue, 1);
        (initCount, minInterval, maxInterval, maxGeneratePerRound, maxGenerateTotal) = ("0", 0, 0, 0, 0);
    }

    public override void CopyFrom(LEGenElemModel other)
    {
        base.CopyFrom(other);
        // The base part is copied from a rule of another kind too; these fields only when the
        // source is a round rule.
        if (other is LEGenRoundElemModel o)
            (initCount, minInterval, maxInterval, maxGeneratePerRound, maxGenerateTotal) = (o.initCount, o.minInterval, o.maxInterval, o.maxGeneratePerRound, o.maxGenerateTotal);
    }

    public override void Deserialize(QDJSONObject data)
    {
        // LEGenListModel reuses rule objects when it reads, so values from the previous level data
        // must be cleared first.
        Reset();
        ReadElement(data);
        initCount = IntListText(data, "initCountDown");
        minInterval = data.GetInt("minInterval", 0);
        maxInterval = data.GetInt("maxInterval", 0);
        maxGeneratePerRound = data.GetInt("maxSpawnPerRound", 0);
        maxGenerateTotal = data.GetInt("maxSpawnTotal", 0);
    }

    protected override void WriteOwn(QDJSONObject data)
    {
        SetIntList(data, "initCountDown", initCount);
        // A 0 removes the key, and Deserialize reads a missing key as 0, so the value survives a
        // round trip.
        SetOrRemove(data, "minInterval", minInterval, minInterval >= 1);
        SetOrRemove(data, "maxInterval", maxInterval, maxInterval >= 1);
        SetOrRemove(data, "maxSpawnPerRound", maxGeneratePerRound, maxGeneratePerRound >= 1);
        SetOrRemove(data, "maxSpawnTotal", maxGenerateTotal, maxGenerateTotal >= 1);
    }
}
