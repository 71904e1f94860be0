using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Activities.LimitTimeRank;

/// <summary>One player group of the rank race: the threshold of levels passed on the latest earlier playing day and the rival groups it fields.</summary>
public sealed class PlayerGroupConf
{
    public string groupId = "";
    public int dailyPassCount;
    public List<string> npcGroups = [];

    public static PlayerGroupConf FromRow(string id, QDJSONObject? row) => new()
    {
        groupId = id,
        dailyPassCount = row?.GetInt("DailyPassCount", 0) ?? 0,
        npcGroups = ConfigRows.Texts(row?.Get("NPCGroups")),
    };

    /// <summary>The rival-group ids as JSON list text.</summary>
    public string GetNPCGroupString() => ToJson().ToString();

    public QDJSONObject ToJson()
    {
        var list = QDJSONObject.CreateList();
        foreach (var id in npcGroups) list.Add(id);
        return list;
    }
}
