/*
 * Adds three caps and a weight reduction rate to the element kept by the base class, and reads and
 * writes them as JSON. Deserialize and WriteOwn form a pair: a key is left out where its absence
 * reads back as the default.
 */
using QDRuna.Board;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>Caps on a generator's weighted drop of one element kind, and the weight's reduction once its goal is met.</summary>
public sealed class LEGenDefaultElemModel : LEGenElemModel
{
    public const int UnlimitedTotal = 99999;
    public const int FullRate = 100;

    public int maxLimit;
    public int maxGeneratePerRound;
    public int maxGenerateTotal = UnlimitedTotal;
    public int reduceRate = FullRate;

    public override void Reset()
    {
        (type, subtype, color, hp) = (ElementType.None, 0, ElementColor.None, 1);
        (maxLimit, maxGeneratePerRound, maxGenerateTotal, reduceRate) = (0, 0, UnlimitedTotal, FullRate);
    }

    public override void CopyFrom(LEGenElemModel other)
    {
        base.CopyFrom(other);
        // The element is copied from any rule, but the caps only from one of this kind.
        if (other is LEGenDefaultElemModel o) (maxLimit, maxGeneratePerRound, maxGenerateTotal, reduceRate) = (o.maxLimit, o.maxGeneratePerRound, o.maxGenerateTotal, o.reduceRate);
    }

    public override void Deserialize(QDJSONObject data)
    {
        ReadElement(data);
        maxLimit = data.GetInt("maxLimit", 0);
        maxGeneratePerRound = data.GetInt("maxSpawnPerRound", 0);
        maxGenerateTotal = data.GetInt("maxSpawnTotal", UnlimitedTotal);
        reduceRate = data.GetInt("reductionRate", FullRate);
    }

    protected override void WriteOwn(QDJSONObject data)
    {
        // A cap of 0 needs no key, since a missing one reads as 0.
        SetOrRemove(data, "maxLimit", maxLimit, maxLimit >= 1);
        SetOrRemove(data, "maxSpawnPerRound", maxGeneratePerRound, maxGeneratePerRound >= 1);
        // Here 0 has to be written, because a missing key reads as 99999. A negative total is
        // dropped and so comes back as 99999.
        SetOrRemove(data, "maxSpawnTotal", maxGenerateTotal, maxGenerateTotal >= 0);
        SetOrRemove(data, "reductionRate", reduceRate, reduceRate != FullRate);
    }
}
