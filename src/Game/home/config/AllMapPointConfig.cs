using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// The map-point table "AllMapPointConfig" (built-in; the members of its top-level object are the rows): each
/// point's user, switching tasks, order, exclusive points and performances. The per-point active flags are
/// cached until the player's tasks or purchases change.
/// </summary>
public sealed class AllMapPointConfig
{
    public const string TABLE_NAME = "AllMapPointConfig";
    public const string PURCHASE_RECORD_UPDATE = QDRuna.Economy.PurchaseRecord.PurchaseRecordUpdateEvent;

    static readonly RuntimeScoped<AllMapPointConfig> current = new(() => new AllMapPointConfig());

    public static AllMapPointConfig Current => current.Value;

    readonly Dictionary<string, PointItemEditorConfig> _items = new(StringComparer.Ordinal);
    readonly Dictionary<string, bool> _itemsIsActive = new(StringComparer.Ordinal);

    public void Init()
    {
        _items.Clear();
        _itemsIsActive.Clear();
        ModelBinder.UnbindProp(nameof(ModelPropKey.UserTask), OnUserTaskChanged);
        EventManager.UnregisterEvent(PURCHASE_RECORD_UPDATE, OnPurchaseRecordUpdate);
        var rows = GameConfig.ReadConfig(TABLE_NAME, true)?.dict;
        if (rows == null) QDDebug.LogError("[MapPointConfig] Init Config is null");
        else if (rows.Count == 0) QDDebug.LogError("[MapPointConfig] Init Config has no items.");
        else
            foreach (var (name, row) in rows)
                if (row != null) _items[name] = new PointItemEditorConfig(name, row);
        ModelBinder.BindProp(nameof(ModelPropKey.UserTask), OnUserTaskChanged);
        EventManager.RegisterEvent(PURCHASE_RECORD_UPDATE, OnPurchaseRecordUpdate);
    }

    void OnUserTaskChanged(object? value) => _itemsIsActive.Clear();

    void OnPurchaseRecordUpdate() => _itemsIsActive.Clear();

    /// <summary>The point's row (loading the table first when it is empty), or none with a log line.</summary>
    public PointItemEditorConfig? GetItem(string key)
    {
        if (_items.Count == 0) Init();
        if (_items.TryGetValue(key, out var item)) return item;
        QDDebug.LogError("[AllMapPointConfig] GetItem not found key = " + key);
        return null;
    }

    public List<PointItemEditorConfig> GetAllItems() => [.. _items.Values];

    public int GetPointOrder(string pointId) => _items.TryGetValue(pointId, out var item) ? item.order : -1;

    /// <summary>Whether the point is switched on for the user; the answer is kept until the tasks or purchases change.</summary>
    public bool ItemIsActive(string key, QDRuna.Data.UserModel user)
    {
        if (_itemsIsActive.TryGetValue(key, out bool cached)) return cached;
        if (!_items.TryGetValue(key, out var item)) return false;
        bool active = user.IsActive(item.active, item.unactive);
        _itemsIsActive[key] = active;
        return active;
    }

    /// <summary>The point's row names the role as its user.</summary>
    public bool CheckTheRoleOnPoint(string pointId, string roleName)
        => _items.TryGetValue(pointId, out var item) && item.obj == roleName;

    /// <summary>The text of a file of the configuration folder; a path outside it is refused with a log line.</summary>
    public static string? ReadJson(string filePath)
    {
        string folder = Path.GetFullPath(Path.GetDirectoryName(GameConfig.GetEditorConfigPath("x"))!) + Path.DirectorySeparatorChar;
        string full = Path.GetFullPath(filePath);
        if (!full.StartsWith(folder, StringComparison.Ordinal))
        {
            QDDebug.LogError("[AllMapPointConfig] ReadJson refused a path outside the configuration folder: " + filePath);
            return null;
        }
        return FileUtil.ReadAllText(full, null);
    }
}
