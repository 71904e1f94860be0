/*
 * Reads and writes the ordered queue and offers edits at its end or at a given position. New
 * entries come from BlueJelly, which the elim and round settings also use as their fallback
 * element.
 */
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>"geneConditionPresetQueue": pieces dropped in order, the whole queue "cycleTimes" times.</summary>
public sealed class ItemGenerateConditionPresetQueueConfig
{
    public List<ElementConfig> elements { get; } = [];
    public int cycleTimes;

    public ItemGenerateConditionPresetQueueConfig(QDJSONObject json)
    {
        // Entries that are no objects are skipped without an error, so the queue may be shorter
        // than the list it was read from.
        if (json.Get("presetQueue") is { isList: true } queue)
            foreach (var entry in queue.list!)
                if (entry is { isDict: true }) elements.Add(new ElementConfig(entry));
        cycleTimes = json.GetInt("cycleTimes", 1);
    }

    public QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        var list = QDJSONObject.CreateList();
        foreach (var element in elements) list.Add(element.GetJsonData());
        json.Add("presetQueue", list);
        json.Add("cycleTimes", cycleTimes);
        return json;
    }

    public void Add() => elements.Add(BlueJelly());

    /// <summary>
    /// The clamp makes every index valid: with three elements, -2 inserts at the front and 9
    /// appends at position 3.
    /// </summary>
    public void Add(int index) => elements.Insert(Math.Clamp(index, 0, elements.Count), BlueJelly());

    public bool Remove()
    {
        if (elements.Count == 0) return false;
        elements.RemoveAt(elements.Count - 1);
        return true;
    }

    internal static ElementConfig BlueJelly() => new(ElementType.Jelly, ElementColor.Blue, 1, 0);
}
