/*
 * Counts successful swaps down and raises a flag for the round in which its piece is due. The
 * constructor picks the first countdown and binds OnSuccessfulSwitch to the SuccessfulSwitch
 * property; from then on each notification moves the countdown. IsConditionMet only reports the
 * flag, while the per-round and total limits are checked later, in GenerateElementPrototype.
 * OnDestroy has to run to release the binding.
 */
using QDRuna.Actions;

namespace QDRuna.Board;

/// <summary>Drops its piece in the round of every swap at which its countdown of swaps runs out.</summary>
public sealed class GenerateConditionRoundBased : IGenerateCondition
{
    const string SuccessfulSwitch = nameof(ModelPropKey.SuccessfulSwitch);

    readonly ElementPrototypeHelper _epHelper;
    readonly ElementPrototype _prototype;
    readonly int minInterval;
    readonly int maxInterval;
    readonly int maxGenerateCountPerRound;
    readonly int maxGenerateCountTotal;
    readonly ItemGenerateCounter _counter;
    int count;
    bool _willSpawnThisRound;

    public GenerateConditionRoundBased(ElementPrototypeHelper epHelper, ItemGenerateCounter counter, ElementPrototype prototype,
        ItemGenerateConditionRoundConfig conf)
    {
        _epHelper = epHelper;
        _counter = counter;
        _prototype = prototype;
        // With both bounds at zero the interval becomes MAX_COUNT, since a drawn interval of zero
        // would make the piece due at every swap.
        bool noInterval = conf.minInterval == 0 && conf.maxInterval == 0;
        minInterval = noInterval ? ItemGeneratorFactory.MAX_COUNT : conf.minInterval;
        maxInterval = noInterval ? ItemGeneratorFactory.MAX_COUNT : conf.maxInterval;
        maxGenerateCountPerRound = GenerationContext.Limit(conf.maxGenePerRound);
        maxGenerateCountTotal = GenerationContext.Limit(conf.maxGeneTotal);
        count = conf.initCountDown.Count == 0 ? 0 : GenerationContext.PickUniform(conf.initCountDown);
        // An empty list or a start value below 1 makes the piece due at once, and the flag stays
        // up until the first swap is reported.
        if (count < 1)
        {
            _willSpawnThisRound = true;
            count = DrawInterval();
        }
        ModelBinder.BindProp(SuccessfulSwitch, OnSuccessfulSwitch);
    }

    int DrawInterval() => QDRandom.GetRandomInt(minInterval, maxInterval);

    void OnSuccessfulSwitch(object? _)
    {
        // A countdown of 3 goes to 2, 1 and 0 over three swaps; the third raises the flag again
        // and draws the next interval.
        count -= 1;
        _willSpawnThisRound = false;
        if (count > 0) return;
        _willSpawnThisRound = true;
        count = DrawInterval();
    }

    public bool Setup(bool startDone, bool basedOnSwap) => basedOnSwap || !startDone;

    public bool IsConditionMet() => _willSpawnThisRound;

    public int GetPriority() => ItemGenerator.CON_ROUND_BASED;

    public ElementPrototype? GenerateElementPrototype(GridPosition pos)
    {
        // At either limit the condition still counts as met but yields null instead of a piece.
        if (_counter.GetRoundCount(_prototype) >= maxGenerateCountPerRound || _counter.GetTotalCount(_prototype) >= maxGenerateCountTotal) return null;
        return GenerationContext.Concrete(_epHelper, _prototype);
    }

    public void OnDestroy() => ModelBinder.UnbindProp(SuccessfulSwitch, OnSuccessfulSwitch);

    public override string ToString() => $"GenerateConditionRoundBased: {_prototype}, countdown {count}";
}
