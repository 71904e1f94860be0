using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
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

    /// <summary>The configured weight; 0 while a game runs and the row has nothing left the player can use.</summary>
    public int weight
    {
        get => GameManager.IsInstantiated && GameManager.Instance?.User != null && !available ? 0 : _weight;
        set => _weight = value;
    }

    public List<SystemAwardItem> Items => items;

    public IReadOnlyList<string> CutsceneIds => _cutsceneIds ?? [];

    public bool available => awailableItems is { Count: > 0 };

    /// <summary>The configured rewards without the skins whose object is not active for the player or that the player owns.</summary>
    public void RefreshAwailable()
    {
        var user = GameManager.IsInstantiated ? GameManager.Instance?.User : null;
        awailableItems = [.. items.Where(item => item.type != SysteItemType.Skin || SkinUsable(item, user))];
    }

    static bool SkinUsable(SystemAwardItem skin, UserModel? user)
    {
        if (user == null) return true;
        SkinInfoItem.GetItemKeyByKey(skin.subType?.ToString() ?? "", out var id, out int index);
        return SkinConfig.Current.IsActive(id, user) && user.GetSkinStatus(id, false)?.IsOwnSkin(index) != true;
    }

    /// <summary>One of the row's cutscene ids, uniformly at random; the empty text without any.</summary>
    public string CutsceneId => _cutsceneIds is { Length: > 0 } ids ? ids[QDRandom.Next(ids.Length)] : "";

    /// <summary>The available rewards as "systemId.amount" joined by ","; empty when none is available.</summary>
    public string GetRewardString() =>
        string.Join(",", (awailableItems ?? []).Select(r => UserModel.GetSystemId(r.type, r.subType) + "." + r.num));

    /// <summary>The row in its table form.</summary>
    public QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("DayIndex", dayIndex);
        json.Add("Weight", _weight);
        json.Add("Cycle", beCycle);
        var cutscenes = QDJSONObject.CreateList();
        foreach (var id in CutsceneIds) cutscenes.Add(id);
        json.Add("Cutscene", cutscenes);
        var rewards = QDJSONObject.CreateList();
        foreach (var item in items) rewards.Add(item.SerializeToJson());
        json.Add("Reward", rewards);
        return json;
    }
}
