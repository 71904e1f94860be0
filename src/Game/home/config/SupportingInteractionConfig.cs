using System.Text;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// The editor's table of supporting-character actions per map point ("SupportingInteractionConfig", built-in, one
/// row per top-level member keyed by its point), with the text form "a|b&amp;c" its tools edit.
/// </summary>
public sealed class SupportingInteractionConfig
{
    public const string TABLE_NAME = "SupportingInteractionConfig";
    public const string NewPointName = "NewPointName";
    public const string EmptyItem = "None";

    static readonly RuntimeScoped<SupportingInteractionConfig> current = new(() => new SupportingInteractionConfig());

    public static SupportingInteractionConfig Current => current.Value;

    public readonly List<SupportingInteraction> _items = [];

    /// <summary>Replaces the rows by the table's; a row without one of its lists keeps that list empty, with a log line.</summary>
    public void Init()
    {
        _items.Clear();
        if (GameConfig.ReadConfig(TABLE_NAME, true)?.dict is not { } rows) return;
        foreach (var (point, row) in rows)
        {
            if (row is not { isDict: true }) continue;
            _items.Add(new SupportingInteraction
            {
                pointName = point,
                dialogueIndex = Groups(row, "dialogueIndex", point),
                leadAction = Groups(row, "leadAction", point),
                supportingRuleAction = Groups(row, "supportingRuleAction", point),
            });
        }
    }

    static List<List<string>> Groups(QDJSONObject row, string column, string point)
    {
        if (row.Get(column) is not { isList: true } groups)
        {
            QDDebug.LogError($"[SupportingInteractionConfig] Init point {point} has no list {column}");
            return [];
        }
        return [.. groups.list!.Select(ConfigRows.Texts)];
    }

    public SupportingInteraction? GetItem(string key)
    {
        if (_items.Count == 0) Init();
        var item = _items.Find(row => row.pointName == key);
        if (item == null) QDDebug.LogError("[SupportingInteractionConfig] GetItem not found key = " + key);
        return item;
    }

    /// <summary>The whole text of a file, or empty when it cannot be read.</summary>
    public static string ReadJson(string filePath) => FileUtil.ReadAllText(filePath, null) ?? "";

    /// <summary>Items joined with "|" within a group and groups with "&amp;".</summary>
    public static string DoubleListAnalysis(IReadOnlyList<IReadOnlyList<string>> groups)
    {
        var text = new StringBuilder();
        for (int g = 0; g < groups.Count; g++)
        {
            if (g > 0) text.Append('&');
            text.AppendJoin('|', groups[g]);
        }
        return text.ToString();
    }

    /// <summary>"a||b&amp;c" as [a, None, b], [c]: groups at "&amp;", items at "|", an empty item as "None".</summary>
    public static List<List<string>> StringToDoubleList(string text)
        => [.. text.Split('&').Select(group => group.Split('|').Select(item => item.Length == 0 ? EmptyItem : item).ToList())];

    public bool ReName(string oldName, string newName)
    {
        var item = _items.Find(row => row.pointName == oldName);
        if (item == null) return false;
        item.pointName = newName;
        return true;
    }

    public bool DeletePoint(string name)
    {
        int index = _items.FindIndex(row => row.pointName == name);
        if (index < 0) return false;
        _items.RemoveAt(index);
        return true;
    }

    public List<string> GetAllPointName() => [.. _items.Select(row => row.pointName)];

    public void AddNewPoint(string? str) => _items.Add(new SupportingInteraction { pointName = str ?? NewPointName });
}
