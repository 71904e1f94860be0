using Platform;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>The map-item table "ActivityMapItem" (built-in): which home-map object belongs to which event.</summary>
public sealed class ActivityCommonConfig : Behaviour
{
    public const string TABLE_NAME = "ActivityMapItem";

    static readonly PersistentConfigComponent<ActivityCommonConfig> single = new("ActivityCommonConfig");

    public static ActivityCommonConfig Instance => single.Instance;

    public readonly List<ActivityMapItem> mapItems = [];

    public void Init() => InitActivityMapItemSheet();

    void InitActivityMapItemSheet()
    {
        var table = GameConfig.ReadConfig(TABLE_NAME, true);
        mapItems.Clear();
        var messages = new TableMessages(TABLE_NAME + "::Init: Config is null", TABLE_NAME + "::Init: Config should has only one object.", TABLE_NAME + "::Init: Config has no items.");
        foreach (var row in ConfigRows.Of(table, messages)?.Values.OfType<QDJSONObject>() ?? [])
            mapItems.Add(new ActivityMapItem(row.GetString("name", "") ?? "", row.GetString("mapItemPath", "") ?? "", row.GetString("mapItemName", "") ?? ""));
    }

    /// <summary>The path of the event's map object, or none with a log line.</summary>
    public string? GetActivityMapItemPath(ActivityType type)
        => Find(type) is { } item ? string.Format(item.mapItemPath, item.mapItemName) : null;

    /// <summary>The name of the event's map object, or none with a log line.</summary>
    public string? GetActivityMapItemName(ActivityType type) => Find(type)?.mapItemName;

    ActivityMapItem? Find(ActivityType type)
    {
        var name = type.ToString();
        foreach (var item in mapItems)
            if (item.activityEnums == name) return item;
        QDDebug.LogError("[ActivityCommonConfig] No map item for " + name);
        return null;
    }
}
