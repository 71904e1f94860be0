using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>One gift of the star track: its place, the stars of progress it needs and its rewards.</summary>
public sealed class GiftListItem
{
    public readonly int index;
    public readonly int star;
    public readonly List<SystemAwardItem> awardItems = [];

    public GiftListItem(QDJSONObject row)
    {
        index = row.GetInt("index", 0);
        star = row.GetInt("star", 0);
        foreach (var award in row.Get("awards")?.list ?? []) if (award is { isDict: true }) awardItems.Add(new SystemAwardItem(award));
    }
}
