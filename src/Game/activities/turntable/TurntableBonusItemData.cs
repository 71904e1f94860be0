using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>One slot of a level-bonus wheel: its draw weight and its rewards, each with its own tracking source (the wheel face shows the first).</summary>
public sealed class TurntableBonusItemData
{
    /// <summary>Most rewards read for one slot.</summary>
    public const int MaxAwards = 8;

    public int turntableIndex;
    public int rate;
    public readonly List<SystemAwardItem> awards = [];

    /// <summary>A slot from its table object; a negative rate counts as 0 and awards past <see cref="MaxAwards"/> are dropped.</summary>
    public static TurntableBonusItemData Read(QDJSONObject row)
    {
        var item = new TurntableBonusItemData { turntableIndex = row.GetInt("turntableIndex", 0), rate = Math.Max(0, row.GetInt("rate", 0)) };
        foreach (var award in (row.Get("awards")?.list ?? []).Take(MaxAwards))
            if (award is { isDict: true }) item.awards.Add(new SystemAwardItem(award));
        return item;
    }

    public QDJSONObject SerializeToJson()
    {
        var row = QDJSONObject.CreateDict();
        row.Add("rate", rate);
        row.Add("turntableIndex", turntableIndex);
        var list = QDJSONObject.CreateList();
        foreach (var award in awards) list.Add(award.SerializeToJson());
        row.Add("awards", list);
        return row;
    }
}
