/*
 * Gathers the conditions of one generator, reads them from JSON, writes them back and adds or
 * removes them by name. The default, preset-queue and weight settings exist at most once and are
 * null when absent, whereas elim, round and keep settings are lists that may hold several entries.
 * Reading hands each JSON part to the matching settings class, and GetJsonData collects their
 * output again.
 */
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>One entry of "itemGenerators": a generator's id and the settings of its conditions.</summary>
public sealed class ItemGeneratorConfig
{
    public int generatorID;
    public bool GeneRedCarpetRolls { get; }
    public ItemGenerateConditionDefaultConfig? defaultConfig;
    public ItemGenerateConditionPresetQueueConfig? presetQueueConfig;
    public List<ItemGenerateConditionElimConfig> elimConfigs { get; } = [];
    public List<ItemGenerateConditionRoundConfig> roundConfigs { get; } = [];
    public List<ItemGenerateConditionKeepConfig> keepConfigs { get; } = [];
    public GeneratorWeightedItemsConfig? weightConfig;

    /// <summary>
    /// A generator made by id starts with an empty default condition, while one read from JSON has
    /// none unless the key is present.
    /// </summary>
    public ItemGeneratorConfig(int id)
    {
        generatorID = id;
        defaultConfig = new ItemGenerateConditionDefaultConfig(null);
    }

    public ItemGeneratorConfig(QDJSONObject json)
    {
        generatorID = json.GetInt("generatorID", 0);
        GeneRedCarpetRolls = json.GetBool("geneRedCarpetRolls", false);
        // The key only has to be non-null here; the settings class itself turns a value that is no
        // list into an empty set of pieces.
        if (json.Get("geneConditionDefault") is { isNull: false } defaults) defaultConfig = new ItemGenerateConditionDefaultConfig(defaults);
        if (json.Get("geneConditionPresetQueue") is { isDict: true } queue) presetQueueConfig = new ItemGenerateConditionPresetQueueConfig(queue);
        foreach (var entry in Objects(json, "geneConditionElim")) elimConfigs.Add(new ItemGenerateConditionElimConfig(entry));
        foreach (var entry in Objects(json, "geneConditionRound")) roundConfigs.Add(new ItemGenerateConditionRoundConfig(entry));
        foreach (var entry in Objects(json, "geneConditionKeep")) keepConfigs.Add(new ItemGenerateConditionKeepConfig(entry));
        if (json.Get("generatorWeights") is { isDict: true } weights) weightConfig = new GeneratorWeightedItemsConfig(weights);
    }

    /// <summary>
    /// A missing key or a value that is no list yields nothing, and null or non-object entries are
    /// filtered out, so the condition constructors receive only objects.
    /// </summary>
    static IEnumerable<QDJSONObject> Objects(QDJSONObject json, string key)
        => json.Get(key) is { isList: true } list ? list.list!.OfType<QDJSONObject>().Where(e => e.isDict) : [];

    public QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("generatorID", generatorID);
        // An empty default condition is still written, as an empty list, which keeps it distinct
        // from having no default condition.
        if (defaultConfig != null) json.Add("geneConditionDefault", defaultConfig.GetJsonData());
        if (presetQueueConfig != null) json.Add("geneConditionPresetQueue", presetQueueConfig.GetJsonData());
        AddList(json, "geneConditionElim", elimConfigs.Select(c => c.GetJsonData()));
        AddList(json, "geneConditionRound", roundConfigs.Select(c => c.GetJsonData()));
        AddList(json, "geneConditionKeep", keepConfigs.Select(c => c.GetJsonData()));
        if (weightConfig != null) json.Add("generatorWeights", weightConfig.GetJsonData());
        return json;
    }

    /// <summary>
    /// The key is left out for an empty list, which Objects reads back as no entries. The items are
    /// lazy, so their GetJsonData calls run inside this loop.
    /// </summary>
    static void AddList(QDJSONObject json, string key, IEnumerable<QDJSONObject> items)
    {
        var list = QDJSONObject.CreateList();
        foreach (var item in items) list.Add(item);
        if (list.count > 0) json.Add(key, list);
    }

    /// <summary>
    /// Returns whether a condition was added. The single kinds refuse a second one, the list kinds
    /// accept any number, and an unknown name returns false. Passing an empty object makes each
    /// settings class fill in its own defaults.
    /// </summary>
    public bool AddGeneratorCondition(string name)
    {
        switch (name)
        {
            case "default":
                if (defaultConfig != null) return false;
                defaultConfig = new ItemGenerateConditionDefaultConfig(null);
                return true;
            case "presetQueue":
                if (presetQueueConfig != null) return false;
                presetQueueConfig = new ItemGenerateConditionPresetQueueConfig(QDJSONObject.CreateDict());
                return true;
            case "elim": elimConfigs.Add(new ItemGenerateConditionElimConfig(QDJSONObject.CreateDict())); return true;
            case "round": roundConfigs.Add(new ItemGenerateConditionRoundConfig(QDJSONObject.CreateDict())); return true;
            case "keep": keepConfigs.Add(new ItemGenerateConditionKeepConfig(QDJSONObject.CreateDict())); return true;
            default: return false;
        }
    }

    /// <summary>
    /// For the single kinds the result is true whether or not one was set. The list kinds drop
    /// their last entry and return false when there is none to drop.
    /// </summary>
    public bool RemoveGeneratorCondition(string name)
    {
        switch (name)
        {
            case "default": defaultConfig = null; return true;
            case "presetQueue": presetQueueConfig = null; return true;
            case "elim": return RemoveLast(elimConfigs);
            case "round": return RemoveLast(roundConfigs);
            case "keep": return RemoveLast(keepConfigs);
            default: return false;
        }
    }

    static bool RemoveLast<T>(List<T> list)
    {
        if (list.Count == 0) return false;
        list.RemoveAt(list.Count - 1);
        return true;
    }
}
