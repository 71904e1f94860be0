/*
 * Carries one board generator's settings between the seed's JSON and GeneratorModel. The
 * constructor reads them, SetLevelColorWeight then fills in the colours of kinds without custom
 * ones, and GetJsonData writes the same keys back. GeneratorModel clones the weights when it is
 * built, so level weights set after that no longer reach it.
 */
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>One entry of a seed's "generators": a board generator's id, piece kinds, rhythm and gift flag.</summary>
public sealed class GeneratorConfig
{
    public int generatorId = -1;
    public List<GeneratorElementConfig>? elements;
    public int loopRound;
    public int loopStart;
    public bool isGift;

    public GeneratorConfig(QDJSONObject json)
    {
        generatorId = json.GetInt("id", -1);
        if (json.Get("elements") is { isList: true } list)
        {
            elements = [];
            // Entries that are null or not dictionaries are skipped. Without a list, elements
            // stays null, which GeneratorModel reads as no kinds.
            foreach (var entry in list.list!)
                if (entry != null && entry.isDict) elements.Add(new GeneratorElementConfig(entry));
        }
        loopRound = json.GetInt("loopRound", 0);
        loopStart = json.GetInt("loopStart", 0);
        isGift = json.GetBool("isGift", false);
    }

    /// <summary>Every piece kind without custom colour weights takes a copy of the seed's level colour weights.</summary>
    public void SetLevelColorWeight(LevelGenerateWeightConfig? gLevelConfig)
    {
        if (elements == null) return;
        foreach (var element in elements)
            if (!element.useCustom) element.colorWeights = gLevelConfig == null ? null : (int[])gLevelConfig.levelColorWeight.Clone();
    }

    public QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("id", generatorId);
        if (elements != null)
        {
            var list = QDJSONObject.CreateList();
            foreach (var element in elements) list.Add(element.GetJsonData());
            json.Add("elements", list);
        }
        // loopStart only matters with a positive loopRound: loopRound 3 and loopStart 2 let rounds
        // 2, 5 and 8 generate.
        if (loopRound > 0)
        {
            json.Add("loopRound", loopRound);
            json.Add("loopStart", loopStart);
        }
        if (isGift) json.Add("isGift", true);
        return json;
    }
}
