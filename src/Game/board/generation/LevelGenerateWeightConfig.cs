/*
 * Reads the level's colour weights and kind caps from JSON and writes them back under the same two
 * keys, "colorWeight" and "dropController". Parse starts from a full reset, so parsing again
 * replaces the earlier values instead of adding to them.
 */
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>A seed's "levelGenerator": the weight of each of the nine piece colours and the caps per piece kind.</summary>
public sealed class LevelGenerateWeightConfig
{
    public const int ColorCount = 9;

    public int[] levelColorWeight = new int[ColorCount];
    public List<GenerateTypeConfig> genTypeConfs = [];

    public LevelGenerateWeightConfig(QDJSONObject json) => Parse(json);

    public void Init(bool reset)
    {
        if (!reset) return;
        levelColorWeight = new int[ColorCount];
        genTypeConfs = [];
    }

    public void Parse(QDJSONObject json)
    {
        Init(true);
        // The position in the list decides the colour, and a null entry counts as 0. A short list
        // such as [5, 3] gives 5, 3 and seven zeros; a tenth entry is logged and the rest of the
        // list ignored.
        if (json.Get("colorWeight") is { isList: true } weights)
            for (int i = 0; i < weights.list!.Count; i++)
            {
                if (i >= ColorCount)
                {
                    QDDebug.LogError("Overlow colorWeight config!");
                    break;
                }
                levelColorWeight[i] = weights.list[i]?.i ?? 0;
            }
        if (json.Get("dropController") is { isList: true } caps)
            foreach (var entry in caps.list!)
                if (entry != null && entry.isDict) genTypeConfs.Add(new GenerateTypeConfig(entry));
    }

    public QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        var weights = QDJSONObject.CreateList();
        // The nine weights are written out in full, so a list that was shorter when read comes
        // back padded with zeros.
        foreach (var w in levelColorWeight) weights.Add(w);
        json.Add("colorWeight", weights);
        var caps = QDJSONObject.CreateList();
        foreach (var cap in genTypeConfs) caps.Add(cap.GetJsonData());
        json.Add("dropController", caps);
        return json;
    }
}
