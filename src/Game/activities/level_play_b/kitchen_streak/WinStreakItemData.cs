using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>One step of the kitchen streak's ladder: the wins from step 0 that reach it and the step's rewards.</summary>
public sealed class WinStreakItemData
{
    public int streakCount;
    public string iconPath = "";
    public readonly List<SystemAwardItem> awardList = [];

    /// <summary>A row from its JSON form; every reward is reported under the kitchen streak's source.</summary>
    public static WinStreakItemData FromJson(QDJSONObject json)
    {
        var row = new WinStreakItemData
        {
            streakCount = json.GetInt("streakCount", 0),
            iconPath = json.GetString("iconPath", "") ?? "",
        };
        foreach (var item in (json.Get("awardList")?.list ?? []).OfType<QDJSONObject>())
            row.awardList.Add(new SystemAwardItem(item) { trackSource = TrackGotSource.RiDoKitchenStreakActivity });
        return row;
    }

    public QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("streakCount", streakCount);
        json.Add("iconPath", iconPath);
        var awards = QDJSONObject.CreateList();
        foreach (var award in awardList) awards.Add(award.SerializeToJson());
        json.Add("awardList", awards);
        return json;
    }
}
