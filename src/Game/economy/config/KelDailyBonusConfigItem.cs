using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>One day row of the daily bonus: its day number, weight, cycle flag, rewards and cutscene ids.</summary>
public sealed class KelDailyBonusConfigItem
{
    public int dayIndex;
    int _weight = 1;
    public bool beCycle;
    public List<SystemAwardItem> items = [];
    public List<SystemAwardItem>? awailableItems;
    string[]? _cutsceneIds;

    public KelDailyBonusConfigItem() => _weight = 0;

    public KelDailyBonusConfigItem(QDJSONObject row)
    {
        dayIndex = row.GetInt("DayIndex");
        _weight = row.GetInt("Weight", 1);
        beCycle = row.GetBool("Cycle", false);
        if (row.Get("Cutscene") is { isList: true } cutscenes) _cutsceneIds = [.. cutscenes.list!.Select(c => c?.s ?? "")];
        items = [.. (row.Get("Reward")?.list ?? []).OfType<QDJSONObject>().Select(r => new SystemAwardItem(r))];
    }

    /// <summary>The configured weight.</summary>
    public int weight
    {
        get => _weight;
        set => _weight = value;
    }

    public List<SystemAwardItem> Items => items;

    public IReadOnlyList<string> CutsceneIds => _cutsceneIds ?? [];
}
