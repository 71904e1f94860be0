/*
 * Turns one seed object of a level file into typed settings and back into JSON. The constructor
 * reads the seed id and the grids first and throws if the grids are unusable; the other sections
 * are optional and stay null when missing or of the wrong JSON kind. LevelModel reads the finished
 * fields to build its grids, generators and goals, and GetJsonData writes them out under the keys
 * the constructor reads.
 */
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// One seed of a level file: an alternative board of the level with its grids, generators, colour weights,
/// target-finder settings, random-collection settings and start-board colour weights.
/// </summary>
public sealed class SeedConfig
{
    public int seedId;
    public List<GridConfig> grids = [];
    public List<GeneratorConfig>? generators;
    public LevelGenerateWeightConfig? levelGenerator;
    public FishTargetFinderConfig? fishTargetFinder;
    public ItemGeneratorManagerConfig? itemGeneratorManager;
    public InitUnmatchConfig? initUnmatchConf;
    public CollectRandomConfig collR = new();

    /// <summary>Reads a seed; throws <see cref="InvalidLevelDataException"/> when it cannot be built.</summary>
    public SeedConfig(QDJSONObject json)
    {
        // Read first because the exceptions below name the seed by this id.
        seedId = json.GetInt("id", 0);
        // Gets the whole seed object, since its settings sit beside the seed's other keys.
        collR.ParseJson(json);
        if (json.Get("grids") is not { isList: true } gridList) throw new InvalidLevelDataException($"seed {seedId} without \"grids\"");
        foreach (var grid in gridList.list!)
        {
            // One bad grid refuses the seed, whereas a bad generator entry further down is
            // skipped. An empty grid list passes.
            if (grid == null || !grid.isDict) throw new InvalidLevelDataException($"seed {seedId} has a grid that is no object");
            grids.Add(new GridConfig(grid));
        }
        // Must come before the generators, as each of them is handed these weights; without the
        // section they are handed null.
        if (json.Get("levelGenerator") is { isDict: true } weights) levelGenerator = new LevelGenerateWeightConfig(weights);
        if (json.Get("generators") is { isList: true } generatorList)
        {
            generators = [];
            foreach (var entry in generatorList.list!)
                if (entry != null && entry.isDict)
                {
                    var generator = new GeneratorConfig(entry);
                    generator.SetLevelColorWeight(levelGenerator);
                    generators.Add(generator);
                }
        }
        // From here on, a section's own constructor may still throw: a repeated colour in
        // "initUnmatch" refuses the whole seed.
        if (json.Get("fishTargetFinder") is { isDict: true } finder) fishTargetFinder = new FishTargetFinderConfig(finder);
        if (json.Get("itemGeneratorManager") is { isDict: true } manager) itemGeneratorManager = new ItemGeneratorManagerConfig(manager);
        if (json.Get("initUnmatch") is { } unmatch && (unmatch.isDict || unmatch.isList)) initUnmatchConf = new InitUnmatchConfig(unmatch);
    }

    public QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("id", seedId);
        var gridList = QDJSONObject.CreateList();
        foreach (var grid in grids) gridList.Add(grid.GetJsonData());
        json.Add("grids", gridList);
        var generatorList = QDJSONObject.CreateList();
        // The key is written even when generators is null, so such a seed reads back with an empty
        // list instead of null.
        foreach (var generator in generators ?? []) generatorList.Add(generator.GetJsonData());
        json.Add("generators", generatorList);
        if (levelGenerator != null) json.Add("levelGenerator", levelGenerator.GetJsonData());
        var collections = collR.GetJsonData();
        // GetJsonData wraps its result in an object, so the two lists are lifted out to lie
        // directly in the seed, where ParseJson is given them.
        json.Add("collR", collections?.Get("collR") ?? QDJSONObject.CreateList());
        if (collections?.Get("presetCollR") is { } presets) json.Add("presetCollR", presets);
        if (fishTargetFinder != null) json.Add("fishTargetFinder", fishTargetFinder.GetJsonData());
        if (itemGeneratorManager != null) json.Add("itemGeneratorManager", itemGeneratorManager.GetJsonData());
        if (initUnmatchConf != null) json.Add("initUnmatch", initUnmatchConf.GetJsonData());
        return json;
    }
}
