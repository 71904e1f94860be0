/*
 * Assembles the drop system of a level from its configuration. CreateItemGeneratorManager makes
 * one prototype helper, one set of weights, one counter and at most one multi-drop mode, and hands
 * the same instances to each generator, so that the generators work on common counts.
 * CreateItemGenerator then gathers the conditions its settings ask for through the small Create
 * methods. Registration with the counter comes last, when the generators and their prototypes
 * exist.
 */
namespace QDRuna.Board;

/// <summary>Builds the item generator manager of a level, its generators and their conditions from the seed's settings.</summary>
public static class ItemGeneratorFactory
{
    /// <summary>Stands for no limit wherever a limit of 0 or less is configured.</summary>
    public const int MAX_COUNT = 99999;

    /// <summary>The level's manager; none when the settings do not switch it on.</summary>
    public static ItemGeneratorManager? CreateItemGeneratorManager(ItemGeneratorManagerConfig mainConf, IReadOnlyList<TargetModel> targets)
    {
        if (!mainConf.useNewMethod) return null;
        var epHelper = new ElementPrototypeHelper();
        var weights = new WeightedItems();
        weights.InitElemWeights(mainConf.weightedItems, epHelper);
        var counter = new ItemGenerateCounter();
        var multiDrop = mainConf.multiDrop is { } md ? CreateMultiDropMode(md) : null;
        // Index 0 is deliberately empty, so the first configured generator sits at index 1. Code
        // that walks this list has to skip the null, as OfType does below.
        var generators = new List<ItemGenerator?> { null };
        foreach (var conf in mainConf.itemGenerators)
            generators.Add(CreateItemGenerator(conf, mainConf, epHelper, weights, counter, multiDrop, targets));
        // This has to follow the loop above, because building the generators requests shared
        // prototypes from the helper, and the next line registers the helper's prototypes with
        // zero counts.
        epHelper.InitAllSpecialTypes(weights.SharedColors);
        counter.RegisterAllElementPrototypes(epHelper.SharedPrototypes);
        // The counter recounts only registered prototypes and answers -1 for others, so each keep
        // condition's prototype must be registered to get a real board count.
        foreach (var keep in generators.OfType<ItemGenerator>().SelectMany(g => g.conditions).OfType<GenerateConditionKeep>())
            counter.RegisterCountsOnBoard(keep.CountingPrototype);
        return new ItemGeneratorManager(generators, weights, counter, multiDrop);
    }

    static ItemGenerator CreateItemGenerator(ItemGeneratorConfig conf, ItemGeneratorManagerConfig mainConf, ElementPrototypeHelper epHelper,
        WeightedItems weights, ItemGenerateCounter counter, MultiDropMode? multiDrop, IReadOnlyList<TargetModel> targets)
    {
        // Stays null when the generator has no weight settings, and the default condition receives
        // that null.
        GeneratorWeightedItems? own = null;
        if (conf.weightConfig is { } weightConfig)
        {
            own = new GeneratorWeightedItems();
            own.Init(weightConfig.mode, weightConfig, epHelper);
        }
        // The generator's sort is stable, so the order of adding here decides between conditions
        // of equal priority, such as two round conditions.
        var conditions = new List<IGenerateCondition>();
        bool cupUnlimited = false;
        if (conf.defaultConfig is { } defaults)
        {
            var condition = CreateGenerateConditionDefault(epHelper, weights, counter, multiDrop, defaults, own, targets);
            cupUnlimited = condition.CupIsUnlimited();
            conditions.Add(condition);
        }
        if (conf.presetQueueConfig is { } queue) conditions.Add(CreateGenerateConditionItemQueue(epHelper, queue));
        foreach (var round in conf.roundConfigs) conditions.Add(CreateGenerateConditionRoundBased(epHelper, counter, round));
        foreach (var elim in conf.elimConfigs)
        {
            var condition = CreateGenerateConditionItemElim(epHelper, counter, elim);
            // The flag is only ever raised here: one unlimited cup condition is enough, and a
            // later limited one does not clear what the default condition or an earlier one set.
            if (condition.IsCup() && condition.IsUnlimited()) cupUnlimited = true;
            conditions.Add(condition);
        }
        foreach (var keep in conf.keepConfigs) conditions.Add(CreateGenerateConditionKeep(epHelper, counter, keep, targets));
        // Both settings are needed: a positive minimum for the whole level and the switch of this
        // generator.
        if (mainConf.MinRedCarpetOnBoard > 0 && conf.GeneRedCarpetRolls)
            conditions.Add(CreateGenerateConditionRedCarpetRolls(epHelper, counter, targets, mainConf.MinRedCarpetOnBoard, mainConf.ContinuesRedCarpetRollsStop));
        return new ItemGenerator(conditions, conf.generatorID) { cupIsUnlimited = cupUnlimited };
    }

    public static GenerateConditionDefault CreateGenerateConditionDefault(ElementPrototypeHelper epHelper, WeightedItems wItems,
        ItemGenerateCounter igCounter, MultiDropMode? mDropMode, ItemGenerateConditionDefaultConfig conf, GeneratorWeightedItems? gwi,
        IReadOnlyList<TargetModel> targets)
    {
        // Each entry carries the configured data and, apart from it, the corrected total; the data
        // itself keeps the uncorrected number. ToList makes the correction, and its error log, run
        // once per entry.
        var limits = conf.data.Select(pair =>
        {
            var prototype = epHelper.GetSharedPrototype(pair.element);
            return (prototype, pair.data, CorrectData(prototype, pair.data.maxSpawnTotal, targets));
        }).ToList();
        var condition = new GenerateConditionDefault(epHelper, wItems, igCounter, mDropMode, limits, gwi);
        mDropMode?.BindGenerateCondition(condition);
        return condition;
    }

    /// <summary>A music-note total above the music-note goal's required number is lowered to it.</summary>
    public static int CorrectData(ElementPrototype prototype, int total, IReadOnlyList<TargetModel> targets)
    {
        // With a goal of 20 notes, a total of 30 is logged and becomes 20, while 15 passes
        // unchanged. Without a music-note goal below the total, the total stands.
        if (prototype.type != ElementType.MusicNote) return total;
        var goal = targets.FirstOrDefault(t => t.type == ItemType.Element && t.subType == (int)ElementType.MusicNote && t.numReq < total);
        if (goal == null) return total;
        QDDebug.LogError("wrong music note config!!!" + total);
        return goal.numReq;
    }

    public static MultiDropMode CreateMultiDropMode(MultiDropModeConfig conf)
    {
        // Only a pair of zeros means no interval, and both ends then become 99999. A range such as
        // 0 to 5 is passed on as configured.
        bool noInterval = conf.minInterval == 0 && conf.maxInterval == 0;
        return new MultiDropMode(conf.initCountDown, noInterval ? MAX_COUNT : conf.minInterval, noInterval ? MAX_COUNT : conf.maxInterval, conf.maxSpawnPerRound);
    }

    /// <summary>
    /// The elements keep their configured order, and an element listed twice stays in the queue
    /// twice.
    /// </summary>
    public static GenerateConditionItemQueue CreateGenerateConditionItemQueue(ElementPrototypeHelper epHelper, ItemGenerateConditionPresetQueueConfig conf)
        => new(epHelper, [.. conf.elements.Select(epHelper.GetSharedPrototype)], conf.cycleTimes);

    public static GenerateConditionRoundBased CreateGenerateConditionRoundBased(ElementPrototypeHelper epHelper, ItemGenerateCounter igCounter,
        ItemGenerateConditionRoundConfig conf)
        => new(epHelper, igCounter, epHelper.GetSharedPrototype(conf.element), conf);

    public static GenerateConditionElim CreateGenerateConditionItemElim(ElementPrototypeHelper epHelper, ItemGenerateCounter igCounter,
        ItemGenerateConditionElimConfig conf)
        => new(epHelper, igCounter, epHelper.GetSharedPrototype(conf.element), conf);

    public static GenerateConditionKeep CreateGenerateConditionKeep(ElementPrototypeHelper epHelper, ItemGenerateCounter igCounter,
        ItemGenerateConditionKeepConfig conf, IReadOnlyList<TargetModel> targets)
        => new(epHelper, igCounter, targets, epHelper.GetSharedPrototype(conf.element), conf);

    /// <summary>
    /// Unlike the other conditions, this one has no configured element; its minimum and stop flag
    /// come from the level's settings and are the same for each generator that has it.
    /// </summary>
    public static GenerateConditionRedCarpetRolls CreateGenerateConditionRedCarpetRolls(ElementPrototypeHelper epHelper, ItemGenerateCounter generateCounter,
        IReadOnlyList<TargetModel> targets, int minRedCarpetOnBoard, bool continuesRedCarpetRollsStop)
        => new(epHelper, generateCounter, targets, minRedCarpetOnBoard, continuesRedCarpetRollsStop);
}
