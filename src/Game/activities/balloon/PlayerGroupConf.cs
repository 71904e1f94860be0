using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Activities.Balloon;

/// <summary>One player group: the threshold of levels passed on the latest earlier playing day and the rival groups it fields.</summary>
public sealed class PlayerGroupConf
{
    public string groupId = "";
    public float dailyPassCount;
    public List<string> npcGroups = [];

    public static PlayerGroupConf FromRow(string id, QDJSONObject? row) => new()
    {
        groupId = id,
        dailyPassCount = row?.GetFloat("DailyPassCount", 0) ?? 0,
        npcGroups = ConfigRows.Texts(row?.Get("NPCGroups")),
    };
}
