using QDRuna.Data;
using QDRuna.Activities;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// The tap-feedback table "ClickFeedbackConfig" (built-in): per map object or character, the rows that may
/// answer a tap. Which objects' rows were evaluated is forgotten on every task, map or event change.
/// </summary>
public sealed class ClickFeedbackConfig
{
    public const string TABLE_NAME = "ClickFeedbackConfig";
    public const string EVT_ACTIVITY_CLOSE = "ActivityManager.EVT_ACTIVITY_CLOSE";
    public const string EVT_ACTIVITY_START = "ActivityManager.EVT_ACTIVITY_START";

    static readonly RuntimeScoped<ClickFeedbackConfig> current = new(() => new ClickFeedbackConfig());

    public static ClickFeedbackConfig Current => current.Value;

    readonly Dictionary<string, List<ClickFeedbackItem>> _items = new(StringComparer.Ordinal);
    readonly HashSet<string> _checkItemKeys = new(StringComparer.Ordinal);

    public void Init()
    {
        _items.Clear();
        _checkItemKeys.Clear();
        ModelBinder.UnbindProp(nameof(ModelPropKey.UserTask), OnUserTaskChanged);
        ModelBinder.UnbindProp(nameof(ModelPropKey.CurrentMap), OnMapChange);
        EventManager.RegisterEvent<ActivityType>(EVT_ACTIVITY_CLOSE, OnActivityStatusChange);
        EventManager.RegisterEvent<ActivityType>(EVT_ACTIVITY_START, OnActivityStatusChange);
        ReadRows();
        ModelBinder.BindProp(nameof(ModelPropKey.UserTask), OnUserTaskChanged);
        ModelBinder.BindProp(nameof(ModelPropKey.CurrentMap), OnMapChange);
    }

    void ReadRows()
    {
        var messages = new TableMessages("[ClickFeedbackConfig] Init Config is null", "[ClickFeedbackConfig] Init Config should has only one object.", "[ClickFeedbackConfig] Init Config has no items.");
        foreach (var (id, row) in ConfigRows.Of(GameConfig.ReadConfig(TABLE_NAME, true), messages) ?? [])
        {
            if (row == null) continue;
            var item = new ClickFeedbackItem(id, row);
            if (item.activeTasks.Count != item.unactiveTasks.Count)
                QDDebug.LogError("[ClickFeedbackConfig] Init item.activeTasks.Count != item.unactiveTasks.Count. item = " + item);
            if (!_items.TryGetValue(item.objId, out var list)) _items[item.objId] = list = [];
            list.Add(item);
        }
    }

    public void OnUserTaskChanged(object? value) => _checkItemKeys.Clear();

    public void OnMapChange(object? value) => _checkItemKeys.Clear();

    public void OnActivityStatusChange(ActivityType value) => _checkItemKeys.Clear();

    /// <summary>
    /// Fills <paramref name="items"/> with the object's rows that apply now and match the tap count, in table
    /// order rotated to a random start. The rows are worked out in full once between two state changes.
    /// </summary>
    public void GetItems(ref List<ClickFeedbackItem> items, string key, int clickCount, UserModel user)
    {
        items.Clear();
        if (!_items.TryGetValue(key, out var rows) || rows.Count == 0) return;
        bool check = !_checkItemKeys.Contains(key);
        int start = Platform.SharedRandom.Range(0, rows.Count);
        for (int n = 0; n < rows.Count; n++)
        {
            var row = rows[(start + n) % rows.Count];
            if (row.IsActive(check, user) && row.IsInClickCountArr(clickCount)) items.Add(row);
        }
        _checkItemKeys.Add(key);
    }

    /// <summary>The rows of an object, in table order; none when it has none.</summary>
    internal IReadOnlyList<ClickFeedbackItem>? RowsOf(string key) => _items.GetValueOrDefault(key);
}
