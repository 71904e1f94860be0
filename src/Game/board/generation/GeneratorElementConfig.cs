/*
 * Reads and writes one piece kind of a generator as JSON. Weights read for a kind that is not
 * custom last only until GeneratorConfig.SetLevelColorWeight replaces them, and GetJsonData leaves
 * them out.
 */
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>One piece kind of a board generator: its weight and, when custom, its own colour weights.</summary>
public sealed class GeneratorElementConfig
{
    public ElementType type = ElementType.Jelly;
    public int weight = 1;
    public int subType;
    public bool useCustom;
    public int[]? colorWeights = new int[LevelGenerateWeightConfig.ColorCount];

    public GeneratorElementConfig() { }

    public GeneratorElementConfig(QDJSONObject json)
    {
        // Without this check the default of 0 below would pass a missing type off as the kind
        // numbered 0.
        if (json.Get("type") == null) throw new InvalidLevelDataException("generator element without \"type\"");
        type = (ElementType)json.GetInt("type", 0);
        weight = json.GetInt("weight", 0);
        subType = json.GetInt("subType", 0);
        useCustom = json.GetBool("useCustom", false);
        colorWeights = null;
        // Index i weighs colour i + 1, as GeneratorModel draws it; a null entry counts as 0.
        if (json.Get("colorWeight") is { isList: true } weights)
            colorWeights = [.. weights.list!.Select(w => w?.i ?? 0)];
    }

    public QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("type", (int)type);
        json.Add("weight", weight);
        if (subType > 0) json.Add("subType", subType);
        // A custom kind whose weights are all 0 is written as not custom, so once reloaded it
        // takes the level's weights.
        bool writeWeights = useCustom && colorWeights != null && colorWeights.Any(w => w != 0);
        json.Add("useCustom", writeWeights);
        if (writeWeights)
        {
            var list = QDJSONObject.CreateList();
            foreach (var w in colorWeights!) list.Add(w);
            json.Add("colorWeight", list);
        }
        return json;
    }
}
