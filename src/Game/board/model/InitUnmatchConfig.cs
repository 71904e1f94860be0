using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// A seed's colour weights for the start board without matches ("initUnmatch"): either an object of colour
/// names to weights or a list of {"color", "weight"}; always written in the list form.
/// </summary>
public sealed class InitUnmatchConfig
{
    public OrderedDictionary<ElementColor, int> colorWeights = [];

    public InitUnmatchConfig() { }

    /// <summary>Reads either form; an unknown colour name or a repeated colour throws <see cref="InvalidLevelDataException"/>.</summary>
    public InitUnmatchConfig(QDJSONObject? json)
    {
        if (json == null) return;
        if (json.isDict)
            foreach (var (name, weight) in json.dict!) AddColor(ParseColor(name), weight?.i ?? 0);
        else if (json.isList)
            foreach (var entry in json.list!)
                if (entry != null && entry.isDict) AddColor((ElementColor)entry.GetInt("color", 0), entry.GetInt("weight", 0));
    }

    static ElementColor ParseColor(string name)
    {
        if (int.TryParse(name, out var number)) return (ElementColor)number;
        return Enum.TryParse<ElementColor>(name, ignoreCase: true, out var color) && Enum.IsDefined(color)
            ? color
            : throw new InvalidLevelDataException($"initUnmatch colour \"{name}\" is no colour");
    }

    void AddColor(ElementColor color, int weight)
    {
        if (!colorWeights.TryAdd(color, weight)) throw new InvalidLevelDataException($"initUnmatch colour {color} given twice");
    }

    public QDJSONObject GetJsonData()
    {
        var list = QDJSONObject.CreateList();
        foreach (var (color, weight) in colorWeights)
        {
            if (weight < 1) continue;
            var entry = QDJSONObject.CreateDict();
            entry.Add("color", (int)color);
            entry.Add("weight", weight);
            list.Add(entry);
        }
        return list;
    }
}
