using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// The elements a generator spawns in order, run through <see cref="cycles"/> times: an object with "presetQueue"
/// (the list) and "cycleTimes" (not written for a single run).
/// </summary>
public sealed class LEGenPresetQueueModel(IEnumerable<LEGenPresetQueueElemModel>? elements, int cycles) : LEGenListModel<LEGenPresetQueueElemModel>(elements)
{
    public LEGenPresetQueueModel() : this(null, 1) { }

    public int cycles { get; set; } = cycles;

    public void Clear()
    {
        _elements.Clear();
        cycles = 1;
    }

    public override void Deserialize(QDJSONObject? data)
    {
        cycles = data?.GetInt("cycleTimes", 1) ?? 1;
        if (data?.Get("presetQueue") is not { isNull: false } queue) _elements.Clear();
        else base.Deserialize(queue);
    }

    public override QDJSONObject Serialize(QDJSONObject? data)
    {
        var record = data is { isDict: true } ? data : QDJSONObject.CreateDict();
        if (cycles > 1) record.Set("cycleTimes", cycles);
        else record.Remove("cycleTimes");
        record.Set("presetQueue", base.Serialize(record.Get("presetQueue")));
        return record;
    }
}
