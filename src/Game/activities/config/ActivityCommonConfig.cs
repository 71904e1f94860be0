using Platform;
using Platform.Storage;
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

    /// <summary>
    /// The path of the event's map object: the row's path format with its object name put in (either may keep a
    /// "{0}" the caller fills with the map's name). A row whose path would leave the content folder (a rooted path,
    /// "..", or a separator inside the object name) or whose format is broken answers none with a log line.
    /// </summary>
    public string? GetActivityMapItemPath(ActivityType type)
    {
        if (Find(type) is not { } item)
        {
            QDDebug.LogError(MissingRowLog(type, "场景对象路径"));
            return null;
        }
        if (!IsSafeName(item.mapItemName) || !TryFormat(item.mapItemPath, item.mapItemName, out var path) || !StoragePaths.IsSafeRelative(path))
        {
            QDDebug.LogError($"[ActivityCommonConfig] Refused map item path of {type}: {item.mapItemPath} / {item.mapItemName}");
            return null;
        }
        return path;
    }

    /// <summary>The name of the event's map object, or none with a log line.</summary>
    public string? GetActivityMapItemName(ActivityType type)
    {
        if (Find(type) is { } item) return item.mapItemName;
        QDDebug.LogError(MissingRowLog(type, "场景对象名字"));
        return null;
    }

    ActivityMapItem? Find(ActivityType type)
    {
        var name = type.ToString();
        foreach (var item in mapItems)
            if (item.activityEnums == name) return item;
        return null;
    }

    static string MissingRowLog(ActivityType type, string what) => "当前活动类型: " + type + " 在活动通用表格中，并没有配置" + what + "等信息，请检查配置";

    static bool IsSafeName(string name) => !name.Contains('/') && !name.Contains('\\') && !name.Contains("..");

    static bool TryFormat(string format, string name, out string path)
    {
        try
        {
            path = string.Format(format, name);
            return true;
        }
        catch (FormatException)
        {
            path = "";
            return false;
        }
    }
}
