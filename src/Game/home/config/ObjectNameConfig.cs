using QDRuna.App;

namespace QDRuna.Home;

/// <summary>The table "ObjectNameConfig" (built-in): the task that unlocks each nameable home object (empty: no condition).</summary>
public sealed class ObjectNameConfig
{
    public const string TABLE_NAME = "ObjectNameConfig";

    static readonly RuntimeScoped<ObjectNameConfig> current = new(() => new ObjectNameConfig());

    public static ObjectNameConfig Current => current.Value;

    public readonly Dictionary<string, string> items = new(StringComparer.Ordinal);

    public void Init()
    {
        items.Clear();
        var messages = new TableMessages("[ObjectNameConfig] Init ObjectConfig is null", "[ObjectNameConfig] Init ObjectConfig should has only one object.", "[ObjectNameConfig] Init ObjectConfig has no items.");
        foreach (var (key, row) in ConfigRows.Of(GameConfig.ReadConfig(TABLE_NAME, true), messages) ?? [])
            items[key] = row?.GetString("active", "") ?? "";
    }

    /// <summary>A listed object whose unlocking task is empty or finished for the user; an unlisted one is locked.</summary>
    public bool IsUnlocked(string key, QDRuna.Data.UserModel model)
        => items.TryGetValue(key, out var task) && model.IsActive(task);
}
