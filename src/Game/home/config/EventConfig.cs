using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>The story-event table "EventConfig": cutscenes that play once a set of tasks is finished.</summary>
public sealed class EventConfig
{
    public const string TABLE_NAME = "EventConfig";

    static readonly RuntimeScoped<EventConfig> current = new(() => new EventConfig());

    public static EventConfig Current => current.Value;

    public readonly List<EventConfigItem> Items = [];

    public void Init(bool loadFormConfFile)
    {
        Items.Clear();
        var rows = ConfigRows.FirstMember(GameConfig.ReadConfig(TABLE_NAME, true, loadFormConfFile))?.dict;
        foreach (var (id, row) in rows ?? [])
            if (row != null) Items.Add(new EventConfigItem(id, row));
    }

    /// <summary>The events whose conditions name the task, in table order.</summary>
    public List<EventConfigItem> GetAllEventsMayTriggerdBy(string task) => Items.FindAll(e => e.conditions.Contains(task));

    public EventConfigItem? GetConfigItem(string id) => Items.Find(e => e.id == id);
}
