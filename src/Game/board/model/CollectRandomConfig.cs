/*
 * Reads a seed's collectible settings from JSON, holds them, and writes them back. ParseJson must
 * run first, since it creates the key table that AddUnit fills; each readable key also becomes a
 * unit in confList. The table keeps every distinct key, even one that yields no unit, until
 * GetJsonData rebuilds it from the units. Both a list of single-pair objects and one plain object
 * are accepted as input, but the output is a list.
 */
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// A seed's settings for placing collectibles at random ("collR": unit key to count) and the preset anchor
/// positions used when no overlap-free selection is found ("presetCollR").
/// </summary>
public sealed class CollectRandomConfig
{
    /// <summary>
    /// Null until ParseJson runs, which GetJsonData takes as nothing to write. Insertion order is
    /// kept and sets the order of the written entries.
    /// </summary>
    public OrderedDictionary<string, int>? collNumConf;
    public List<CollectRandomConfigUnit> confList = [];
    public HashSet<GridPosition>? presetCollR;

    public void ParseJson(QDJSONObject seed)
    {
        collNumConf = [];
        confList = [];
        var collR = seed.Get("collR");
        if (collR != null && collR.isList)
        {
            foreach (var entry in collR.list!)
                if (entry != null && entry.isDict && entry.dict!.Count > 0)
                {
                    // One pair is read per list entry; further pairs in the same object are
                    // ignored.
                    var first = entry.dict.First();
                    AddUnit(first.Key, first.Value);
                }
        }
        else if (collR != null && collR.isDict)
        {
            foreach (var pair in collR.dict!) AddUnit(pair.Key, pair.Value);
        }
        presetCollR = ReadPresets(seed.Get("presetCollR"));
    }

    void AddUnit(string key, QDJSONObject? count)
    {
        // A missing count is stored as 0 and the unit is still created.
        int num = count?.i ?? 0;
        if (!collNumConf!.TryAdd(key, num))
        {
            QDDebug.LogError($"[CollectRandomConfig] repeated unit key {key}; the first one is kept");
            return;
        }
        // The key is already in the table at this point, so a malformed one stays there without a
        // unit and disappears at the next GetJsonData.
        if (ParseConf(key, num) is { } unit) confList.Add(unit);
    }

    /// <summary>A unit from a key "Type_rowSpan_colSpan" and a count; a malformed key is logged and skipped.</summary>
    static CollectRandomConfigUnit? ParseConf(string key, int num)
    {
        var parts = key.Split('_');
        // Parts after the third are ignored, and the type's letter case does not matter.
        if (parts.Length < 3 || !Enum.TryParse<CollectionType>(parts[0], ignoreCase: true, out var type))
        {
            QDDebug.LogError($"[CollectRandomConfig] unreadable unit key {key}");
            return null;
        }
        return new CollectRandomConfigUnit(type, ParseSpan(parts[1]), ParseSpan(parts[2]), num);
    }

    /// <summary>
    /// Unreadable text gives a span of 0 rather than rejecting the unit.
    /// </summary>
    static int ParseSpan(string text) => int.TryParse(text, out var span) ? span : 0;

    static HashSet<GridPosition>? ReadPresets(QDJSONObject? presets)
    {
        if (presets == null || !presets.isList) return null;
        var list = presets.list!;
        var result = new HashSet<GridPosition>();
        // The flat list is read in row, column pairs, and a last value without a partner is
        // dropped: [1, 2, 3] gives just row 1, col 2.
        for (int i = 0; i + 1 < list.Count; i += 2) result.Add(new GridPosition(list[i]?.i ?? 0, list[i + 1]?.i ?? 0));
        return result;
    }

    /// <summary>{"collR": [{key: count}, …], "presetCollR": [row, col, …]}, rebuilt from the units; null before parsing.</summary>
    public QDJSONObject? GetJsonData()
    {
        if (collNumConf == null) return null;
        // Replaces the stored table as well as building the output, so calling this changes the
        // object. Should two units share a key, the later count wins.
        collNumConf = [];
        foreach (var unit in confList) collNumConf[unit.key] = unit.numInConf;
        var collR = QDJSONObject.CreateList();
        foreach (var pair in collNumConf)
        {
            var entry = QDJSONObject.CreateDict();
            entry.Add(pair.Key, pair.Value);
            collR.Add(entry);
        }
        var json = QDJSONObject.CreateDict();
        json.Add("collR", collR);
        // Null and empty presets are both left out, so an empty set comes back as null when the
        // result is parsed again.
        if (presetCollR is { Count: > 0 })
        {
            var flat = QDJSONObject.CreateList();
            foreach (var p in presetCollR)
            {
                flat.Add(p.row);
                flat.Add(p.col);
            }
            json.Add("presetCollR", flat);
        }
        return json;
    }
}
