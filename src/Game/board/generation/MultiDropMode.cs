/*
 * Runs a countdown of swaps and, while a round is active, makes conditions repeat their jellies. A
 * condition first calls TryGetElementPrototype; on null it draws for itself and hands the result
 * to RegisterElementPrototype, which keeps a jelly for the next call. The parity of the
 * condition's counter tells the two steps apart: odd means a jelly is waiting for its twin. The
 * constructor binds to the swap event, so OnDestroy has to be called at the end.
 */
using QDRuna.Actions;

namespace QDRuna.Board;

/// <summary>
/// Pair drops: from the swap at which its countdown of swaps runs out until the next swap, a default condition
/// that freshly draws a jelly returns the same jelly at its next drop.
/// </summary>
public sealed class MultiDropMode
{
    public const int MAX_CONTINUOUS_DROP = 2;
    const string SuccessfulSwitch = nameof(ModelPropKey.SuccessfulSwitch);

    readonly int _initCount;
    readonly int minInterval;
    readonly int maxInterval;
    readonly int maxLimit;
    readonly Dictionary<IGenerateCondition, int> spawnCounters = [];
    readonly Dictionary<IGenerateCondition, ElementPrototype?> registeredElements = [];
    bool _activeThisRound;
    int _count;

    public MultiDropMode(IReadOnlyList<int> initCountDown, int minInterval, int maxInterval, int maxLimit)
    {
        this.minInterval = minInterval;
        this.maxInterval = maxInterval;
        this.maxLimit = maxLimit;
        _initCount = initCountDown.Count == 0 ? 0 : GenerationContext.PickUniform(initCountDown);
        _count = _initCount;
        // An empty list or a drawn 0 starts a pair round at once, before the first swap.
        if (_count < 1) Activate();
        ModelBinder.BindProp(SuccessfulSwitch, OnSuccessfulSwitch);
    }

    public bool isActive => _activeThisRound;

    public void BindGenerateCondition(IGenerateCondition igc)
    {
        spawnCounters[igc] = 0;
        registeredElements[igc] = null;
    }

    void Activate()
    {
        _activeThisRound = true;
        foreach (var igc in spawnCounters.Keys.ToList())
        {
            spawnCounters[igc] = 0;
            registeredElements[igc] = null;
        }
        _count = QDRandom.GetRandomInt(minInterval, maxInterval);
    }

    void OnSuccessfulSwitch(object? _)
    {
        _count -= 1;
        // The old round ends before the countdown is checked. With 2 left, the first swap leaves 1
        // and no round, the second reaches 0 and opens one; a new interval of 1 makes the next
        // swap open another straight away.
        _activeThisRound = false;
        if (_count <= 0) Activate();
    }

    public ElementPrototype? TryGetElementPrototype(IGenerateCondition igc)
    {
        if (!_activeThisRound || spawnCounters.GetValueOrDefault(igc) % 2 == 0) return null;
        CountDrop(igc);
        return registeredElements.GetValueOrDefault(igc);
    }

    public void RegisterElementPrototype(IGenerateCondition igc, ElementPrototype ep)
    {
        // Other kinds leave the counter even, so the condition goes on drawing freely until a
        // jelly comes.
        if (!_activeThisRound || ep.type != ElementType.Jelly) return;
        CountDrop(igc);
        registeredElements[igc] = ep;
    }

    void CountDrop(IGenerateCondition igc)
    {
        spawnCounters[igc] = spawnCounters.GetValueOrDefault(igc) + 1;
        // The counter belongs to one condition, but passing the limit ends the round for them all.
        // With a limit of 4, the fifth drop still comes out and then closes the round, so it gets
        // no twin.
        if (spawnCounters[igc] > maxLimit) _activeThisRound = false;
    }

    public void OnDestroy() => ModelBinder.UnbindProp(SuccessfulSwitch, OnSuccessfulSwitch);

    public string GetDebugInfo()
        => "initCount:" + _initCount + " minInterval:" + minInterval + " maxInterval:" + maxInterval + " maxDropPerRound:" + maxLimit + " countDown:" + _count;
}
