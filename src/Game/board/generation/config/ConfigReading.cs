using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>Small readers shared by the generator settings.</summary>
static class ConfigReading
{
    /// <summary>A key holding either one whole number or a list of them; empty when absent.</summary>
    public static List<int> IntOrList(QDJSONObject json, string key)
    {
        var value = json.Get(key);
        if (value == null || value.isNull) return [];
        if (value.isList) return [.. value.list!.Select(v => v?.i ?? 0)];
        return [value.i];
    }

    public static QDJSONObject IntList(IEnumerable<int> values)
    {
        var list = QDJSONObject.CreateList();
        foreach (var v in values) list.Add(v);
        return list;
    }

    /// <summary>An element object that the file must give; its absence makes the level invalid.</summary>
    public static ElementConfig RequiredElement(QDJSONObject json, string owner)
    {
        if (json.Get("element") is not { isDict: true } element) throw new InvalidLevelDataException(owner + " entry without \"element\"");
        return new ElementConfig(element);
    }

    public static int RequiredInt(QDJSONObject json, string key, string owner)
    {
        if (json.Get(key) is not { isNull: false } value) throw new InvalidLevelDataException($"{owner} entry without \"{key}\"");
        return value.i;
    }

    /// <summary>A list of weighted element entries ("element" and "weight", both required).</summary>
    public static List<(ElementConfig element, int weight)> WeightEntries(QDJSONObject? list, string owner)
    {
        var entries = new List<(ElementConfig, int)>();
        if (list is not { isList: true }) return entries;
        foreach (var entry in list.list!)
        {
            if (entry is not { isDict: true }) throw new InvalidLevelDataException(owner + " entry that is no object");
            entries.Add((RequiredElement(entry, owner), RequiredInt(entry, "weight", owner)));
        }
        return entries;
    }

    public static QDJSONObject WeightEntriesJson(IEnumerable<(ElementConfig element, int weight)> entries)
    {
        var list = QDJSONObject.CreateList();
        foreach (var (element, weight) in entries)
        {
            if (weight < 1) continue;
            var item = QDJSONObject.CreateDict();
            item.Add("element", element.GetJsonData());
            item.Add("weight", weight);
            list.Add(item);
        }
        return list;
    }
}
